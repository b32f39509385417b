using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.PeriodRunes;
using VuzedorAdaro.Platform;
using VuzedorAdaro.ReadingJournal;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell;
using VuzedorAdaro.Shell.Navigation;
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.StatsScreen;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro;

/// <summary>Joins the features, each of which makes its own components, and hands each what it needs of the others.</summary>
public sealed class MainScene : IDisposable
{
    public MainScene(DataFolder data, Device device)
    {
        var ground = new Ground(data, device);
        (Log, Loop, Toast, Panes, Discard) = (ground.Log, ground.Loop, ground.Toast, ground.Panes, ground.Discard);
        ground.Preferences.SaveFailed += reason => Toast.Show($"Your preferences could not be saved: {reason}.", 3);
        if (data.Log is FileLog log)
        {
            static string Unlogged(string reason) => $"The log could not be written, and the app runs on without it. {reason}";
            log.Failed += reason => device.Post(() => Toast.Show(Unlogged(reason), 3));
            if (log.Failure is { } reason)
                ground.Tell(Unlogged(reason));
        }
        Menu = new Menu(Panes);

        Lore = new LoreFeature(ground, Menu.Runes, Menu.Settings);
        Tallies = new StatsStoreFeature(ground);
        Shell = new ShellFeature(ground, Menu, Lore);
        Journal = new JournalFeature(ground, Lore, Tallies, Menu.Journal);
        Casting = new CastingFeature(
            ground, Lore, Tallies, Journal.Recorder, Shell.TovuAds, Shell.ToggleState, Shell.VibrationManager, Menu.Spreads);
        JournalUI = Journal.MakeScreen(Casting.SpreadDetail);
        Statistics = new StatisticsFeature(ground, Lore, Tallies, Menu.Statistics);
        PeriodRunes = new PeriodRunesFeature(ground, Lore, Tallies, Shell.ToggleState, Menu.NotificationInstruction, Menu.Learning);

        Home = new HomeUI(
            Shell.HamburgerMenu,
            Menu,
            Panes,
            Casting.ChooseSpread,
            PeriodRunes.Notifications,
            PeriodRunes.NotificationToggle,
            Lore.DateTimeHUD,
            Shell.AudioLoop,
            Shell.RewardedVideoAds);
        SettingsScreen = new SettingsScreen(
            Shell.ToggleState,
            Lore.RuneDescriptions,
            Lore.Poems,
            Lore.DateTimeHUD,
            Shell.VibrationManager,
            Lore.TapAnywhere,
            Shell.ResolutionManager,
            Shell.PushManager,
            Shell.AudioLoop,
            Casting.ConfirmDialogs,
            Shell.SettingsUI,
            Shell.LinksManager,
            Menu);

        // After each screen's own opening, so that a screen that cannot open brings no advertisement.
        Shell.TovuAds.FollowMenu(Menu);

        // Last, so that its save on pause and quit takes in what the others write then.
        ground.Add(ground.Preferences);
        Loop.Create(ground.Components);
        Shell.StartupNotice.Show();
        ground.Preferences.Save();
    }

    /// <summary>What the app needs of the tables that it does not make whole at each start.</summary>
    public static IReadOnlyList<TableLayout> Tables { get; } = [ReadingTempDBManager.Layout, StatsTableMigration.Layout, SpreadsDBManager.Layout];

    public ILog Log { get; }

    public FrameLoop Loop { get; }

    public Toast Toast { get; }

    /// <summary>What is open over the app, from the bottom up.</summary>
    public Panes Panes { get; }

    public DiscardQuestion Discard { get; }

    public Menu Menu { get; }

    public LoreFeature Lore { get; }

    public StatsStoreFeature Tallies { get; }

    public ShellFeature Shell { get; }

    public JournalFeature Journal { get; }

    public CastingFeature Casting { get; }

    public JournalUI JournalUI { get; }

    public StatisticsFeature Statistics { get; }

    public PeriodRunesFeature PeriodRunes { get; }

    public HomeUI Home { get; }

    public SettingsScreen SettingsScreen { get; }

    /// <summary>Quits: the components store what they still hold.</summary>
    public void Dispose()
    {
        Loop.Quit();
        Loop.Dispose();
    }
}
