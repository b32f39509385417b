using CommunityToolkit.Mvvm.ComponentModel;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>Opens and closes the app's panels, and puts the home screen away while one is open.</summary>
public sealed partial class Menu(HomeScreen homeScreen) : ObservableObject
{
    public MenuPanel Runes => field ??= new(this);

    public MenuPanel Journal => field ??= new(this);

    public MenuPanel Statistics => field ??= new(this);

    public MenuPanel Spreads => field ??= new(this);

    public MenuPanel Learning => field ??= new(this);

    public MenuPanel Skins => field ??= new(this);

    public MenuPanel Settings => field ??= new(this);

    public MenuPanel Policy => field ??= new(this);

    public MenuPanel Ads => field ??= new(this);

    public MenuPanel NotificationInstruction => field ??= new(this);

    public MenuPanel LegalDisclaimer => field ??= new(this);

    [ObservableProperty]
    public partial bool IsDrawerShown { get; private set; } = true;

    [ObservableProperty]
    public partial bool AreSpreadButtonsShown { get; private set; } = true;

    public void MenuItem(MenuPanel panel)
    {
        var closing = panel.IsShown;
        if (closing)
            homeScreen.ShowSkinDesign();
        else
            homeScreen.HideSkinDesign();

        AreSpreadButtonsShown = closing;
        IsDrawerShown = panel == Skins ? !Settings.IsShown : closing && panel != Policy;
        panel.IsShown = !closing;
    }
}
