/*
 * Shows how often runes were drawn over all time, on one day or over a range, and corrects those
 * tallies. Commands settle the period in Chosen and its label, then the counts are read from
 * StatisticsManager, handed to the table under the stave filter and ranked. Chosen and StaveIndex
 * are the shared state: a refresh reads both, so they must be set before it starts. Opening the
 * pane resets them, and closing it drops the choice.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.StatsScreen;

/// <summary>
/// The statistics screen: how often each rune was drawn on the chosen days. A refresh of chosen days is one query; all time
/// is summed once until a tally changes.
/// </summary>
public sealed partial class StatsUI : ObservableObject
{
    private const string PickDate = "Pick Date";
    private const double ToastSeconds = 2;

    private readonly StatisticsManager _statsMan;
    private readonly TallyEditor _editor;
    private readonly CountTable _table;
    private readonly ColorRanking _ranking;
    private readonly DateText _dateText;
    private readonly RuneDetail _viewer;
    private readonly Clock _clock;
    private readonly Toast _toast;
    private readonly ILog _log;

    public StatsUI(
        Pane screen,
        StatisticsManager statsMan,
        TallyEditor editor,
        CountTable table,
        ColorRanking ranking,
        DateText dateText,
        RuneDetail viewer,
        Clock clock,
        Toast toast,
        ILog log)
    {
        (_statsMan, _editor, _table, _ranking, _dateText, _viewer, _clock, _toast, _log) =
            (statsMan, editor, table, ranking, dateText, viewer, clock, toast, log);
        // These handlers are not removed again, so the pane keeps this object alive as long as it
        // lives itself.
        Pane = screen;
        Chooser = screen.Page("Date chooser");
        screen.Opened += OpenStatistics;
        screen.Closed += CloseStats;
    }

    public static IReadOnlyList<string> StaveOptions { get; } = ["Both staves", "Merkstave", "Brightstave"];

    public Pane Pane { get; }

    /// <summary>The days to choose from, over the counts.</summary>
    public Pane Chooser { get; }

    public TallyEditor Editor => _editor;

    public CountTable Table => _table;

    public ColorRanking Ranking => _ranking;

    public DateText DateText => _dateText;

    /// <summary>The chosen day or days. While none is chosen, the counts are those of all time.</summary>
    public DayRange? Chosen { get; private set; }

    [ObservableProperty]
    public partial string DateLabel { get; private set; } = PickDate;

    /// <summary>The chosen one of the <see cref="StaveOptions"/>.</summary>
    [ObservableProperty]
    public partial int StaveIndex { get; set; }

    /// <summary>
    /// The position in StaveOptions is cast straight to a StaveFilter, so the order of the options
    /// must match the values of that enum.
    /// </summary>
    private StaveFilter Filter => (StaveFilter)StaveIndex;

    /// <summary>
    /// Worked out from the clock at each read, so a screen left open past midnight gets the new
    /// day.
    /// </summary>
    private string Today => DateKey.Of(_clock.Today);

    private string Yesterday => DateKey.Of(_clock.Today.AddDays(-1));

    public void OpenStatistics()
    {
        _dateText.Clear();

        // The app may have run into another month since the last visit.
        _dateText.DatePicker.Setup();
        QuickPick(PickDate, null);
    }

    /// <summary>
    /// The label and the filter stay as they are here; OpenStatistics resets them through
    /// QuickPick.
    /// </summary>
    public void CloseStats() => Chosen = null;

    /// <summary>Reads the chosen days' sums again and shows them under this filter.</summary>
    public void OnStaveChanged(StaveFilter filter)
    {
        _table.Show(Chosen is { } days ? ChosenDateFrequency(days) : _statsMan.AllTimeFrequencies(), filter);
        _ranking.RankWhenOn();
        _table.TurnPieces(filter);
    }

    /// <summary>Shows all time (0), today (1) or yesterday (2) without choosing it; 3 stands for no period.</summary>
    public void OnValueChanged(int period)
    {
        // Chosen is left alone, so a later change of stave goes back to the chosen days, or to all
        // time when there are none.
        if (period is 0 or 1 or 2)
        {
            _table.Show(period == 0 ? _statsMan.AllTimeFrequencies() : _statsMan.GetRuneCounts(period == 1 ? Today : Yesterday), Filter);
            _ranking.RankWhenOn();
        }
        else if (period != 3)
        {
            _log.Info("ERROR");
        }
    }

    /// <summary>
    /// The generated setter calls this only when the value differs, and after storing it, so Filter
    /// already gives the new stave.
    /// </summary>
    partial void OnStaveIndexChanged(int value) => _log.Guard(() => OnStaveChanged(Filter));

    [RelayCommand]
    private void OpenCalendar() => Chooser.Toggle();

    [RelayCommand]
    private void AllTimePicked()
    {
        _dateText.Clear();
        QuickPick("All Time", null);
    }

    [RelayCommand]
    private void TodayPicked()
    {
        QuickPick("Today", DayRange.Day(Today));
        _log.Info($"Today Method: {Today}");
    }

    [RelayCommand]
    private void YesterdayPicked() => QuickPick("Yesterday", DayRange.Day(Yesterday));

    [RelayCommand]
    private void ChosenDates()
    {
        // Both texts are copied before the date text is cleared at the end.
        var (first, second) = (_dateText.FirstDate, _dateText.SecondDate);
        _log.Info($"1: {first}");
        _log.Info($"2: {second}");
        // A first date alone becomes a single day: "2024-03-05" and "" give a range whose ends are
        // equal, so IsRange is false. A second date alone chooses nothing, shows the toast and
        // leaves the table as it was. With neither, the table is given null instead of counts.
        Chosen = first == "" ? null : new DayRange(first, second == "" ? first : second);
        if (Chosen is null && second != "")
            _toast.Show("Pick a date first!", ToastSeconds);
        else
            _table.Show(Chosen is { } days ? ChosenDateFrequency(days) : null, Filter);

        DateLabel = Chosen switch
        {
            null => "None Picked",
            { IsRange: true } range => $"{range.First}\n - {range.Last}",
            var day => day.Value.First,
        };
        _ranking.RankWhenOn();
        _dateText.Clear();
        Chooser.Close();
    }

    /// <summary>
    /// Resets the choice and its label through Choose, which reads no counts, so the table is not
    /// refreshed here.
    /// </summary>
    [RelayCommand]
    private void CancelChooseDate()
    {
        _dateText.Clear();
        Choose(PickDate, null);
    }

    [RelayCommand]
    private void AddTally() => Correct(_editor.AddTally);

    [RelayCommand]
    private void DeleteTally() => Correct(_editor.DeleteTally);

    [RelayCommand]
    private void ClearAllStats()
    {
        if (!_editor.ClearAllStats())
            return;

        // Toggles the warning that this command was confirmed from, after the clearing has
        // succeeded. On failure the early return leaves it as it is, and the editor has already
        // told the user.
        _editor.ClearAllWarning();
        OnStaveChanged(Filter);
    }

    /// <summary>
    /// The pages are built anew at each call, so they carry the stave and slot that the table's
    /// runes have at that moment.
    /// </summary>
    [RelayCommand]
    private void ShowDescription(Rune rune) =>
        _viewer.Show([.. _table.Runes.Select(count => new RunePage(count.Piece.Stave, count.Slot))], (int)rune);

    /// <summary>
    /// A range takes in both its ends and is compared as text, which is date order for these keys.
    /// First must not be later than Last, or no row matches and the sums are zero.
    /// </summary>
    private Statistics ChosenDateFrequency(DayRange days)
    {
        if (days.IsRange)
            _log.Info("GOES THROUGH");
        return _statsMan.GetRuneCounts(days);
    }

    private void Choose(string label, DayRange? days)
    {
        (DateLabel, Chosen) = (label, days);
        Chooser.Close();
    }

    /// <summary>
    /// The choice is stored first because the refresh reads Chosen. Setting StaveIndex to the value
    /// it already has would raise no change, so under Both the refresh is called directly; under
    /// another filter a direct call as well would read the counts twice.
    /// </summary>
    private void QuickPick(string label, DayRange? days)
    {
        Choose(label, days);

        // A filter that changes refreshes by itself.
        if (Filter == StaveFilter.Both)
            OnStaveChanged(Filter);
        else
            StaveIndex = (int)StaveFilter.Both;
        _ranking.RankWhenOn();
    }

    /// <summary>
    /// The editor accepts only a single chosen day. It returns false when it refuses before trying,
    /// and then the counts are not read again; true means tried, not necessarily changed.
    /// </summary>
    private void Correct(Func<DayRange?, bool> correction)
    {
        if (correction(Chosen))
            OnStaveChanged(Filter);
        _ranking.RankWhenOn();
    }
}
