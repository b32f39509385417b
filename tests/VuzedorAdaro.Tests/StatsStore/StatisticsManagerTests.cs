using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.StatsStore;

public sealed class StatisticsManagerTests
{
    private const string OldTable = """
        DROP TABLE StatsTable;
        CREATE TABLE StatsTable (date TEXT, fehu INTEGER, uruz INTEGER, thurisaz INTEGER, ansuz INTEGER, raido INTEGER, kenaz INTEGER,
          gebo INTEGER, wunjo INTEGER, hagalaz INTEGER, nauthiz INTEGER, isa INTEGER, jera INTEGER, eihwaz INTEGER, perthro INTEGER,
          algiz INTEGER, sowulo INTEGER, tiwaz INTEGER, berkano INTEGER, ehwaz INTEGER, mannaz INTEGER, laguz INTEGER, ingwaz INTEGER,
          dagaz INTEGER, othala INTEGER, berkanoReversed INTEGER, fehuReversed INTEGER);
        INSERT INTO StatsTable (date, isa, sowulo, berkano, dagaz, othala, berkanoReversed, fehuReversed)
          VALUES ('05/14/2021', 1, 2, 3, 4, 5, 6, 7);
        INSERT INTO StatsTable (date, isa) VALUES ('5/14/2021', 10);
        """;

    [Fact]
    public void An_old_table_with_old_dates_comes_through_with_every_tally()
    {
        using var app = new TestScene();
        var finalLayout = app.Column("SELECT name FROM pragma_table_info('StatsTable')");
        app.Execute(OldTable);

        app.Restart();
        app.Restart();

        string[] columns = ["isaz", "Sowilo", "BERKANA", "dagaz", "othala", "BerkanaReversed", "fehuReversed", "uruzReversed"];
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], columns.Select(column => app.Scene.Tallies.StatisticsManager.GetRuneCount("2021-05-14", column)));
        Assert.Equal(["2021-05-14", "5/14/2021", "2025-05-14"], app.Column("SELECT date FROM StatsTable"));
        Assert.Contains("dated 2021-05-14", app.Log);
        Assert.Equal(finalLayout, app.Column("SELECT name FROM pragma_table_info('StatsTable')"));
        Assert.Equal((40, "dagaz", "othala", "othalaReversed"), (finalLayout.Count, finalLayout[23], finalLayout[24], finalLayout[39]));
    }

    [Fact]
    public void A_rebuild_that_fails_keeps_the_old_table()
    {
        using var app = new TestScene();
        app.Execute($"{OldTable} CREATE VIEW StatsTableTemp AS SELECT 1");

        app.Restart();

        Assert.Equal("11", app.Value("SELECT SUM(isa) FROM StatsTable"));
        Assert.Single(app.TakeErrors());
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("INSERT INTO StatsTableTemp VALUES ('kept'); CREATE TABLE StatsTableLeftover1 (x);", "StatsTableLeftover1 StatsTableLeftover2")]
    public void A_temporary_table_left_over_is_set_aside_and_the_old_table_rebuilt_with_what_was_counted_under_both_names(
        string leftover, string setAside)
    {
        using var app = new TestScene();
        app.Execute(OldTable);
        app.Restart(() =>
        {
            // As earlier versions left it: the final names were added beside the old ones, and new casts went into them.
            using var database = new Database(app.PathOf("runes.db"));
            database.Execute($"""
                CREATE TABLE StatsTableTemp (x); {leftover}
                ALTER TABLE StatsTable ADD COLUMN isaz INTEGER; ALTER TABLE StatsTable ADD COLUMN sowilo INTEGER;
                ALTER TABLE StatsTable ADD COLUMN berkanaReversed INTEGER;
                UPDATE StatsTable SET isaz = 1, sowilo = 1, berkanaReversed = 1 WHERE date = '05/14/2021'
                """);
        });

        string[] columns = ["isaz", "sowilo", "berkana", "berkanaReversed"];
        Assert.Equal([2, 3, 3, 7], columns.Select(column => app.Scene.Tallies.StatisticsManager.GetRuneCount("2021-05-14", column)));
        Assert.Equal(10, app.Scene.Tallies.StatisticsManager.GetRuneCount("5/14/2021", "isaz"));
        Assert.Equal(40, app.Column("SELECT name FROM pragma_table_info('StatsTable')").Count);
        Assert.Equal(setAside, string.Join(' ', app.Column("SELECT name FROM sqlite_master WHERE name LIKE 'StatsTable_%' ORDER BY name")));
        if (setAside != "")
            Assert.Equal("kept", app.Value("SELECT x FROM StatsTableLeftover2"));
    }

    [Fact]
    public void Sums_cover_a_day_a_range_with_both_ends_and_all_time_without_wrapping()
    {
        using var app = new TestScene();
        var store = app.Scene.Tallies.StatisticsManager;
        app.Execute(
            "INSERT INTO StatsTable (date, fehu, uruz) VALUES ('2024-12-31', 1, ?), ('2025-01-02', ?, ?)", long.MaxValue, int.MaxValue, 9);
        store.CountRunes("2025-01-01", [new(Rune.Fehu), new(Rune.Fehu), new(Rune.Fehu, turned: true)]);
        store.SaveRuneCount("2000-01-01", "fehu", 5);

        Assert.Equal((2, 1), (store.GetRuneCount("2025-01-01", "fehu"), store.GetRuneCount("2025-01-01", "fehuReversed")));
        Assert.Equal(
            (3, 0), (store.GetRuneCount("2024-12-31", "2025-01-01", "fehu"), store.GetRuneCount("2025-01-01", "2024-12-31", "fehu")));
        Assert.Equal(int.MaxValue + 3L, store.AllTimeFrequency("fehu"));
        Assert.True(store.AllTimeFrequency("uruz") > int.MaxValue);
        Assert.All(["date", "Fehu Reversed", "geboReversed"], name => Assert.Throws<ArgumentException>(() => store.AllTimeFrequency(name)));
    }

    [Fact]
    public void A_day_that_has_two_rows_is_not_counted_double()
    {
        using var app = new TestScene();
        app.Execute("INSERT INTO StatsTable (date, fehu) VALUES ('05/14/2021', 1), ('2021-05-14', 2)");
        app.Restart();
        var store = app.Scene.Tallies.StatisticsManager;

        store.CountRunes("2021-05-14", [new(Rune.Fehu)]);
        Assert.Equal(4, store.GetRuneCount("2021-05-14", "fehu"));
        store.SaveRuneCount("2021-05-14", "fehu", 7);
        Assert.Equal(7, store.GetRuneCount("2021-05-14", "fehu"));
    }
}
