using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell;
using VuzedorAdaro.Shell.Navigation;
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.Shell.Skins;
using VuzedorAdaro.StatsScreen;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro;

/// <summary>Makes every component and hands each what it needs. This is the only wiring in the app.</summary>
public sealed class MainScene : IDisposable
{
    private readonly List<ISceneComponent> _components = [];

    public MainScene(DataFolder data, Device device)
    {
        var (database, preferences, settings, log) = (data.Database, data.Preferences, data.Settings, data.Log);
        var clock = new Clock(device.Time, device.Culture);
        Log = log;
        Loop = new FrameLoop(device.Time, device.Post, log);
        Toast = new Toast(Loop);

        // What every screen reads
        ToggleState = Add(new ToggleState(preferences));
        VibrationManager = Add(new VibrationManagerKYV(preferences, device.Vibrator));
        TapAnywhere = Add(new TapAnywhereSwitch(preferences));
        DescriptionDisplay = Add(new DescriptionDisplay(preferences, log));
        StatisticsManager = Add(new StatisticsManager(database, log));
        HomeScreen = new HomeScreen();
        Menu = new Menu(HomeScreen);

        // Lore
        DateTimeHUD = Add(new DateTimeHUD(preferences, clock, Loop));
        RunePoemsManager = Add(new RunePoemsManager(preferences));
        RuneDescriptions = Add(new RuneDescriptions(preferences, settings, RunePoemsManager, DateTimeHUD));
        var interpretations = Add(new DIYRunes(database, RuneDescriptions, Toast, log));
        RuneDetail = new RuneDetail(interpretations, DescriptionDisplay, TapAnywhere);
        InterpretationEditor = new InterpretationEditor(interpretations);
        Menu.Runes.Opened += InterpretationEditor.OpenRunesMenuItem;

        // Advertising, push and information

        // Casting and the journal

        // Statistics
        var dayButton = DayButtonTemplate.OnParchment(new UITweenManager(Loop, log));
        var picker = Add(new DateRangePicker(PickerKind.Single_DateRangePicker, dayButton, clock, log) { ShowDaysInOtherMonths = true });
        var dateText = Add(new DateText(picker, clock));
        var counts = new CountTable();
        var ranking = Add(new ColorRanking(preferences, counts));
        var tallyEditor = new TallyEditor(StatisticsManager, clock, Toast);
        StatsUI = new StatsUI(StatisticsManager, tallyEditor, counts, ranking, dateText, RuneDetail, clock, Toast, log);
        Menu.Statistics.Opened += StatsUI.OpenStatistics;
        Menu.Statistics.Closed += StatsUI.CloseStats;

        // Runes of the period and games

        // Shell
        Add(new KeystashManagerKYV(preferences));
        HamburgerMenu = new HamburgerMenu(Loop);
        ChangeSkinGUI = Add(new ChangeSkinGUI(preferences, DescriptionDisplay, Toast));
        SettingsUI = Add(new SettingsUI(preferences));
        AudioLoop = Add(new AudioLoop(preferences, device.Music, Loop));
        ResolutionManager = new ResolutionManagerKYV(device.Display, Loop, Toast, log);
        StartupNotice = new StartupNotice(data.Notices);

        // Last, so that its save on pause and quit takes in what the others write then.
        Add(preferences);
        Loop.Create(_components);
        preferences.Save();
    }

    public ILog Log { get; }

    public FrameLoop Loop { get; }

    public Toast Toast { get; }

    public ToggleState ToggleState { get; }

    public VibrationManagerKYV VibrationManager { get; }

    public TapAnywhereSwitch TapAnywhere { get; }

    public DescriptionDisplay DescriptionDisplay { get; }

    public StatisticsManager StatisticsManager { get; }

    public StatsUI StatsUI { get; }

    public HomeScreen HomeScreen { get; }

    public Menu Menu { get; }

    public DateTimeHUD DateTimeHUD { get; }

    public RunePoemsManager RunePoemsManager { get; }

    public RuneDescriptions RuneDescriptions { get; }

    public RuneDetail RuneDetail { get; }

    public InterpretationEditor InterpretationEditor { get; }

    public HamburgerMenu HamburgerMenu { get; }

    public MoreInfoManager MoreInfoManager { get; } = new();

    public ChangeSkinGUI ChangeSkinGUI { get; }

    public SettingsUI SettingsUI { get; }

    public AudioLoop AudioLoop { get; }

    public ResolutionManagerKYV ResolutionManager { get; }

    public StartupNotice StartupNotice { get; }

    /// <summary>Quits: the components store what they still hold.</summary>
    public void Dispose()
    {
        Loop.Quit();
        Loop.Dispose();
    }

    private T Add<T>(T component) where T : ISceneComponent
    {
        _components.Add(component);
        return component;
    }
}
