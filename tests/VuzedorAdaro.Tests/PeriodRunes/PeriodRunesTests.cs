/*
 * Checks how seven runes are drawn for a day, week, month or year, then stored, counted and shown,
 * and how the home screen lays them out. Several tests choose a period and then use Restart to
 * change the clock, the culture or the stored preferences while the app is closed, since a start
 * decides whether the stored runes still hold. Counted measures the draws: each adds seven
 * tallies, so 7 means one draw and 14 means two. Tests that need no controls run on a plain
 * TestScene, the others on a TestApp.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.PeriodRunes;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.PeriodRunes;

public sealed class PeriodRunesTests
{
    /// <summary>
    /// Stands in for a rune's name where no period is chosen.
    /// </summary>
    private const string DefaultText = "Choose 7 Runes Schedule in Navigation Drawer!";

    /// <summary>
    /// Endings of the preference keys in the order the runes are shown; with the prefix "rotd" they
    /// give "rotd_keyOv", "rotd_key" and so on to "rotd_key5".
    /// </summary>
    private static readonly string[] SlotKeys = ["_keyOv", "_key", "_key1", "_key2", "_key3", "_key4", "_key5"];

    /// <summary>
    /// The last number is the days from Wednesday, 14 May 2025, to the last day of the same period:
    /// 3 to Saturday, 17 to 31 May, 231 to 31 December. One day more must bring a new draw.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Daily", "rotd", "day", 0)]
    [InlineData("Weekly", "rotw", "week (a new week always starts on Sunday)", 3)]
    [InlineData("Monthly", "rotm", "month", 17)]
    [InlineData("Yearly", "roty", "year", 231)]
    public void A_period_draws_once_and_again_when_it_has_rolled_over(string period, string prefix, string unit, int daysLeft)
    {
        using var app = new TestApp();
        app.OpenDrawer();
        app.Choose("ddRunePulls", period);

        var drawn = Saved();
        Assert.Equal($"{period} Runes", app.TextOf("txt_rotd"));
        Assert.Equal(drawn.Select(stave => stave.ShownName), Texts(app));
        // A count of one for each stave also shows that no two of the seven share a tally column.
        Assert.All(drawn, stave => Assert.Equal(1, app.Scene.Tallies.StatisticsManager.GetRuneCount("2025-05-14", stave.TallyColumn)));

        app.Wait(3.4);
        app.Choose("ddRunePulls", "None");
        Assert.Equal(("7 Runes", DefaultText), (app.TextOf("txt_rotd"), app.TextOf("txt_rune")));
        // Choosing the period again must bring back the stored runes without a draw or a toast;
        // the two toasts expected at the end belong to the two real draws.
        app.Choose("ddRunePulls", period);
        app.Restart(() => app.Time.Advance(TimeSpan.FromDays(daysLeft)));
        Assert.Equal(drawn.Select(stave => stave.ShownName), Texts(app));
        Assert.Equal(7, app.Counted);

        app.Restart(() => app.Time.Advance(TimeSpan.FromDays(1)));
        Assert.NotEqual(drawn, Saved());
        Assert.Equal(14, app.Counted);
        Assert.Equal(Enumerable.Repeat($"Seven runes will be casted once for each {unit}", 2), app.Toasts);

        // Reads the file rather than the running app, and throws if a slot holds no valid name.
        Stave[] Saved() => [.. SlotKeys.Select(key => Stave.FromDrawnName(app.SavedPreferences.GetString(prefix + key))!.Value)];
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Runes_that_cannot_be_counted_are_logged_neither_kept_nor_shown_and_drawn_again(bool atRestart)
    {
        using var app = new TestApp();
        app.OpenDrawer();
        // The trigger is dropped when this block ends, so the later attempt can succeed.
        using (app.Failing("UPDATE", "StatsTable"))
            app.Choose("ddRunePulls", "Daily");

        // Taking the error here also keeps the app's disposal from failing the test over it.
        Assert.Contains("disk is full", Assert.Single(app.TakeErrors()), StringComparison.Ordinal);
        Assert.Empty(app.Toasts);
        // Zero, not some number below seven: a failed draw leaves no partial tallies.
        Assert.Equal((0, ""), (app.Counted, app.SavedPreferences.GetString("rotd_key")));
        Assert.Equal(DefaultText, app.TextOf("txt_rune"));

        // A bare restart is enough to draw, so the chosen period outlives the failure. Without
        // one, going by None makes Daily a new choice.
        if (atRestart)
        {
            app.Restart();
        }
        else
        {
            app.Choose("ddRunePulls", "None");
            app.Choose("ddRunePulls", "Daily");
        }

        Assert.Equal((7, "05/14/2025"), (app.Counted, app.SavedPreferences.GetString("todaysDateKey")));
        Assert.NotEqual("", app.SavedPreferences.GetString("rotd_key"));
    }

    /// <summary>
    /// A count of 7 means that both days share a period, 14 that they do not. 14 May 2025 and 13
    /// May 2026 both fall in week 20, so the number alone would not do. In German weeks, 1 January
    /// 2028 still belongs to week 52 of 2027 and 27 December 2028 to week 52 of 2028, so the
    /// calendar year would not tell them apart either.
    /// </summary>
    [Theory]
    [InlineData(Period.Weekly, "en-US", "2025-05-14", "2026-05-13", 14)]
    [InlineData(Period.Monthly, "en-US", "2025-05-14", "2026-05-14", 14)]
    [InlineData(Period.Weekly, "de-DE", "2025-05-14", "2025-05-18", 7)]
    [InlineData(Period.Weekly, "de-DE", "2025-05-18", "2025-05-19", 14)]
    [InlineData(Period.Weekly, "de-DE", "2026-12-31", "2027-01-02", 7)]
    [InlineData(Period.Weekly, "de-DE", "2028-01-01", "2028-12-27", 14)]
    [InlineData(Period.Weekly, "en-US", "2027-12-30", "2028-01-01", 7)]
    [InlineData(Period.Weekly, "en-US", "2028-01-01", "2028-01-02", 14)]
    [InlineData(Period.Weekly, "en-US", "2027-12-25", "2027-12-26", 14)]
    [InlineData(Period.Weekly, "de-DE", "2025-12-29", "2026-01-04", 7)]
    public void Weeks_follow_the_culture_and_every_stamp_knows_its_year(Period period, string culture, string first, string then, int count)
    {
        using var app = new TestScene { Culture = CultureInfo.GetCultureInfo(culture) };
        foreach (var day in new[] { first, then })
        {
            // The fake clock refuses to go back, so the days of a row must ascend and none may
            // come before the clock's start.
            app.Restart(() => app.Time.SetUtcNow(DateTimeOffset.Parse($"{day}T12:00Z", CultureInfo.InvariantCulture)));
            app.Scene.PeriodRunes.Notifications.RunesPull = period;
        }

        Assert.Equal(count, app.Counted);
    }

    [Fact]
    public void A_day_s_runes_are_drawn_once_whatever_language_the_device_changes_to_that_day()
    {
        using var app = new TestScene();
        foreach (var culture in new[] { "en-US", "de-DE", "nl-NL", "th-TH" })
        {
            app.Restart(() => app.Culture = CultureInfo.GetCultureInfo(culture));
            app.Scene.PeriodRunes.Notifications.RunesPull = Period.Daily;
            Assert.Equal(7, app.Counted);
        }

        // The Thai calendar counts 543 years more than the Gregorian, so 2025 is 2568. The stamp
        // has been rewritten for the last culture without a new draw.
        Assert.Equal("05/14/2568", app.Preferences.GetString("todaysDateKey"));
        app.Restart(() => app.Time.Advance(TimeSpan.FromDays(1)));
        Assert.Equal(14, app.Counted);
    }

    [AvaloniaFact]
    public void Stored_runes_are_stepped_through_and_described()
    {
        using var app = new TestApp();
        // Only the first, second and last slots are filled, and the stored month has no year. The
        // start must add the year and keep the runes instead of drawing.
        app.StartWithPreferences("""
            { "runesPull": 3, "monthsDateKey": 5, "rotm_keyOv": "Dagaz", "rotm_key": "OthalaReversed", "rotm_key5": "Isaz" }
            """);
        Assert.Equal((0, 2025), (app.Counted, app.SavedPreferences.GetInt("monthsYearKey")));

        // Going back from the first slot stays there, so the step forward lands on the second,
        // Othala.
        app.Tap("Previous rune", "Next rune");
        Assert.Equal(("Othala Merkstave", "Health"), (app.TextOf("txt_rune"), app.TextOf("txt_lifeArea")));
        Assert.Equal(new Piece(Rune.Othala, IsTurned: true), app.Find<PieceButton>("img_rune").Piece);

        app.Tap("img_rune");
        Assert.Equal(("Othala Merkstave", "Health"), (app.Title, app.TextOf("txtRunePosition")));
        Assert.StartsWith("Interpretation: ", app.TextOf("displayTextPanel"));
        app.Tap("Next");
        Assert.Equal((DefaultText, ""), (app.Title, app.TextOf("displayTextPanel")));
        // The step taken on the detail screen carries over: the home screen now stands on the
        // third slot, which is empty.
        app.Back();
        Assert.Equal(("", "Finances"), (app.TextOf("txt_rune"), app.TextOf("txt_lifeArea")));

        // Four steps lead from the third slot to the seventh, and the fifth must stay there.
        app.Tap([.. Enumerable.Repeat("Next rune", 5)]);
        Assert.Equal(("Isaz", "Career"), (app.TextOf("txt_rune"), app.TextOf("txt_lifeArea")));
    }

    [Theory]
    [InlineData("""{ "runesPull": 99 }""")]
    [InlineData("""{ "runesPull": "weekly", "notif_key": 1 }""")]
    public void An_unknown_period_is_none(string preferences)
    {
        using var app = new TestScene();
        app.StartWithPreferences(preferences);
        Assert.Equal(Period.None, app.Scene.PeriodRunes.Notifications.RunesPull);
        Assert.Equal(Enumerable.Repeat(DefaultText, 7), Texts(app));
    }

    [AvaloniaFact]
    public void The_older_switch_sets_the_period_of_the_next_start()
    {
        using var app = new TestApp();
        app.OpenDrawer();
        // The switch goes on, off and on again; the panel with its OK comes up only the first
        // time, as it was told not to return.
        app.Tap("tgl_notification", "tgl_dontShow", "OK", "tgl_notification", "tgl_notification");
        Assert.False(app.Shows("pnlInstructions"));
        Assert.Equal(("notif_on", 1), (app.SavedPreferences.GetString("notif_key"), app.SavedPreferences.GetInt("dontShowNotif")));
        Assert.Equal("7 Runes", app.TextOf("txt_rotd"));

        app.Restart();
        // The start turns the older key into a period and removes it, so it cannot override a
        // later choice.
        Assert.Equal("Daily Runes", app.TextOf("txt_rotd"));
        Assert.False(app.SavedPreferences.HasKey("notif_key"));

        app.OpenDrawer();
        app.Tap("tgl_notification", "OK", "tgl_notification");
        app.Restart();
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(("7 Runes", 0), (app.TextOf("txt_rotd"), app.SavedPreferences.GetInt("runesPull", -1)));
    }

    [AvaloniaFact]
    public void Every_screen_size_places_the_heading_and_the_life_area_clear_of_the_rest()
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "runesPull": 3, "font_key": 2, "runeSkin_key": 0 }""");
        app.Scene.PeriodRunes.Notifications.NextPreviousRune(5);
        // Taken before any row is applied, as the point from which each row's LifeAreasY is
        // measured. Y grows downwards, so a positive value moves the areas up.
        var anchor = Box("goLifeAreas").Center;

        foreach (var (key, row) in ScreenLayout.Table)
        {
            Adjust(key.Split(" / ").Select(int.Parse).ToArray());
            var (heading, areas) = (Box("txtDailyRune"), Box("goLifeAreas"));
            Assert.Equal((400, row.Heading, 400, row.LifeAreas), (heading.Width, heading.Height, areas.Width, areas.Height));
            Assert.Equal(anchor.WithY(anchor.Y - row.LifeAreasY), areas.Center);
            var (title, area) = (Box("txt_rotd"), Box("txt_lifeArea"));
            // Side by side, the texts keep to the outer edges of their boxes; otherwise both are
            // centred on 360, the middle of a canvas 720 wide.
            var offsets = row.IsSideBySide
                ? new[] { title.Left - heading.Left, area.Right - areas.Right }
                : [title.Center.X - 360, area.Center.X - 360];
            Assert.All(offsets, offset => Assert.InRange(offset, -1, 1));

            string[] parts = ["btnMenu", "txtDailyRune", "Previous rune", "img_rune", "Next rune", "txt_rune", "goLifeAreas"];
            var boxes = parts.Select(Box).ToList();
            // Each box intersects itself, so exactly one hit means that it overlaps no other.
            Assert.All(boxes, box => Assert.Single(boxes, box.Intersects));
        }

        Rect Box(string name)
        {
            var box = app.BoundsOf(app.Find<Control>(name));
            // Scaling between the small window and the canvas leaves fractions, which would break
            // the exact comparisons.
            return new Rect(Math.Round(box.X), Math.Round(box.Y), Math.Round(box.Width), Math.Round(box.Height));
        }

        void Adjust(int[] size)
        {
            // The switch takes the window's size at the moment it is turned on, so it goes off
            // first and on only at the row's size. The layout must then hold when the window
            // shrinks back. A width of zero marks the row for the switch being off.
            app.Scene.Shell.ResolutionManager.IsOn = false;
            if (size[0] > 0)
            {
                (app.Window.Width, app.Window.Height) = (size[0], size[1]);
                app.Settle();
                app.Scene.Shell.ResolutionManager.IsOn = true;
                (app.Window.Width, app.Window.Height) = (app.WindowSize.Width, app.WindowSize.Height);
            }

            app.Wait(0.1);
        }
    }

    /// <summary>
    /// Taken from the scene, since the window shows one rune at a time.
    /// </summary>
    private static IEnumerable<string> Texts(TestScene app) => app.Scene.PeriodRunes.Notifications.Runes.Select(rune => rune.Text);
}
