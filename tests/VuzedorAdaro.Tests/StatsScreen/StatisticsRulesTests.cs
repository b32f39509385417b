/*
 * Checks how the statistics screen's model shades and filters counts, using rows written straight
 * into StatsTable and no window. Shades go by rank rather than by size, and the choice of period
 * works together with the stave filter.
 */
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.StatsScreen;

public sealed class StatisticsRulesTests
{
    [Fact]
    public void The_largest_count_is_white_and_the_others_lighten_with_their_rank()
    {
        using var app = new TestScene();
        app.Execute(
            """
            INSERT INTO StatsTable (date, fehu, uruz, thurisaz, ansuz, raido, kenaz, gebo, wunjo)
            VALUES ('2025-01-01', 3, 80, 1, 7, 5, 2, 6, 4)
            """);
        var stats = app.Scene.Statistics.StatsUI;
        stats.OpenStatistics();
        stats.Ranking.ColorCoded.IsOn = true;
        // The count of 80 is one step lighter than 7, just as 7 is one step lighter than 6: only
        // the order matters.
        Assert.Equal([74, 255, 24, 205, 141, 34, 172, 109], Greys(Aett.Freya));

        // Among equal counts each run starts from the order that the last one left.
        Assert.Equal([172, 205, 24, 34, 74, 109, 141, 255], Greys(Aett.Tyr));
        stats.OnStaveChanged(default);
        Assert.Equal([141, 255, 205, 24, 34, 74, 109, 172], Greys(Aett.Tyr));

        IEnumerable<double> Greys(Aett aett) => stats.Table.Aettir[(int)aett].Runes.Select(count => Math.Round(count.Shade * 255));
    }

    [Fact]
    public void A_period_is_shown_under_the_present_filter_and_a_quick_pick_resets_the_filter()
    {
        using var app = new TestScene();
        app.Execute("INSERT INTO StatsTable (date, fehu, fehuReversed) VALUES ('2025-05-14', 10, 1), ('2025-05-13', 20, 2)");
        var stats = app.Scene.Statistics.StatsUI;
        stats.StaveIndex = 1;
        // Index 1 counts reversed runes alone. Period 1 is today with 1, period 0 adds both days
        // to 3, and period 2 is yesterday with 2, which periods 3 and 4 leave showing.
        foreach (var (period, fehu) in new[] { (1, 1), (0, 3), (2, 2), (3, 2), (4, 2) })
        {
            stats.OnValueChanged(period);
            Assert.Equal(fehu, stats.Table.Runes[0].Value);
        }

        // The quick pick goes back to both staves, so today counts 10 + 1.
        stats.TodayPickedCommand.Execute(null);
        Assert.Equal((0, 11), (stats.StaveIndex, stats.Table.Runes[0].Value));
    }
}
