using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.StatsStore;

/// <summary>Corrects one tally of one day by hand, and clears all statistics behind a warning.</summary>
public sealed partial class TallyEditor(Pane screen, StatisticsManager statistics, Clock clock, Toast toast, ILog log) : ObservableObject
{
    public const int MaxDigits = 6;

    private const double RefusalSeconds = 2;

    private const int NoStave = 0;
    private const int Merkstave = 1;
    private const int Brightstave = 2;

    public static IReadOnlyList<string> StaveOptions { get; } = ["Pick stave", "Merkstave", "Brightstave"];

    [ObservableProperty]
    public partial int RuneIndex { get; set; }

    [ObservableProperty]
    public partial int StaveIndex { get; set; }

    [ObservableProperty]
    public partial string? Amount { get; set; } = "1";

    /// <summary>The warning before every tally is cleared.</summary>
    public Pane Warning { get; } = screen.Over("Clear all statistics");

    /// <summary>Adds the amount to the chosen day's tally, or says why it cannot.</summary>
    /// <returns>Whether the tally was tried, so that what it shows needs reading again.</returns>
    public bool AddTally(DayRange? days) => Correct(
        days, "Pick a specific date before adding!", "Pick only >one< date before adding!", (_, tally) =>
        {
            var sum = tally + ReadAmount();
            if (sum is >= int.MinValue and <= int.MaxValue)
                return sum;

            toast.Show("That would make the tally too large!", 2);
            return null;
        });

    /// <inheritdoc cref="AddTally" />
    public bool DeleteTally(DayRange? days) => Correct(
        days, "Pick a specific date before deleting!", "Pick only >one< date before delete!", (stave, tally) =>
        {
            if (tally == 0)
                return null;

            var rest = tally - ReadAmount();
            if (rest >= 0)
                return rest;

            toast.Show("Number entered is higher than current amount! Please lower!", stave == new Stave(Rune.Fehu) ? 2 : 1);
            return null;
        });

    /// <returns>Whether the statistics were cleared; if not, the user has been told.</returns>
    public bool ClearAllStats() => toast.Stored("The statistics could not be cleared", () => statistics.ClearAllStats(DateKey.Of(clock.Today)));

    [RelayCommand]
    public void ClearAllWarning() => Warning.Toggle();

    // Digits alone, and no more than the field's keys type: a pasted "12.5", "-3" or 9999999999 is refused, not read as something else.
    private int ReadAmount() =>
        Amount is { Length: > MaxDigits } && Amount.All(char.IsAsciiDigit)
            ? throw new FormatException($"The amount can have at most {MaxDigits} digits!")
            : int.TryParse(Amount, NumberStyles.None, CultureInfo.InvariantCulture, out var amount)
                ? amount
                : throw new FormatException("The amount must be a whole number!");

    // Every refusal of the editor's input is here, in the order in which the user hears of them.
    private bool Correct(DayRange? days, string withoutDate, string withRange, Func<Stave, long, long?> corrected)
    {
        var refusal = string.IsNullOrEmpty(Amount) ? "Enter an amount first!"
            : days is null ? withoutDate
            : days.Value.IsRange ? withRange
            : null;
        if (refusal is not null)
        {
            toast.Show(refusal, RefusalSeconds);
            return false;
        }

        try
        {
            toast.Stored("The tally could not be changed", () => CorrectDay(days!.Value.First, corrected));
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            log.Error("The tally could not be corrected", error);
            toast.Show(error.Message);
        }

        return true;
    }

    /// <param name="corrected">Gives the new tally for the present one, or nothing to leave it.</param>
    private void CorrectDay(string date, Func<Stave, long, long?> corrected)
    {
        (Stave, long)? correction = null;
        try
        {
            if (ChosenStave() is { } stave && corrected(stave, statistics.GetRuneCount(date, stave)) is { } tally)
                correction = (stave, tally);
        }
        finally
        {
            // The day gets its row even when the correction is refused or the amount cannot be read.
            toast.Stored("The tally could not be changed", () => statistics.SaveDay(date, correction));
        }
    }

    private Stave? ChosenStave()
    {
        var rune = (Rune)RuneIndex;
        if (!Enum.IsDefined(rune))
            return null;

        if (StaveIndex == NoStave)
            toast.Show("Pick stave rotation first!");
        else if (StaveIndex == Merkstave && rune.IsSymmetric)
            toast.Show("Rune can't be merkstave!");
        else if (StaveIndex is Merkstave or Brightstave)
            return new Stave(rune, turned: StaveIndex == Merkstave);
        return null;
    }
}
