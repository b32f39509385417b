/*
 * Checks corrections to a day's tally made through the statistics page's editor. Each test picks
 * yesterday, fills in the editor, runs the add or delete command, and compares the stored counts
 * and the toast with what is expected. The scene's day is 2025-05-14, so yesterday is 2025-05-13.
 */
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.StatsStore;

public sealed class TallyEditorTests
{
    private const string TooHigh = "Number entered is higher than current amount! Please lower!";

    /// <summary>
    /// Stave index 0 means none picked, 1 reversed and 2 upright. A tally may reach int.MaxValue
    /// but not pass it. Taking 4 from 3 is refused, while taking 4 from 0 changes nothing and shows
    /// no toast.
    /// </summary>
    [Theory]
    [InlineData(Rune.Fehu, 1, "+3", 0, 3, null)]
    [InlineData(Rune.Gebo, 2, "+3", 4, 7, null)]
    [InlineData(Rune.Fehu, 0, "+3", 4, 4, "Pick stave rotation first!")]
    [InlineData(Rune.Dagaz, 1, "+3", 4, 4, "Rune can't be merkstave!")]
    [InlineData(Rune.Uruz, 2, "+1", int.MaxValue - 1, int.MaxValue, null)]
    [InlineData(Rune.Uruz, 2, "+2", int.MaxValue - 1, int.MaxValue - 1, "That would make the tally too large!")]
    [InlineData(Rune.Uruz, 2, "-3", 3, 0, null)]
    [InlineData(Rune.Uruz, 2, "-4", 3, 3, TooHigh)]
    [InlineData(Rune.Uruz, 2, "-4", 0, 0, null)]
    public void A_correction_is_made_or_refused(Rune rune, int staveIndex, string change, int before, int after, string? toast)
    {
        using var app = new TestScene();
        var (stats, stave) = (app.Scene.Statistics.StatsUI, new Stave(rune, turned: staveIndex == 1));
        app.Scene.Tallies.StatisticsManager.SaveDay("2025-05-13", (stave, before));
        stats.YesterdayPickedCommand.Execute(null);
        (stats.Editor.RuneIndex, stats.Editor.StaveIndex, stats.Editor.Amount) = ((int)rune, staveIndex, change[1..]);

        (change[0] == '+' ? stats.AddTallyCommand : stats.DeleteTallyCommand).Execute(null);

        var sums = app.Scene.Tallies.StatisticsManager.AllTimeFrequencies();
        // The sum over all staves equals the one tally, so no other stave was changed.
        Assert.Equal((after, after, toast), (sums[stave], Stave.All.Sum(other => sums[other]), app.Toast));
    }

    [Fact]
    public void An_error_is_toasted_and_only_a_failed_write_takes_the_days_new_row_with_it()
    {
        const string Row = "SELECT fehu FROM StatsTable WHERE date = '2025-05-13'";
        using var app = new TestScene();
        var stats = app.Scene.Statistics.StatsUI;
        stats.YesterdayPickedCommand.Execute(null);
        stats.Editor.StaveIndex = 2;
        // Just updates fail, so the day's row can still be inserted first and must then be removed
        // again.
        using (app.Failing("UPDATE", "StatsTable"))
            stats.AddTallyCommand.Execute(null);
        Assert.StartsWith("The tally could not be changed: ", app.Toast);
        Assert.Empty(app.Column(Row));

        stats.Editor.Amount = "many";
        stats.AddTallyCommand.Execute(null);
        // An amount that is no number also ends in an error, but here the day's row stays, with no
        // fehu count.
        Assert.Null(app.Value(Row));
        // One toast and one logged error for each of the two attempts.
        Assert.Equal((2, 2), (app.Toasts.Count, app.TakeErrors().Count));
    }
}
