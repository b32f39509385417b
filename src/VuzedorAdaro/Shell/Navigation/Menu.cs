using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>The screens and dialogs that the drawer and the settings open. Which of them are open is read from the app's panes.</summary>
public sealed class Menu(Panes panes)
{
    public Pane Runes { get; } = panes.Screen("Runes");

    public Pane Journal { get; } = panes.Screen("Journal");

    public Pane Statistics { get; } = panes.Screen("Statistics");

    public Pane Spreads { get; } = panes.Screen("Spreads");

    public Pane Learning { get; } = panes.Screen("Learning");

    public Pane Skins { get; } = panes.Screen("Skins");

    public Pane Settings { get; } = panes.Screen("Settings");

    public Pane Policy { get; } = panes.Screen("Privacy policy");

    /// <summary>The navigation drawer, which the offer and the instructions belong to: they open from its entries.</summary>
    public Pane Drawer { get; } = panes.Over("Drawer");

    public Pane Ads => field ??= Drawer.Over("Ad-free offer");

    public Pane NotificationInstruction => field ??= Drawer.Over("Notification instructions");

    /// <summary>Opens the panel in place of the home screen, or goes back from it.</summary>
    public void MenuItem(Pane panel) => panel.SetShown(!panes.Open.Contains(panel));
}
