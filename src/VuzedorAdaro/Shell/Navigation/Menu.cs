using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>Opens and closes the app's panels, and puts the home screen away while one is open.</summary>
public sealed partial class Menu(HomeScreen homeScreen) : ObservableObject
{
    public MenuPanel Runes { get; } = new();

    public MenuPanel Journal { get; } = new();

    public MenuPanel Statistics { get; } = new();

    public MenuPanel Spreads { get; } = new();

    public MenuPanel Learning { get; } = new();

    public MenuPanel Skins { get; } = new();

    public MenuPanel Settings { get; } = new();

    public MenuPanel Policy { get; } = new();

    public MenuPanel Ads { get; } = new();

    public MenuPanel NotificationInstruction { get; } = new();

    public MenuPanel LegalDisclaimer { get; } = new();

    [ObservableProperty]
    public partial bool IsDrawerShown { get; private set; } = true;

    [ObservableProperty]
    public partial bool AreSpreadButtonsShown { get; private set; } = true;

    /// <summary>Opens a screen in place of the home screen, or closes it again.</summary>
    [RelayCommand]
    private void MenuItem(MenuPanel panel)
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

    /// <summary>Shows a panel over whatever is there.</summary>
    [RelayCommand]
    private static void ShowPanel(MenuPanel panel) => panel.IsShown = true;

    /// <summary>Hides a panel and leaves what is under it as it is.</summary>
    [RelayCommand]
    private static void ClosePanel(MenuPanel panel) => panel.IsShown = false;
}
