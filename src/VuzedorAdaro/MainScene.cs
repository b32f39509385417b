using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.Dialogs;
using VuzedorAdaro.Casting.Help;
using VuzedorAdaro.Casting.MeadOfPoetry;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.PeriodRunes;
using VuzedorAdaro.PeriodRunes.Games;
using VuzedorAdaro.Platform;
using VuzedorAdaro.ReadingJournal;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.Shell.Information;
using VuzedorAdaro.Shell.Navigation;
using VuzedorAdaro.Shell.Push;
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
        Toast = new Toast(Loop, log);
        preferences.SaveFailed += reason => Toast.Show($"Your preferences could not be saved: {reason}.", 3);

        // What every screen reads
        ToggleState = Add(new ToggleState(preferences));
        VibrationManager = Add(new VibrationManagerKYV(preferences, device.Vibrator));
        TapAnywhere = Add(new TapAnywhereSwitch(preferences));
        DescriptionDisplay = Add(new DescriptionDisplay(preferences, log));
        StatisticsManager = Add(new StatisticsManager(database, log));
        Menu = new Menu(Toast, log);
        HomeScreen = new HomeScreen(Menu);

        // Lore
        DateTimeHUD = Add(new DateTimeHUD(preferences, clock, Loop));
        RunePoemsManager = Add(new RunePoemsManager(preferences));
        RuneDescriptions = Add(new RuneDescriptions(preferences, settings, RunePoemsManager, DateTimeHUD));
        var interpretations = Add(new DIYRunes(database, RuneDescriptions, Toast, log));
        RuneDetail = new RuneDetail(interpretations, DescriptionDisplay, TapAnywhere);
        InterpretationEditor = new InterpretationEditor(interpretations, log);
        Menu.Runes.Opened += InterpretationEditor.OpenRunesMenuItem;

        // Advertising, push and information
        var web = new WebManagerKYV();
        var adValues = new AdValues(settings, web, log);
        Advertising = new OfflineAdvertising(Loop, device.Random);
        PostAdOverlay = Add(new PostAdOverlay(preferences, Loop, clock));
        RewardedVideoAds = Add(new RewardedVideoAds(Advertising, adValues, Menu.Ads, preferences, Loop, Toast, log));
        TovuAds = Add(new TovuAds(Advertising, adValues, RewardedVideoAds, PostAdOverlay, preferences, settings, log));
        var push = new OfflinePushService(preferences, device.Random, log);
        PushManager = Add(new PushKYVManager(push, web, preferences, settings, Toast, log));
        ChangeLog = Add(new ChangeLog(preferences));
        Menu.Policy.Opened += PrivacyPolicy.OpenPrivacyPolicy;
        LinksManager = new LinksManager(settings, device.Links, Toast, Log);
        UpdateManager = new UpdateManagerKYV(settings, web, Loop, log);
        Add(new CheckInternet(preferences, clock));

        // Casting and the journal
        var journalManager = Add(new JournalManager(database));
        var recorder = new JournalRecorder(journalManager, DateTimeHUD, preferences, clock, device.Random, Toast);
        var keeper = Add(new ReadingKeeper(database, new ReadingTempDBManager(database), StatisticsManager, recorder, clock, Toast, log));
        var bag = new RuneBag(device.Random, ToggleState);
        var labels = Add(new SpreadsTemplateDBManager(database));
        var spreadDetail = new SpreadDetail(RuneDetail, labels);
        var placeholders = new PlaceHolderArray(Loop, clock);
        var layouts = Add(new SpreadsDBManager(database, placeholders, Toast, log));
        var circle = Add(new StoredCastingCircle(preferences));
        ChooseSpread = new ChooseSpread(
            new CastRunes(keeper, bag, spreadDetail, Loop),
            new RunesPouch(keeper, bag, placeholders, layouts, RuneDetail, preferences, Loop),
            Add(new MeadOfPoetryManager(keeper, bag, circle, RuneDetail, device.Random, VibrationManager, preferences, Toast, log, Loop)),
            HomeScreen);
        ConfirmDialogs = Add(new ConfirmDialogs(ChooseSpread, recorder, TovuAds, preferences, Toast));
        HintManager = new HintManager(ChooseSpread, labels, TapAnywhere);
        SpreadsUI = new SpreadsUI(labels, Toast, log);
        Menu.Spreads.Opened += SpreadsUI.OpenSpreads;
        JournalUI = new JournalUI(
            journalManager,
            new EntryDisplay(journalManager, RuneDetail, spreadDetail, TapAnywhere, preferences, Toast, log),
            Add(new MakeEntry(database, journalManager, StatisticsManager, preferences, clock, device.Random, Toast)),
            Toast);
        Menu.Journal.Opened += JournalUI.LoadJournalEntries;
        Menu.Journal.Closed += JournalUI.JournalCloseBool;

        // Statistics
        var dayButton = DayButtonTemplate.OnParchment(new UITweenManager(Loop, log));
        var picker = Add(new DateRangePicker(PickerKind.Single_DateRangePicker, dayButton, clock, log) { ShowDaysInOtherMonths = true });
        var dateText = Add(new DateText(picker, clock));
        var counts = new CountTable();
        var ranking = Add(new ColorRanking(preferences, counts));
        var tallyEditor = new TallyEditor(StatisticsManager, clock, Toast, log);
        StatsUI = new StatsUI(StatisticsManager, tallyEditor, counts, ranking, dateText, RuneDetail, clock, Toast, log);
        Menu.Statistics.Opened += StatsUI.OpenStatistics;
        Menu.Statistics.Closed += StatsUI.CloseStats;

        // Runes of the period and games
        var sevenRunes = new SevenRuneDraw(device.Random, ToggleState);
        Notifications = Add(new Notifications(preferences, clock, sevenRunes, StatisticsManager, RuneDetail, Toast, log));
        NotificationToggle = Add(new NotificationToggle(preferences, Menu.NotificationInstruction.Show));
        LearningManager = new LearningManager(new MatchGame(Loop, device.Random, device.Vibrator, log), new NameGame(device.Random, log));
        Menu.Learning.Closed += LearningManager.CloseGame;

        // Shell
        Add(new KeystashManagerKYV(preferences));
        HamburgerMenu = new HamburgerMenu(Loop);
        ChangeSkinGUI = Add(new ChangeSkinGUI(preferences, DescriptionDisplay, Toast));
        SettingsUI = Add(new SettingsUI(preferences));
        AudioLoop = Add(new AudioLoop(preferences, device.Music, Loop));
        ResolutionManager = new ResolutionManagerKYV(device.Display, Loop, Toast, log);
        StartupNotice = new StartupNotice(data.Notices);

        // The screens' own models
        Home = new HomeUI(
            HamburgerMenu, Menu, HomeScreen, ChooseSpread, Notifications, NotificationToggle, DateTimeHUD, AudioLoop, RewardedVideoAds);
        Casting = new CastingUI(ChooseSpread, ConfirmDialogs, HintManager);
        SettingsScreen = new SettingsScreen(
            ToggleState,
            RuneDescriptions,
            RunePoemsManager,
            DateTimeHUD,
            VibrationManager,
            TapAnywhere,
            ResolutionManager,
            PushManager,
            AudioLoop,
            ConfirmDialogs,
            SettingsUI,
            LinksManager,
            Menu);

        // After each screen's own opening, so that a screen that cannot open brings no advertisement.
        Menu.Skins.Opened += TovuAds.ShowSkinInterstitialVideo;
        Menu.Runes.Opened += TovuAds.ShowRunesInterstitialVideo;
        Menu.Statistics.Opened += TovuAds.ShowStatsInterstitialVideo;
        Menu.Journal.Opened += TovuAds.ShowJournalInterstitialVideo;
        Menu.Spreads.Opened += TovuAds.ShowSpreadsInterstitialVideo;

        // Last, so that its save on pause and quit takes in what the others write then.
        Add(preferences);
        Loop.Create(_components);
        preferences.Save();
    }

    /// <summary>What the app needs of the tables that it does not make whole at each start.</summary>
    public static IReadOnlyList<TableLayout> Tables { get; } = [ReadingTempDBManager.Layout, StatsTableMigration.Layout, SpreadsDBManager.Layout];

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

    public ChooseSpread ChooseSpread { get; }

    public ConfirmDialogs ConfirmDialogs { get; }

    public HintManager HintManager { get; }

    public SpreadsUI SpreadsUI { get; }

    public JournalUI JournalUI { get; }

    public Notifications Notifications { get; }

    public NotificationToggle NotificationToggle { get; }

    public LearningManager LearningManager { get; }

    public OfflineAdvertising Advertising { get; }

    public PostAdOverlay PostAdOverlay { get; }

    public RewardedVideoAds RewardedVideoAds { get; }

    public TovuAds TovuAds { get; }

    public PushKYVManager PushManager { get; }

    public ChangeLog ChangeLog { get; }

    public PrivacyPolicy PrivacyPolicy { get; } = new();

    public LinksManager LinksManager { get; }

    public UpdateManagerKYV UpdateManager { get; }

    public HamburgerMenu HamburgerMenu { get; }

    public ChangeSkinGUI ChangeSkinGUI { get; }

    public SettingsUI SettingsUI { get; }

    public AudioLoop AudioLoop { get; }

    public ResolutionManagerKYV ResolutionManager { get; }

    public StartupNotice StartupNotice { get; }

    public HomeUI Home { get; }

    public CastingUI Casting { get; }

    public SettingsScreen SettingsScreen { get; }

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
