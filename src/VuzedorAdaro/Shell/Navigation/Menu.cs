using System.Collections.Immutable;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>
/// Opens and closes the app's panels. Which of them are open, from the bottom up, is one value; the drawer, the home
/// screen's parts and every way back follow from it.
/// </summary>
public sealed partial class Menu(Toast toast, ILog log) : ObservableObject
{
    public MenuPanel Runes => field ??= new(this, isScreen: true);

    public MenuPanel Journal => field ??= new(this, isScreen: true);

    public MenuPanel Statistics => field ??= new(this, isScreen: true);

    public MenuPanel Spreads => field ??= new(this, isScreen: true);

    public MenuPanel Learning => field ??= new(this, isScreen: true);

    public MenuPanel Skins => field ??= new(this, isScreen: true);

    public MenuPanel Settings => field ??= new(this, isScreen: true);

    public MenuPanel Policy => field ??= new(this, isScreen: true);

    public MenuPanel Ads => field ??= new(this, isScreen: false);

    public MenuPanel NotificationInstruction => field ??= new(this, isScreen: false);

    public MenuPanel LegalDisclaimer => field ??= new(this, isScreen: false);

    /// <summary>The open panels, the topmost last.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsHome), nameof(IsDrawerShown), nameof(AreSpreadButtonsShown))]
    public partial ImmutableList<MenuPanel> Open { get; private set; } = [];

    /// <summary>No screen of the menu covers the home screen; a dialog may lie over it.</summary>
    public bool IsHome => !Open.Any(panel => panel.IsScreen);

    public bool IsDrawerShown => IsHome;

    public bool AreSpreadButtonsShown => IsHome;

    /// <summary>Opens the panel in place of the home screen, or goes back from it.</summary>
    public void MenuItem(MenuPanel panel)
    {
        if (panel.IsShown)
            Close(panel);
        else
            Show(panel);
    }

    /// <summary>
    /// Shows the panel over whatever is there, once the panel has made itself ready. A panel that cannot be made ready is not
    /// shown, and the user stays where they were.
    /// </summary>
    public void Show(MenuPanel panel)
    {
        if (panel.IsShown)
            return;

        try
        {
            panel.RaiseOpened();
        }
        catch (Exception error)
        {
            log.Error("A screen could not be opened", error);
            toast.Show("This screen could not be opened.", 2);
            return;
        }

        Open = Open.Add(panel);
    }

    /// <summary>Hides the panel and leaves what is under it as it is. Going back always succeeds.</summary>
    public void Close(MenuPanel panel)
    {
        if (!panel.IsShown)
            return;

        Open = Open.Remove(panel);
        log.Guard(panel.RaiseClosed);
    }

    partial void OnOpenChanged(ImmutableList<MenuPanel> oldValue, ImmutableList<MenuPanel> newValue)
    {
        foreach (var panel in oldValue.Union(newValue).Except(oldValue.Intersect(newValue)))
            panel.OnShownChanged();
    }
}
