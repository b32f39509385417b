/*
 * Runs the app under conditions at the edge of what it can meet: odd values in its preferences, a
 * database that accepts no writes, and the last date that .NET can represent. Each test sets up
 * its condition, walks through the screens as a user would, and then checks toasts, counts or
 * stored rows. The value of such a walk lies partly in its getting through at all, since a screen
 * that fails to open or a button that is missing ends the test.
 */
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.StatsScreen;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests;

public sealed class HardTimesTests
{
    // Those that a first start does not write.
    private static readonly string[] LaterKeys =
    [
        "align_key", "size_key", "calendar_sys", "newvol_set", "diyNxtRune", "mpKey", "numKey", "shadeKey", "ppKeyCastCircle", "jID",
        "JCRdate", "JCRhour", "JCRday", "JCRmonth", "JCRdate_OdinsRune", "runesPull", "notif_key", "rotd_keyOv", "rotw_key", "rotm_key1",
        "roty_key5", "todaysDateKey", "weeksDateKey", "weeksYearKey", "monthsDateKey", "monthsYearKey", "yearsDateKey", "currentBack",
        "currentCast", "currentSave", "leftover", "ad_watched", "ad_min", "ad_sec", "push_user_id",
    ];

    /// <summary>
    /// The values are raw JSON: a string, null, an array, a negative number, a fraction, both
    /// limits of a 32-bit integer and two numbers far beyond them.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("\"text\"")]
    [InlineData("null")]
    [InlineData("[true]")]
    [InlineData("-1")]
    [InlineData("2.5")]
    [InlineData("2147483647")]
    [InlineData("-2147483648")]
    [InlineData("1e27")]
    [InlineData("-1e300")]
    public void With_this_value_under_every_preference_key_the_app_starts_and_can_be_used(string value)
    {
        using var app = new TestApp();
        app.Restart();
        using var written = System.Text.Json.JsonDocument.Parse(File.ReadAllText(app.PathOf("preferences.json")));
        // The keys come from the file the app itself wrote, so new ones are covered without a
        // change here. Union adds the later ones and drops duplicates.
        var keys = written.RootElement.EnumerateObject().Select(entry => entry.Name).Union(LaterKeys);
        app.StartWithPreferences($"{{ {string.Join(", ", keys.Select(key => $"\"{key}\": {value}"))} }}");
        app.Wait(10);

        foreach (var screen in (string[])["Runes", "Journal", "Statistics", "Spreads", "Learning", "Skins", "Settings"])
        {
            app.Open(screen);
            app.Back();
        }

        app.CloseDrawer();
        app.OpenAndCast(CastingMode.RunesPouch);
        app.Tap("Pouch");
        app.Wait(1);
        // Index 3 needs at least four pieces on the board, which is why the pouch is tapped once
        // more after the cast.
        app.Tap(app.Stones[3]);
        app.Back();
        app.SaveToJournal();

        Assert.Equal(("Reading saved to journal!", 4), (app.Toast, app.Counted));
    }

    /// <summary>
    /// With query_only SQLite refuses every change. A max_page_count below the present size is
    /// raised to that size, so only writes that need new pages fail.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("PRAGMA query_only = ON", "the data folder cannot be written to")]
    [InlineData("PRAGMA max_page_count = 1", "the disk is full")]
    public void A_database_that_takes_no_writes_shows_no_success_says_why_and_loses_nothing(string pragma, string reason)
    {
        // Longer than a usual database page, so that storing it needs further pages and runs into
        // the page limit.
        var longText = new string('x', 9000);
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.SaveToJournal();
        // Taken after one reading was saved, since the Read button further down needs an entry to
        // open.
        var before = Stored();
        app.Execute(pragma);

        app.Type("questionInput", longText);
        app.SaveToJournal();
        app.Leave();
        app.Open("Runes");
        app.Type("ifYourInterpretation", longText);

        // What could not be saved is still unsaved, so leaving it asks first.
        app.Tap("Save", "btnBack", "Discard", "Spreads");
        app.Type("positionNameEdit", longText);
        app.Tap("Save", "btnBack", "Discard", "Journal", "New Entry", "Today");
        app.Type("ifMakeEntryNotes", longText);
        app.Tap("Save", "btnBack", "Discard", "Read", "Edit Notes");
        app.Type("ifEditInquiry", longText);
        app.Tap("Save");

        Assert.Equal(6, app.TakeErrors().Count);
        Assert.Equal(
            [
                "Reading saved to journal!",
                $"The question could not be kept: {reason}.",
                .. ((string[])["reading", "interpretation", "labels", "entry", "notes"]).Select(what => $"The {what} could not be saved: {reason}."),
            ],
            app.Toasts);
        app.Restart();
        Assert.Equal(before, Stored());

        List<string?> Stored() => app.Column(
            "SELECT Question FROM JournalTable UNION ALL SELECT runeText FROM RuneTable UNION ALL SELECT NameOne FROM SpreadsTable"
            + " UNION ALL SELECT Position0 FROM ReadingTemp");
    }

    [AvaloniaFact]
    public void On_the_last_day_there_is_the_app_starts_casts_and_counts_and_its_dates_can_be_chosen()
    {
        using var app = new TestApp();
        // One hour before the end of the DateTimeOffset range, where adding a day to the current
        // date would overflow.
        app.Time.SetUtcNow(new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero));
        app.Wait(10);

        foreach (var screen in (string[])["Runes", "Journal", "Spreads", "Learning", "Settings"])
        {
            app.Open(screen);
            app.Back();
        }

        app.CloseDrawer();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.SaveToJournal();
        app.Leave();
        app.Open("Journal");
        app.Tap("New Entry", "Today", "Save");
        // One entry comes from the saved cast and the other from New Entry with Today as its date.
        Assert.Equal(["9999-12-31", "9999-12-31"], app.Column("SELECT Date FROM JournalTable"));
        app.Tap("Close", "btnBack");
        app.Open("Statistics");
        // The second Next month has no month to go to, and the calendar must still show December
        // for the two days to be tapped.
        app.Tap("txtPickDate", "Previous month", "Next month", "Next month", "9999-12-30", "9999-12-31", "Confirm");
        Assert.Equal("9999-12-30\n - 9999-12-31", app.TextOf("txtPickDate"));
        app.Tap("txtPickDate", "Today");
        Assert.NotEqual(0, Plates().Sum());
        app.Tap("txtPickDate", "Yesterday");
        // Nothing was cast the day before, so a sum of zero shows that the plates follow the
        // chosen range.
        Assert.Equal(0, Plates().Sum());

        long[] Plates() => [.. app.Shown<CountPlate>().Select(plate => plate.Value)];
    }
}
