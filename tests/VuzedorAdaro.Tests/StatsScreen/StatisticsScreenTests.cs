/*
 * Drives the statistics screen as a user would, tapping, typing and choosing controls by name in a
 * headless app, then reads the count plates, labels, toasts and database. OpenWithTallies writes
 * five days of counts before it opens the screen, each day in its own decimal place. Pick opens
 * the calendar and taps on from there, and AssertCounts compares a period under the three stave
 * filters. The clock's today is 2025-05-14, so "Today" and "Yesterday" name the two newest rows.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.StatsScreen;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.StatsScreen;

public sealed class StatisticsScreenTests
{
    [AvaloniaFact]
    public void Counts_follow_the_chosen_days_and_the_stave_filter()
    {
        using var app = OpenWithTallies();
        AssertCounts(app, "Pick Date", 11111);

        Pick(app, "Today");
        AssertCounts(app, "Today", 1);
        Pick(app, "Yesterday");
        AssertCounts(app, "Yesterday", 10);
        // April 29 can be tapped without leaving May, because May's grid starts on April 28.
        Pick(app, "2025-04-29", "Confirm");
        AssertCounts(app, "2025-04-29", 1000);
        // Both ends of the range count: 100 for April 30 and 10 for May 13. Today's 1 stays out.
        Pick(app, "Previous month", "2025-04-30", "Next month", "2025-05-13", "Confirm");
        AssertCounts(app, "2025-04-30\n - 2025-05-13", 110);

        app.Back();
        app.Open("Statistics");
        // A new visit starts again with all days. Under both staves Fehu is 1 + 2 per unit, so
        // 11111 becomes 33333.
        Assert.Equal(("Pick Date", 33333), (app.TextOf("txtPickDate"), Plates(app, "txtRune")[0].Value));
        // Confirming with no day chosen is a choice of nothing: the counts drop to zero instead of
        // staying at all days.
        Pick(app, "Confirm");
        Assert.Equal("None Picked", app.TextOf("txtPickDate"));
        Assert.All(app.Shown<CountPlate>(), plate => Assert.Equal(0, plate.Value));
        Pick(app, "All Time");
        AssertCounts(app, "All Time", 11111);
    }

    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_range_of_dates_takes_two_lines_at_the_size_of_the_stave_filter_beside_it(int font)
    {
        using var app = new TestApp();
        // The font has to be set before the screen opens, so this test does not use
        // OpenWithTallies.
        app.StartWithPreferences($$"""{ "font_key": {{font}} }""");
        app.Open("Statistics");
        Pick(app, "2025-05-01", "2025-05-13", "Confirm");

        var label = app.Find<Button>("txtPickDate").GetVisualDescendants().OfType<TextBlock>().Single();
        var staves = app.Find<ComboBox>("stavePicker").GetVisualDescendants().OfType<TextBlock>().First(text => text.Text == "Both staves");
        Assert.Equal(2, label.TextLayout.TextLines.Count);
        Assert.Equal(SizeOf(staves), SizeOf(label), 0.1);

        // A text may be drawn scaled, so its font size alone does not tell how large it looks. The
        // height on screen divided by the height laid out gives the scale to multiply by.
        double SizeOf(TextBlock text) => text.FontSize * app.BoundsOf(text).Height / text.Bounds.Height;
    }

    [AvaloniaFact]
    public void The_calendar_opened_on_another_visit_shows_the_weekday_labels_it_made_before()
    {
        using var app = OpenWithTallies();
        Pick(app);
        var labels = Labels();
        app.Tap("Cancel");
        app.Back();

        app.Open("Statistics");
        Pick(app);
        Assert.Equal("MTWTFSS", string.Concat(Labels().Select(label => label.Text)));
        // Controls compare by reference, so this holds only if the second visit shows the very
        // same label objects, not equal copies.
        Assert.Equal(labels, Labels());

        FitText[] Labels() => [.. app.Find<ItemsControl>("m_DaysOfWeekLabels").GetVisualDescendants().OfType<FitText>()];
    }

    [AvaloniaTheory]
    [InlineData("Confirm", "2025-05-13\n - 2025-05-20", 33)]
    [InlineData("Cancel", "Pick Date", 3)]
    [InlineData("All Time", "All Time", 33333)]
    public void The_calendar_marks_only_what_confirming_would_choose(string wayOut, string label, long fehu)
    {
        using var app = OpenWithTallies();
        // Today is tapped in place of Confirm, so the counts become today's 3 while the range
        // stays pending in the calendar.
        Pick(app, "2025-05-13", "2025-05-20", "Today");
        Pick(app);
        // The reopened calendar still has the pending range, and May 13 to 20 is 8 days with both
        // ends.
        Assert.Equal(("5/13/2025 - 5/20/2025", 8), (app.TextOf("m_tmpTxtDate"), Marked()));

        app.Tap(wayOut);
        // Confirm takes the range, where only the 13th and 14th have rows: 3 * (10 + 1) = 33.
        // Cancel puts the label back but leaves today's count of 3 on the plates.
        Assert.Equal((label, fehu), (app.Scene.Statistics.StatsUI.DateLabel, Plates(app, "txtRune")[0].Value));
        Assert.Equal(label, app.TextOf("txtPickDate"));
        // Whichever way the calendar was left, it opens with no range, and days light up under the
        // pointer again.
        Pick(app);
        Assert.Equal(("", 0), (app.TextOf("m_tmpTxtDate"), Marked()));

        app.Hover(app.CentreOf(app.Find<Button>("2025-05-21")));
        Assert.Equal(CalenderButton.State.Hover, Days().Single(day => day.Date.Day == 21).CurrentState);
        app.Tap("2025-05-21", "Confirm");
        Assert.Equal("2025-05-21", app.TextOf("txtPickDate"));

        // Other buttons on the screen have a different data context and drop out here.
        IEnumerable<CalenderButton> Days() => app.Shown<Button>().Select(button => button.DataContext).OfType<CalenderButton>();

        int Marked() => Days().Count(day => day.CurrentState is CalenderButton.State.Selected or CalenderButton.State.Highlighted);
    }

    [AvaloniaFact]
    public void All_time_takes_in_a_cast_made_since_the_last_visit_and_a_correction()
    {
        using var app = OpenWithTallies();
        var before = Total();
        app.Back();
        app.CloseDrawer();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Leave();

        app.Open("Statistics");
        // The chosen spread adds one rune to the total, and the new visit must read it from the
        // database rather than show the earlier sums.
        Assert.Equal(before + 1, Total());
        // A correction needs a single day, so a day is picked first. The 7 added then make 8 with
        // the cast.
        Pick(app, "Today");
        app.Choose("ddStave", "Brightstave");
        app.Type("ifNum", "7");
        app.Tap("Add");
        Pick(app, "All Time");
        Assert.Equal(before + 8, Total());
        // The first tap asks and the second one, in the question, confirms.
        app.Tap("Clear All", "Clear All");
        Assert.Equal(0, Total());

        long Total() => Plates(app, "txtAett").Sum(plate => plate.Value);
    }

    [AvaloniaFact]
    public void A_tally_is_corrected_only_with_an_amount_and_a_single_day()
    {
        using var app = OpenWithTallies();
        app.Choose("ddRune", "Othala");
        app.Choose("ddStave", "Merkstave");
        // No date has been picked yet, so both buttons refuse. With two days picked below they
        // refuse again, with other messages.
        app.Tap("Add", "Delete");
        Pick(app, "2025-05-13", "2025-05-14", "Confirm");
        app.Tap("Add", "Delete");
        Pick(app, "Today");
        app.Type("ifNum", "-");
        app.Tap("Add");
        Assert.Equal(
            [
                "Pick a specific date before adding!", "Pick a specific date before deleting!",
                "Pick only >one< date before adding!", "Pick only >one< date before delete!", "Enter an amount first!",
            ],
            app.Toasts);

        // Typing keeps digits only and stops at six, so this enters 100000. Today's Othala count
        // goes from 4 to 100004, and deleting 3 leaves 100001.
        app.Type("ifNum", "-1x000009");
        app.Tap("Add");
        app.Type("ifNum", "3");
        app.Tap("Delete");
        Assert.Equal(100_001, Plates(app, "txtRune")[(int)Rune.Othala].Value);
        Assert.Equal("100001", app.Value("SELECT othalaReversed FROM StatsTable WHERE date = '2025-05-14'"));
        // Yesterday's row must still hold its seeded 4 * 10.
        Assert.Equal("40", app.Value("SELECT othalaReversed FROM StatsTable WHERE date = '2025-05-13'"));
    }

    [AvaloniaTheory]
    [InlineData("9999999999", "The amount can have at most 6 digits!", 0)]
    [InlineData("2147483647", "The amount can have at most 6 digits!", 0)]
    [InlineData("12.5", "The amount must be a whole number!", 0)]
    [InlineData("999999", null, 999_999)]
    public async Task A_pasted_amount_is_taken_whole_or_refused_and_typing_stops_at_six_digits(string pasted, string? refusal, long added)
    {
        using var app = OpenWithTallies();
        Pick(app, "Today");
        app.Choose("ddStave", "Brightstave");
        var before = Plates(app, "txtRune")[(int)Rune.Fehu].Value;

        await app.Paste("ifNum", pasted);
        // Pasting skips the filter that typing goes through, so the text stands as it came and is
        // judged only on Add. Even int.MaxValue, which would fit an int, is refused for its
        // length.
        Assert.Equal(pasted, app.TextOf("ifNum"));
        app.Tap("Add");

        Assert.Equal((refusal, before + added), (app.Toast, Plates(app, "txtRune")[(int)Rune.Fehu].Value));
        // A refusal is also logged as an error, and it has to be taken from the log here.
        Assert.Equal(refusal is null ? 0 : 1, app.TakeErrors().Count);
        app.Type("ifNum", pasted);
        // Typing "12.5" leaves 125, and ten nines leave six.
        Assert.Equal(string.Concat(pasted.Where(char.IsAsciiDigit).Take(6)), app.TextOf("ifNum"));
    }

    [AvaloniaFact]
    public void Clearing_asks_first_and_shows_zeros_at_once()
    {
        using var app = OpenWithTallies();
        app.Tap("Clear All", "Cancel");
        Assert.Equal("11111", app.Value("SELECT SUM(fehu) FROM StatsTable"));

        app.Tap("Clear All");
        // A clear whose INSERT fails must leave the old counts in place, not a half-emptied table.
        using (app.Failing("INSERT", "StatsTable"))
            app.Tap("Clear All");
        Assert.Single(app.TakeErrors());
        Assert.Equal("11111", app.Value("SELECT SUM(fehu) FROM StatsTable"));

        // One tap is enough this time, because the question stays open after the failure.
        app.Tap("Clear All");
        // The 27 plates are 24 runes and 3 aettir.
        Assert.Equal(new long[27], app.Shown<CountPlate>().Select(plate => plate.Value));
        Assert.Equal("2025-05-14", app.Value("SELECT date FROM StatsTable"));
    }

    [AvaloniaFact]
    public void The_ranking_warns_until_told_not_to_and_is_kept()
    {
        using var app = OpenWithTallies();
        app.Tap("tgl_colorCoded", "tgl_dsColorWarning", "Close");
        // The aettir hold 3, 2 and 9 units, so the third ranks highest with 1, the first is in the
        // middle and the second gets the darkest shade.
        Assert.Equal([0.5, 24 / 255.0, 1], Plates(app, "txtAett").Select(plate => plate.Shade));

        app.Tap("tgl_colorCoded");
        Assert.All(app.Shown<CountPlate>(), plate => Assert.Equal(1, plate.Shade));
        app.Tap("tgl_colorCoded");
        // The warning was switched off on the first round, so turning the colours on again must
        // not bring it back.
        Assert.False(app.Shows("goColorCodeWarn"));
        Assert.Equal((1, 1), (app.SavedPreferences.GetInt("colorCode"), app.SavedPreferences.GetInt("d.s.ColorCode")));

        // A saved value other than 1 still turns the ranking on. Under Brightstave the aettir hold
        // 1, 2 and 5 units, which changes the order of the shades.
        app.StartWithPreferences("""{ "colorCode": 7 }""");
        app.Open("Statistics");
        app.Choose("stavePicker", "Brightstave");
        Assert.Equal([24 / 255.0, 0.5, 1], Plates(app, "txtAett").Select(plate => plate.Shade));
    }

    [AvaloniaFact]
    public void Under_merkstave_the_pieces_and_the_viewer_turn_only_reversible_runes()
    {
        using var app = OpenWithTallies();
        app.Choose("stavePicker", "Merkstave");
        Assert.Equal(15, app.Shown<PieceButton>().Count(piece => piece.Piece.IsTurned));

        app.Tap("Othala Merkstave");
        Assert.Equal("Othala Merkstave", app.Title);
        // Dagaz follows Othala as the last rune, so the second Next stays on it instead of going
        // round to the first. Its title has no "Merkstave", as it cannot be reversed.
        app.Tap("Next", "Next");
        Assert.Equal("Dagaz", app.Title);
        app.Back();
        Assert.Equal("Statistics", app.Title);
    }

    // Each day has its own power of ten, so a count tells which days went into it.
    private static TestApp OpenWithTallies()
    {
        var app = new TestApp();
        string[] dates = ["2025-05-14", "2025-05-13", "2025-04-30", "2025-04-29", "2019-01-01"];
        foreach (var (power, date) in dates.Index())
        {
            var unit = (int)Math.Pow(10, power);
            // A row that already exists for the date would add to the seeded counts or clash with
            // them, so it goes first.
            app.Execute("DELETE FROM StatsTable WHERE date = ?", date);
            // The multipliers are chosen so that no plate carries into the next decimal place: the
            // largest sum, Othala and Dagaz in one aett, is 4 + 5 = 9. The caller disposes the
            // app.
            app.Execute(
                "INSERT INTO StatsTable (date, fehu, fehuReversed, isaz, othalaReversed, dagaz) VALUES (?, ?, ?, ?, ?, ?)",
                date, unit, 2 * unit, 2 * unit, 4 * unit, 5 * unit);
        }

        app.Open("Statistics");
        return app;
    }

    private static void Pick(TestApp app, params string[] taps) => app.Tap(["txtPickDate", .. taps]);

    /// <summary>
    /// Plates come in the order shown, which for "txtRune" matches the Rune values used as indexes.
    /// </summary>
    private static CountPlate[] Plates(TestApp app, string name) => [.. app.Shown<CountPlate>().Where(plate => plate.Name == name)];

    private static void AssertCounts(TestApp app, string label, long unit)
    {
        // The model's label and the text on the button are both checked, so a binding that lags
        // behind fails here.
        Assert.All([app.Scene.Statistics.StatsUI.DateLabel, app.TextOf("txtPickDate")], text => Assert.Equal(label, text));
        (string Filter, int Fehu, int Isaz, int Othala, int Dagaz)[] cases =
            [("Merkstave", 2, 0, 4, 0), ("Brightstave", 1, 2, 0, 5), ("Both staves", 3, 2, 4, 5)];
        // "Both staves" comes last, so the screen is left unfiltered for the steps that follow.
        foreach (var (filter, fehu, isaz, othala, dagaz) in cases)
        {
            app.Choose("stavePicker", filter);
            // Runes that were not seeded stay at 0 here, so a count landing on the wrong plate
            // fails too.
            var counts = new long[24];
            (counts[0], counts[10], counts[22], counts[23]) = (fehu * unit, isaz * unit, othala * unit, dagaz * unit);
            Assert.Equal(counts, Plates(app, "txtRune").Select(plate => plate.Value));
            Assert.Equal([fehu * unit, isaz * unit, (othala + dagaz) * unit], Plates(app, "txtAett").Select(plate => plate.Value));
        }
    }
}
