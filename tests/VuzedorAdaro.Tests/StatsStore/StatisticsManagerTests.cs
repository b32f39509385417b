/*
 * Checks that the statistics table keeps its counts through an upgrade at start, and that tallies
 * are counted, set and summed correctly. The upgrade tests swap the scene's table for one with old
 * column names and dates, restart the app so the upgrade runs, then read the counts through
 * StatisticsManager under the new names. Two of them leave too little room for the upgrade, expect
 * the old counts plus a notice, and restart with room to see it finish. The manager is fetched
 * from the scene again after a restart.
 */
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.StatsStore;

public sealed class StatisticsManagerTests
{
    /// <summary>
    /// The amounts 1 to 7 all differ, so a count that lands in the wrong column shows up. isa,
    /// sowulo and berkano are later read as isaz, sowilo and berkana, and uruzReversed has no
    /// column here. The second row's date lacks the leading zero, so its 10 must stay out of the
    /// first row's day.
    /// </summary>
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
        // The second start meets a table that is already upgraded and must leave it as it is.
        app.Restart();

        // The mixed spelling shows that case is ignored in column names; uruzReversed, which the
        // old table lacks, must read as 0.
        string[] columns = ["isaz", "Sowilo", "BERKANA", "dagaz", "othala", "BerkanaReversed", "fehuReversed", "uruzReversed"];
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 0], columns.Select(column => app.Scene.Tallies.StatisticsManager.GetRuneCount("2021-05-14", column)));
        // 05/14/2021 is rewritten and 5/14/2021 keeps its text. 2025-05-14 is the scene's current
        // day, whose row is added at the start, once despite two restarts.
        Assert.Equal(["2021-05-14", "5/14/2021", "2025-05-14"], app.Column("SELECT date FROM StatsTable"));
        // One row was given a new date, so both ends of the logged range are the same day.
        Assert.Contains("from 2021-05-14 to 2021-05-14 are now dated so", app.Log);
        Assert.Equal(finalLayout, app.Column("SELECT name FROM pragma_table_info('StatsTable')"));
        // Pins the order as well as the number: 15 columns follow othala at index 24, ending with
        // othalaReversed at 39.
        Assert.Equal((40, "dagaz", "othala", "othalaReversed"), (finalLayout.Count, finalLayout[23], finalLayout[24], finalLayout[39]));
    }

    /// <summary>
    /// SQLite keeps tables, indexes, views and triggers in one schema, so each kind can occupy the
    /// work table's name. An index on StatsTable would also vanish when that table is dropped, so
    /// it has to be there again afterwards. The last case takes the name in other casing and the
    /// next candidate too.
    /// </summary>
    [Theory]
    [InlineData("CREATE INDEX StatsTableTemp ON StatsTable (date)")]
    [InlineData("CREATE INDEX StatsTableTemp ON JournalTable (Question)")]
    [InlineData("CREATE VIEW StatsTableTemp AS SELECT SUM(isa) FROM StatsTable")]
    [InlineData("CREATE TRIGGER StatsTableTemp AFTER DELETE ON JournalTable BEGIN SELECT 1; END")]
    [InlineData("CREATE TABLE statstabletemp (x); INSERT INTO statstabletemp VALUES ('kept'); CREATE TABLE StatsTableTemp2 (y)")]
    public void An_old_table_is_rebuilt_under_a_free_name_and_what_has_taken_the_usual_one_is_left_alone(string taken)
    {
        using var app = new TestScene();
        app.Execute($"{OldTable} {taken}");
        var others = Schema();

        app.Restart();

        string[] columns = ["isaz", "sowilo", "berkana", "berkanaReversed", "fehuReversed", "uruzReversed"];
        Assert.Equal([1, 2, 3, 6, 7, 0], columns.Select(column => app.Scene.Tallies.StatisticsManager.GetRuneCount("2021-05-14", column)));
        Assert.Equal(40, app.Column("SELECT name FROM pragma_table_info('StatsTable')").Count);
        Assert.Equal(others, Schema());
        Assert.False(app.Scene.Shell.StartupNotice.Pane.IsShown);

        // LIKE ignores ASCII case, so statstabletemp is listed too. A work table left behind under
        // the same stem would also appear here and break the comparison.
        List<string?> Schema() =>
            app.Column("SELECT type || ' ' || name || ': ' || sql FROM sqlite_master WHERE name LIKE 'StatsTableTemp%' ORDER BY name");
    }

    [Fact]
    public void Counts_that_an_earlier_version_added_beside_the_old_names_are_summed_in_the_rebuild()
    {
        using var app = new TestScene();
        app.Execute($"""
            {OldTable}
            ALTER TABLE StatsTable ADD COLUMN isaz INTEGER; ALTER TABLE StatsTable ADD COLUMN sowilo INTEGER;
            ALTER TABLE StatsTable ADD COLUMN berkanaReversed INTEGER;
            UPDATE StatsTable SET isaz = 1, sowilo = 1, berkanaReversed = 1 WHERE date = '05/14/2021'
            """);

        app.Restart();

        string[] columns = ["isaz", "sowilo", "berkana", "berkanaReversed"];
        // Old plus new column: isa 1 + isaz 1 = 2, sowulo 2 + 1 = 3, berkanoReversed 6 + 1 = 7.
        // berkana had no new column and stays 3.
        Assert.Equal([2, 3, 3, 7], columns.Select(column => app.Scene.Tallies.StatisticsManager.GetRuneCount("2021-05-14", column)));
        // isaz is NULL in this row, and NULL + 10 is NULL in SQL, so the sum has to take a missing
        // count as 0.
        Assert.Equal(10, app.Scene.Tallies.StatisticsManager.GetRuneCount("5/14/2021", "isaz"));
        Assert.Equal(40, app.Column("SELECT name FROM pragma_table_info('StatsTable')").Count);
    }

    [Fact]
    public void An_upgrade_that_cannot_finish_on_a_full_disk_shows_and_counts_under_the_old_names_and_finishes_later()
    {
        using var app = new TestScene();

        // Ten years of days, which the copy needs more room for than the disk has left.
        app.Execute($"""
            {OldTable}
            WITH RECURSIVE day (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM day WHERE n < 3650)
            INSERT INTO StatsTable (date, isa, sowulo, berkano) SELECT date('2010-01-01', '+' || n || ' days'), 1, 1, 1 FROM day
            """);
        // SQLite refuses to grow the file past max_page_count, which acts as a full disk two pages
        // from now. The limit belongs to the connection and is not stored, so it has to be set on
        // each opening.
        app.Opened = data => data.Database.Execute(
            $"PRAGMA max_page_count = {data.Database.QueryFirst("PRAGMA page_count", row => row.Real("page_count")) + 2}");
        app.Restart();
        var store = app.Scene.Tallies.StatisticsManager;

        Assert.Contains("isa", app.Column("SELECT name FROM pragma_table_info('StatsTable')"));
        // The 3650 generated days add 1 each to the two old rows: isa 1 + 10 + 3650 = 3661, sowulo
        // 2 + 3650, berkano 3 + 3650.
        Assert.Equal((3661, 3652, 3653, 6), (Total("isaz"), Total("sowilo"), Total("berkana"), Total("berkanaReversed")));
        Assert.Equal(
            "The statistics could not be brought up to date at this start: the disk is full. Every count is kept and shown as before, "
            + "and the update is finished at a later start.",
            app.Scene.Shell.StartupNotice.Text);
        Assert.True(app.Scene.Shell.StartupNotice.Pane.IsShown);
        Assert.Single(app.TakeErrors());

        // Counted meanwhile under the old names, and the reversed ones that the old table was given.
        store.CountRunes("2025-05-14", [new(Rune.Isaz), new(Rune.Berkana, turned: true), new(Rune.Uruz, turned: true)]);
        store.SaveRuneCount("2021-05-14", "sowilo", 9);
        // One isaz on top of 3661, one reversed berkana on top of 6, the first reversed uruz, and
        // the 9 just set.
        var counted = (3662, 7, 1, 9);
        Assert.Equal(counted, (Total("isaz"), Total("berkanaReversed"), Total("uruzReversed"), store.GetRuneCount("2021-05-14", "sowilo")));

        // Without the hook the page limit is gone, so this start can finish the rebuild and must
        // carry over what was counted in between.
        app.Opened = null;
        app.Restart();
        store = app.Scene.Tallies.StatisticsManager;
        Assert.Equal(counted, (Total("isaz"), Total("berkanaReversed"), Total("uruzReversed"), store.GetRuneCount("2021-05-14", "sowilo")));
        Assert.DoesNotContain("isa", app.Column("SELECT name FROM pragma_table_info('StatsTable')"));
        Assert.False(app.Scene.Shell.StartupNotice.Pane.IsShown);

        long Total(string column) => store.AllTimeFrequency(column);
    }

    [Fact]
    public void An_upgrade_on_a_disk_too_full_for_the_copy_and_the_new_dates_shows_every_old_count_and_says_so()
    {
        using var disk = new SmallDisk(4);
        using var app = new TestScene(disk.PathOf("data"));
        app.Execute($"""
            {OldTable}
            WITH RECURSIVE day (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM day WHERE n < 3650)
            INSERT INTO StatsTable (date, isa, sowulo, berkano) SELECT strftime('%m/%d/%Y', '2010-01-01', '+' || n || ' days'), 1, 1, 1 FROM day
            """);
        // The dates are in the old style here, so rewriting them needs room as well as the copy;
        // the sums must not depend on either.
        var sums = (3661L, 3652L, 3653L);

        app.Restart(() => disk.Fill(leaving: 100 * 1024));

        Assert.Equal(sums, Sums());
        Assert.StartsWith("The statistics could not be brought up to date at this start: the disk is full.", app.Scene.Shell.StartupNotice.Text);
        Assert.True(app.Scene.Shell.StartupNotice.Pane.IsShown);
        Assert.Contains(app.TakeErrors(), error => error.StartsWith("The statistics keep their old layout", StringComparison.Ordinal));

        app.Restart(() => File.Delete(disk.PathOf("filler")));

        Assert.Equal(sums, Sums());
        // Text in the old style, such as 01/02/2010, sorts before 2010-01-02, so this minimum
        // shows that no such date is left among these rows. The query also needs the new column
        // isaz to exist.
        Assert.Equal(["2010-01-02"], app.Column("SELECT MIN(date) FROM StatsTable WHERE isaz = 1"));
        Assert.False(app.Scene.Shell.StartupNotice.Pane.IsShown);

        (long, long, long) Sums() => app.Scene.Tallies.StatisticsManager is var store
            ? (store.AllTimeFrequency("isaz"), store.AllTimeFrequency("sowilo"), store.AllTimeFrequency("berkana"))
            : default;
    }

    [Fact]
    public void Sums_cover_a_day_a_range_with_both_ends_and_all_time_without_wrapping()
    {
        using var app = new TestScene();
        var store = app.Scene.Tallies.StatisticsManager;
        // The uruz counts, long.MaxValue and 9, add up to more than a long holds; the fehu counts
        // go past int.
        app.Execute(
            "INSERT INTO StatsTable (date, fehu, uruz) VALUES ('2024-12-31', 1, ?), ('2025-01-02', ?, ?)", long.MaxValue, int.MaxValue, 9);
        store.CountRunes("2025-01-01", [new(Rune.Fehu), new(Rune.Fehu), new(Rune.Fehu, turned: true)]);
        // That day has no row, and the 5 does not show up in the all-time sum below.
        store.SaveRuneCount("2000-01-01", "fehu", 5);

        Assert.Equal((2, 1), (store.GetRuneCount("2025-01-01", "fehu"), store.GetRuneCount("2025-01-01", "fehuReversed")));
        // 1 + 2 = 3 takes in both end days, and a range whose start lies after its end gives 0.
        Assert.Equal(
            (3, 0), (store.GetRuneCount("2024-12-31", "2025-01-01", "fehu"), store.GetRuneCount("2025-01-01", "2024-12-31", "fehu")));
        Assert.Equal(int.MaxValue + 3L, store.AllTimeFrequency("fehu"));
        Assert.True(store.AllTimeFrequency("uruz") > int.MaxValue);
        // A name must be a tally column: date is not one, a space is not skipped, and gebo has no
        // reversed form.
        Assert.All(["date", "Fehu Reversed", "geboReversed"], name => Assert.Throws<ArgumentException>(() => store.AllTimeFrequency(name)));
    }

    [Fact]
    public void A_day_that_has_two_rows_is_not_counted_double()
    {
        using var app = new TestScene();
        app.Execute("INSERT INTO StatsTable (date, fehu) VALUES ('05/14/2021', 1), ('2021-05-14', 2)");
        app.Restart();
        var store = app.Scene.Tallies.StatisticsManager;

        // 1 + 2 from the two rows plus 1 counted makes 4; adding to both rows would give 5.
        store.CountRunes("2021-05-14", [new(Rune.Fehu)]);
        Assert.Equal(4, store.GetRuneCount("2021-05-14", "fehu"));
        // Setting fixes the day's total, so 7 must not be written to each row and read back as 14.
        store.SaveRuneCount("2021-05-14", "fehu", 7);
        Assert.Equal(7, store.GetRuneCount("2021-05-14", "fehu"));
    }
}
