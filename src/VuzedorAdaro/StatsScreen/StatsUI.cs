using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Microsoft.Data.Sqlite;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.StatsScreen;

/// <summary>The statistics screen: how often each rune was drawn on the chosen days. Every refresh is one query.</summary>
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

    /// <summary>The first chosen day as a date key. While it is empty, the counts are those of all time.</summary>
    public string ThisFDate { get; private set; } = "";

    /// <summary>The last day of a chosen range, or empty.</summary>
    public string ThisSDate { get; private set; } = "";

    [ObservableProperty]
    public partial string DateLabel { get; private set; } = PickDate;

    /// <summary>The chosen one of the <see cref="StaveOptions"/>.</summary>
    [ObservableProperty]
    public partial int StaveIndex { get; set; }

    [ObservableProperty]
    public partial bool IsChooserShown { get; private set; }

    private StaveFilter Filter => (StaveFilter)StaveIndex;

    private bool IsRange => ThisSDate != "" && ThisSDate != ThisFDate;

    private string Today => DateKey.Of(clock.Today);

    private string Yesterday => DateKey.Of(clock.Today.AddDays(-1));

    public void OpenStatistics()
    {
        dateText.Clear();

        // The app may have run into another month since the last visit.
        dateText.DatePicker.Setup();
        QuickPick(PickDate, "");
    }

    public void CloseStats() => ThisFDate = ThisSDate = "";

    /// <summary>Reads the chosen days' sums again and shows them under this filter.</summary>
    public void OnStaveChanged(StaveFilter filter)
    {
        table.Show(ThisFDate == "" ? statsMan.AllTimeFrequencies() : ChosenDateFrequency(), filter);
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
        QuickPick("All Time", "");
    }

    [RelayCommand]
    private void TodayPicked()
    {
        QuickPick("Today", Today);
        log.Info($"Today Method: {ThisFDate}");
    }

    [RelayCommand]
    private void YesterdayPicked() => QuickPick("Yesterday", Yesterday);

    [RelayCommand]
    private void ChosenDates()
    {
        (ThisFDate, ThisSDate) = (dateText.FirstDate, dateText.SecondDate);
        log.Info($"1: {ThisFDate}");
        log.Info($"2: {ThisSDate}");
        if (ThisFDate == "" && IsRange)
            toast.Show("Pick a date first!", ToastSeconds);
        else
            table.Show(ThisFDate == "" ? null : ChosenDateFrequency(), Filter);

        DateLabel = ThisFDate == "" ? "None Picked" : IsRange ? $"{ThisFDate}\n - {ThisSDate}" : ThisFDate;
        ranking.RankWhenOn();
        dateText.Clear();
        IsChooserShown = false;
    }

    [RelayCommand]
    private void CancelChooseDate()
    {
        dateText.Clear();
        Choose(PickDate, "");
    }

    [RelayCommand]
    private void AddTally() => Correct(editor.AddTally, "Pick a specific date before adding!", "Pick only >one< date before adding!");

    [RelayCommand]
    private void DeleteTally() =>
        Correct(editor.DeleteTally, "Pick a specific date before deleting!", "Pick only >one< date before delete!");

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

    private Statistics ChosenDateFrequency()
    {
        if (!IsRange)
            return statsMan.GetRuneCounts(ThisFDate);

        log.Info("GOES THROUGH");
        return statsMan.GetRuneCounts(ThisFDate, ThisSDate);
    }

    private void Choose(string label, string date) => (DateLabel, ThisFDate, ThisSDate, IsChooserShown) = (label, date, "", false);

    private void QuickPick(string label, string date)
    {
        Choose(label, date);

        // A filter that changes refreshes by itself.
        if (Filter == StaveFilter.Both)
            OnStaveChanged(Filter);
        else
            StaveIndex = (int)StaveFilter.Both;
        ranking.RankWhenOn();
    }

    private void Correct(Action<string> correction, string withoutDate, string withRange)
    {
        var refusal = string.IsNullOrEmpty(editor.Amount) ? "Enter an amount first!"
            : ThisFDate == "" ? withoutDate
            : IsRange ? withRange
            : null;
        if (refusal is null)
        {
            try
            {
                correction(ThisFDate);
            }
            catch (Exception error) when (error is FormatException or OverflowException or SqliteException)
            {
                log.Error("The tally could not be corrected", error);
                toast.Show(error.Message);
            }

            OnStaveChanged(Filter);
        }
        else
        {
            toast.Show(refusal, ToastSeconds);
        }

        ranking.RankWhenOn();
    }
}
