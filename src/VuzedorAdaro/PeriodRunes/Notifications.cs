using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>
/// The seven runes of the home screen: drawn once per day, week, month or year, and kept until that period rolls over.
/// Despite its name it sends no notification.
/// </summary>
public sealed partial class Notifications(
    Preferences preferences, Clock clock, SevenRuneDraw draw, StatisticsManager runeStats, RuneDetail detail, Toast toast, ILog log)
    : ObservableObject, ISceneComponent
{
    private const string PpKeyRunesPull = "runesPull";
    private const string PpkeyTap = "ppkeyTapped";
    private const string StrRotdDefault = "Choose 7 Runes Schedule in Navigation Drawer!";
    private const string NoPeriodTitle = "7 Runes";

    private Dictionary<Period, Schedule> _schedules = [];
    private string _todaysDateDB = "";
    private bool _openDD;

    [ObservableProperty]
    public partial Period RunesPull { get; set; }

    [ObservableProperty]
    public partial string Title { get; private set; } = NoPeriodTitle;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Shown))]
    public partial IReadOnlyList<PeriodRune> Runes { get; private set; } = Seven(_ => StrRotdDefault);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Shown))]
    [NotifyCanExecuteChangedFor(nameof(PreviousCommand), nameof(NextCommand))]
    public partial int CurrentRune { get; private set; }

    public PeriodRune Shown => Runes[CurrentRune];

    private bool HasPrevious => CurrentRune > 0;

    private bool HasNext => CurrentRune < Runes.Count - 1;

    // The stamps are taken once, so the runes never change under someone who is reading them.
    public void Awake()
    {
        var now = clock.Now;
        _schedules = Schedule.At(now, clock.Culture);
        _todaysDateDB = DateKey.Of(DateOnly.FromDateTime(now));
    }

    public void Start()
    {
        preferences.DeleteKey(PpkeyTap);
        preferences.DeleteKey(NotificationToggle.DontShowKey);

        var stored = (Period)preferences.GetInt(PpKeyRunesPull);
        RunesPull = Enum.IsDefined(stored) ? stored : Period.None;
        TakeOverOlderSwitch();
    }

    /// <summary>Marks the next change of period as the user's own, which a toast then explains.</summary>
    public void OpenDropDown() => _openDD = true;

    public void NextPreviousRune(int num) => CurrentRune = Math.Clamp(CurrentRune + num, 0, Runes.Count - 1);

    private static PeriodRune[] Seven(Func<int, string> textOf) =>
        [.. Enumerable.Range(0, SevenRuneDraw.Count).Select(slot => new PeriodRune(slot, textOf(slot)))];

    [RelayCommand(CanExecute = nameof(HasPrevious))]
    private void Previous() => NextPreviousRune(-1);

    [RelayCommand(CanExecute = nameof(HasNext))]
    private void Next() => NextPreviousRune(1);

    [RelayCommand]
    private void ShowDescription() => detail.Show(
        [.. Runes.Select(rune => new RunePage(rune.Piece.Stave, rune.Slot) { Position = rune.LifeArea, EmptyName = StrRotdDefault })],
        CurrentRune,
        stepped: slot => CurrentRune = slot);

    private void TakeOverOlderSwitch()
    {
        var older = preferences.GetString(NotificationToggle.Ppkey);
        if (older is not (NotificationToggle.PpvalueOn or NotificationToggle.PpvalueOff))
            return;

        RunesPull = older == NotificationToggle.PpvalueOn ? Period.Daily : Period.None;
        preferences.DeleteKey(NotificationToggle.Ppkey);
        preferences.SetInt(PpKeyRunesPull, (int)RunesPull);
    }

    partial void OnRunesPullChanged(Period value)
    {
        Title = NoPeriodTitle;
        preferences.SetInt(PpKeyRunesPull, (int)value);
        if (_schedules.TryGetValue(value, out var schedule))
            log.Guard(() => Follow(schedule));
        else
            Runes = Seven(_ => StrRotdDefault);
        _openDD = false;
    }

    private void Follow(Schedule schedule)
    {
        var isNewPeriod = !schedule.Stamp.IsStoredIn(preferences);
        if (isNewPeriod)
            PullRune(schedule);
        else
            ShowRunesStored(schedule);

        // Only now, so that a draw that could not be counted is made again. It also gives an older stamp its year.
        schedule.Stamp.StoreIn(preferences);
        var isKept = !isNewPeriod || preferences.Save();
        if (isNewPeriod && schedule.PulledLog is { } line)
            log.Info(line);
        if (_openDD && isKept)
            toast.Show(schedule.Toast, 3.3);
        Title = schedule.Title;
    }

    private void PullRune(Schedule schedule)
    {
        log.Info("Runes are being casted");
        var staves = draw.CastARune();

        // Counted first: runes that cannot be counted are neither kept nor shown.
        runeStats.CountRunes(_todaysDateDB, staves);
        foreach (var (slot, stave) in staves.Index())
            preferences.SetString(schedule.KeyOf(slot), stave.DrawnName);
        preferences.Save();

        ShowRunesStored(schedule);
    }

    private void ShowRunesStored(Schedule schedule) =>
        Runes = Seven(slot => preferences.GetString(schedule.KeyOf(slot)).Replace("Reversed", Stave.MerkstaveMark));
}
