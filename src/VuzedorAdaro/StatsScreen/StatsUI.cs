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
public sealed partial class StatsUI(
    StatisticsManager statsMan,
    TallyEditor editor,
    CountTable table,
    ColorRanking ranking,
    DateText dateText,
    RuneDetail viewer,
    Clock clock,
    Toast toast,
    ILog log) : ObservableObject
{
    private const string PickDate = "Pick Date";
    private const double ToastSeconds = 2;

    public static IReadOnlyList<string> StaveOptions { get; } = ["Both staves", "Merkstave", "Brightstave"];

    public TallyEditor Editor => editor;

    public CountTable Table => table;

    public ColorRanking Ranking => ranking;

    public DateText DateText => dateText;

    /// <summary>The chosen day or days. While none is chosen, the counts are those of all time.</summary>
    public DayRange? Chosen { get; private set; }

    [ObservableProperty]
    public partial string DateLabel { get; private set; } = PickDate;

    /// <summary>The chosen one of the <see cref="StaveOptions"/>.</summary>
    [ObservableProperty]
    public partial int StaveIndex { get; set; }

    [ObservableProperty]
    public partial bool IsChooserShown { get; private set; }

    private StaveFilter Filter => (StaveFilter)StaveIndex;

    private string Today => DateKey.Of(clock.Today);

    private string Yesterday => DateKey.Of(clock.Today.AddDays(-1));

    public void OpenStatistics()
    {
        dateText.Clear();

        // The app may have run into another month since the last visit.
        dateText.DatePicker.Setup();
        QuickPick(PickDate, null);
    }

    public void CloseStats() => Chosen = null;

    /// <summary>Reads the chosen days' sums again and shows them under this filter.</summary>
    public void OnStaveChanged(StaveFilter filter)
    {
        table.Show(Chosen is { } days ? ChosenDateFrequency(days) : statsMan.AllTimeFrequencies(), filter);
        ranking.RankWhenOn();
        table.TurnPieces(filter);
    }

    /// <summary>Shows all time (0), today (1) or yesterday (2) without choosing it; 3 stands for no period.</summary>
    public void OnValueChanged(int period)
    {
        if (period is 0 or 1 or 2)
        {
            table.Show(period == 0 ? statsMan.AllTimeFrequencies() : statsMan.GetRuneCounts(period == 1 ? Today : Yesterday), Filter);
            ranking.RankWhenOn();
        }
        else if (period != 3)
        {
            log.Info("ERROR");
        }
    }

    partial void OnStaveIndexChanged(int value) => log.Guard(() => OnStaveChanged(Filter));

    [RelayCommand]
    private void OpenCalendar() => IsChooserShown = !IsChooserShown;

    [RelayCommand]
    private void AllTimePicked()
    {
        dateText.Clear();
        QuickPick("All Time", null);
    }

    [RelayCommand]
    private void TodayPicked()
    {
        QuickPick("Today", DayRange.Day(Today));
        log.Info($"Today Method: {Today}");
    }

    [RelayCommand]
    private void YesterdayPicked() => QuickPick("Yesterday", DayRange.Day(Yesterday));

    [RelayCommand]
    private void ChosenDates()
    {
        var (first, second) = (dateText.FirstDate, dateText.SecondDate);
        log.Info($"1: {first}");
        log.Info($"2: {second}");
        Chosen = first == "" ? null : new DayRange(first, second == "" ? first : second);
        if (Chosen is null && second != "")
            toast.Show("Pick a date first!", ToastSeconds);
        else
            table.Show(Chosen is { } days ? ChosenDateFrequency(days) : null, Filter);

        DateLabel = Chosen switch
        {
            null => "None Picked",
            { IsRange: true } range => $"{range.First}\n - {range.Last}",
            var day => day.Value.First,
        };
        ranking.RankWhenOn();
        dateText.Clear();
        IsChooserShown = false;
    }

    [RelayCommand]
    private void CancelChooseDate()
    {
        dateText.Clear();
        Choose(PickDate, null);
    }

    [RelayCommand]
    private void AddTally() => Correct(editor.AddTally);

    [RelayCommand]
    private void DeleteTally() => Correct(editor.DeleteTally);

    [RelayCommand]
    private void ClearAllStats()
    {
        if (!editor.ClearAllStats())
            return;

        editor.ClearAllWarning();
        OnStaveChanged(Filter);
    }

    [RelayCommand]
    private void ShowDescription(Rune rune) =>
        viewer.Show([.. table.Runes.Select(count => new RunePage(count.Piece.Stave, count.Slot))], (int)rune);

    private Statistics ChosenDateFrequency(DayRange days)
    {
        if (days.IsRange)
            log.Info("GOES THROUGH");
        return statsMan.GetRuneCounts(days);
    }

    private void Choose(string label, DayRange? days) => (DateLabel, Chosen, IsChooserShown) = (label, days, false);

    private void QuickPick(string label, DayRange? days)
    {
        Choose(label, days);

        // A filter that changes refreshes by itself.
        if (Filter == StaveFilter.Both)
            OnStaveChanged(Filter);
        else
            StaveIndex = (int)StaveFilter.Both;
        ranking.RankWhenOn();
    }

    private void Correct(Func<DayRange?, bool> correction)
    {
        if (correction(Chosen))
            OnStaveChanged(Filter);
        ranking.RankWhenOn();
    }
}
