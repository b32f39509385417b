/*
 * Tests the journal through the real window: saving readings, listing and paging them, editing
 * notes and casting circles, deleting, and entries made by hand. Most tests fill JournalTable by a
 * cast, by Seed or by raw SQL, then tap through the screens by the names and texts of controls.
 * Results are checked twice over, in what the screen shows and in the rows that Entries reads
 * back. The clock starts at 09:15 on 2025-05-14, which is where the expected dates and hours come
 * from.
 */
using System.Text.RegularExpressions;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.ReadingJournal;
using VuzedorAdaro.ReadingJournal;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Casting;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.ReadingJournal;

public sealed class JournalTests
{
    [AvaloniaTheory]
    [MemberData(nameof(CastingTests.AllModes), MemberType = typeof(CastingTests))]
    public void A_reading_of_each_mode_is_saved_redrawn_read_annotated_and_deleted(int index)
    {
        var mode = ChooseSpread.Modes[index];
        using var app = new TestApp();
        app.OpenAndCast(mode);
        // The clarifier adds a piece, so it has to be drawn before the pieces are noted for
        // comparison.
        if (mode is BuiltInSpread)
            app.Tap("Show Clarify", "Draw Clarifier");
        var cast = app.Pieces;
        app.SaveToJournal();
        Assert.Equal("Reading saved to journal!", app.Toast);

        // A restart makes sure that the entry is redrawn from the database and not from what the
        // cast left in memory.
        app.Restart();
        app.Open("Journal");
        app.Tap("Read");
        Assert.Equal(cast.Select(AsStored), app.Pieces.Select(AsStored));
        app.Tap(app.Stones[^1]);
        Assert.Equal(cast[^1].Stave?.ShownName + (mode == CastingMode.Erilaz ? " [Facedown]" : ""), app.Title);
        app.Back();

        app.Tap("Edit Notes");
        app.Type("ifEditInquiry", "Day");
        app.Tap("Save", "Edit Notes");
        // Notes of nothing but white space are refused, and the edit stays open for the next try.
        app.Type("ifEditInquiry", " \n");
        app.Tap("Save");
        Assert.Equal("Can't leave notes empty!", app.Toast);
        app.Type("ifEditInquiry", "<b>'ᚠ'</b> ");
        app.Tap("Save");
        Assert.Matches(
            "Notes: <b>'ᚠ'</b> \n\nHour: 09:15 AM\nDay: Odin's day\nMonth: May\n\nDate Casted: 2025-05-14\n\nEntry ID: [A-Za-z0-9]{11}$",
            app.TextOf("txtEntry"));
        // The column holds a rune name, a space and the time. No rune name goes with the default
        // calendar, so the space leads; the entry's text drops it.
        Assert.Equal(" 09:15 AM", app.Value("SELECT Hour FROM JournalTable"));

        app.Back();
        Assert.Equal("<b>'ᚠ'</b> ", app.TextOf("txtConsultation"));
        // Deleting an entry must leave the tallies as they are, since the runes were still cast.
        var counted = app.Counted;
        app.Tap("Delete", "Cancel", "Delete", "Yes");
        Assert.True(app.Shows("btnWarning"));
        Assert.Equal(("0", counted), (app.Value("SELECT COUNT(*) FROM JournalTable"), app.Counted));

        // Positions are stored as whole numbers cut towards zero, so both sides are cut the same
        // way before comparing.
        static object AsStored(Piece piece) => (piece.Stave, piece.IsFaceDown, (int)piece.Position.X, (int)piece.Position.Y);
    }

    /// <summary>
    /// Each row gives a stored temporary reading and the columns it must turn into. Merkstave
    /// becomes Reversed, but Isaz is stored without it; -12.9,40.9 becomes -12,40. An empty pouch
    /// cell has an empty rune and null coordinates, while an empty Erilaz cell has " INACTIVE" and
    /// 0,0. The circle is null, empty or four digits, depending on the kind of spread.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Huginn and Muninn", "Fehu Merkstave;Gebo;Uruz", "Hugin & Munin", "Fehu Reversed;Gebo;Uruz;;;;NULL", "NULL", null)]
    [InlineData("Runes Pouch", "-12.9,40.9|Isaz Merkstave;;1,2|Uruz Merkstave",
        "Runes Pouch", "Isaz;;Uruz Reversed;", "-12,40;NULL;1,2;NULL", "")]
    [InlineData("Mead of Poetry", "3,-7.25|Uruz Merkstave;5,6|Jera ACTIVE",
        "Erilaz", "Uruz Reversed INACTIVE;Jera; INACTIVE", "3,-7;5,6;0,0", "1001")]
    public void Every_column_has_its_stored_form(string name, string cells, string spread, string runes, string coords, string? circle)
    {
        using var app = new TestApp();
        // The stored cast date must win over the clock's, and with no stored hour the Hour column
        // is left empty.
        app.StartWithPreferences("""{ "ppkCnew": 1, "shadeKey": 1, "JCRdate": "2022-12-01" }""");
        var mode = ChooseSpread.Modes.Single(mode => mode.Name == name);
        new ReadingTempDBManager(app.Data.Database).SaveTempReading(mode.TempKey, cells.Split(';'), " ");
        app.Tap(name);
        app.SaveToJournal();

        var row = Assert.Single(Entries(app));
        Assert.Equal((spread, "Empty notes", "2022-12-01", "", circle), (row.Spread, row.Question, row.Date, row.Hour, row.CastingCircle));
        // Eleven different characters, so none repeats within an ID of that length.
        Assert.Equal(11, row.ConsultationID!.Distinct().Count());
        // In the first row, three names, three empty cells and NULL stand for 24 columns: the last
        // 18 are null.
        Assert.Equal(Padded(runes), row.RunePositions);
        Assert.Equal(Padded(coords), row.RuneCoords);

        // The last cell stands for all that follow it.
        static IEnumerable<string?> Padded(string list) => list.Split(';') is var cells
            ? cells.Concat(Enumerable.Repeat(cells[^1], 24)).Take(24).Select(cell => cell == "NULL" ? null : cell)
            : [];
    }

    [AvaloniaFact]
    public void A_reading_is_saved_with_the_date_texts_of_its_own_cast_and_a_failed_save_says_so_and_can_be_tried_again()
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "calendar_sys": 2 }""");
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Leave();
        // Thirty hours after 09:15 AM is 03:15 PM on the next day, the time of the second cast.
        app.Restart(() => app.Wait(30 * 3600));
        app.OpenAndCast(BuiltInSpread.All[2]);
        app.Leave();
        // Reopens the first reading, although the date preferences now describe the second. The
        // saved row must carry the first one's texts and leave those preferences alone.
        app.Tap("Odin's Rune");
        // The insert fails only inside this block. The single row found later shows that the
        // failed try left nothing behind.
        using (app.Failing("INSERT", "JournalTable"))
            app.SaveToJournal();
        Assert.Single(app.TakeErrors());
        Assert.StartsWith("The reading could not be saved: ", Assert.Single(app.Toasts));

        app.SaveToJournal();

        var row = Assert.Single(Entries(app));
        Assert.Equal(("2025-05-14", "Laguz 09:15 AM", "Odin's day", "Ingwaz"), (row.Date, row.Hour, row.Day, row.Month));
        Assert.Equal(
            ("2025-05-15", "Thurisaz 03:15 PM"), (app.SavedPreferences.GetString("JCRdate"), app.SavedPreferences.GetString("JCRhour")));
    }

    /// <summary>
    /// A page holds 24 entries: 24 still fit on one, 25 make two with one row on the last, and an
    /// empty journal counts as one page.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0, "1/1", "1/1", 0)]
    [InlineData(24, "1/1", "1/1", 24)]
    [InlineData(25, "1/2", "2/2", 1)]
    [InlineData(48, "1/2", "2/2", 24)]
    public void Paging_stops_at_both_ends(int entries, string first, string last, int rowsOnLast)
    {
        using var app = new TestApp();
        Seed(app, entries);
        app.Open("Journal");
        Assert.Equal(first, app.TextOf("entryCount"));

        // There are at most two pages, so the second tap finds no further page and must change
        // nothing.
        app.Tap("Next page", "Next page");
        Assert.Equal((last, rowsOnLast), (app.TextOf("entryCount"), app.Scene.JournalUI.Entries.Count));
        app.Tap("Previous page", "Previous page");
        Assert.Equal(first, app.TextOf("entryCount"));
    }

    [AvaloniaFact]
    public void A_turned_page_fills_the_rows_on_screen_with_its_own_entries_and_leaves_no_deletion_asked()
    {
        using var app = new TestApp();
        Seed(app, 26);
        app.Open("Journal");
        var firstRow = app.Shown<JournalRowView>().First();
        app.Tap("Delete");
        Assert.True(app.Shows("dialogDeleteEntry"));

        // The question was asked about a row of the old page. Left open, its Yes would refer to an
        // entry no longer in view.
        app.Tap("Next page");
        Assert.Equal(["note 25", "note 26"], Notes());
        Assert.False(app.Shows("dialogDeleteEntry"));
        // The row views are reused for the new page, so whatever a view keeps of its old entry has
        // to be reset.
        Assert.Same(firstRow, app.Shown<JournalRowView>().First());

        app.Tap("Previous page", "Delete", "Yes");
        Assert.Equal(["note 2", "note 3"], Notes()[..2]);
        // Of 26 entries 25 remain, and note 25 moves up to keep the first page at 24 rows.
        Assert.Equal(("25", 24), (app.Value("SELECT COUNT(*) FROM JournalTable"), app.Scene.JournalUI.Entries.Count));

        string[] Notes() => [.. app.Shown<JournalRowView>().Select(row => row.FindControl<TextBlock>("txtConsultation")!.Text!)];
    }

    [AvaloniaFact]
    public void An_edit_stays_on_its_page_a_deletion_steps_back_from_an_empty_one_and_delete_all_empties_the_journal()
    {
        using var app = new TestApp();
        Seed(app, 25);
        app.Open("Journal");
        app.Tap("Next page");
        // Seed stores the spread as Kenaz Spread, which the list shows under another name.
        Assert.Equal(("note 25", "Loki's Torch"), (app.TextOf("txtConsultation"), app.TextOf("txtSpread")));
        app.Tap("Read", "Edit Notes", "Save", "btnBack");
        Assert.Equal("2/2", app.TextOf("entryCount"));

        // Removes the only entry of page 2, so the list has to step back to page 1.
        app.Tap("Delete", "Yes");
        Assert.Equal(("1/1", "note 1"), (app.TextOf("entryCount"), app.TextOf("txtConsultation")));

        app.Tap("Delete All", "Cancel");
        Assert.Equal(24, Entries(app).Count);
        // The second Delete All is the button that confirms the first.
        app.Tap("Delete All", "Delete All");
        Assert.Empty(Entries(app));
        Assert.True(app.Shows("btnWarning"));
    }

    /// <summary>
    /// Rows the app would not write itself: nulls, an unknown spread or rune, a malformed
    /// coordinate, other date formats. The last number is how many pieces can be reached; at
    /// 99999,-99999 a piece must still be brought to where it can be tapped.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(null, null, null, null, null, "Notes: \n\nHour: ", 0)]
    [InlineData("x", "2020-01-01", "Tarot", "Fehu", "1,1", "Notes: ", 0)]
    [InlineData("x", "2020-01-01", "Three Norns", "Odin", null, "Notes: ", 1)]
    [InlineData("x", "2020-01-01", "Runes Pouch", "Fehu", "1;1", "Position 1: Fehu\n\nNotes: ", 0)]
    [InlineData("x", "03/14/2019", "Erilaz", "Uruz Reversed INACTIVE", "1,1", "Uruz Reversed INACTIVE\nNotes: ", 0)]
    [InlineData("x", "25-1-1", "Custom Entry", "Fehu", "99999,-99999", "Notes: \n\nDate Casted: 25-1-1", 1)]
    public void An_odd_row_can_be_listed_read_left_and_deleted(
        string? id, string? date, string? spread, string? rune, string? coord, string text, int pieces)
    {
        using var app = new TestApp();
        app.Execute(
            "INSERT INTO JournalTable (ConsultationID, Date, Spread, RunePosition0, RuneCoord0) VALUES (?, ?, ?, ?, ?)",
            id, date, spread, rune, coord);
        // This row has no ConsultationID either. In the case with a null id, a deletion that went
        // by the ID alone could not tell the two apart.
        app.Execute("INSERT INTO JournalTable (Question) VALUES ('another')");
        app.Open("Journal");
        app.Tap("Read");

        Assert.StartsWith(text, app.TextOf("txtEntry"));
        Assert.Equal(pieces, app.Stones.Count(app.IsReachable));
        app.Tap("btnBack", "Delete", "Yes");
        Assert.Equal("another", Assert.Single(Entries(app)).Question);
    }

    [AvaloniaFact]
    public void Notes_of_any_length_are_kept_and_shown_whole()
    {
        // The list's row shows the start of the notes, and does not cut a character in two.
        var start = new string('x', 119);
        // The character after the 119 x's takes two UTF-16 units, the 120th and 121st, so a cut at
        // 120 would split it and the row must stop at 119. The repeated text comes to over 100,000
        // units and is cut to just that.
        var notes = (start + "𐌀" + string.Concat(Enumerable.Repeat("Руны 符 <i> \"q\" and so it goes on.", 3100)))[..100_000];
        using var app = new TestApp();
        Seed(app, 1);
        app.Open("Journal");
        app.Tap("Read", "Edit Notes");
        app.Type("ifEditInquiry", notes);
        app.Tap("Save");

        Assert.Equal(notes, Entries(app)[0].Question);
        Assert.Contains(notes, app.TextOf("txtEntry"));
        app.Back();
        Assert.Equal(start, app.TextOf("txtConsultation"));
    }

    [AvaloniaFact]
    public void The_circle_of_an_Erilaz_entry_is_edited_apart_from_the_field_s()
    {
        using var app = new TestApp();
        app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, CastingCircle) VALUES ('id', '2020-01-01', 'Erilaz', '0110')");
        app.Open("Journal");
        app.Tap("Read");
        // The first digit is the circle itself. It is 0 here, so the ones that follow draw
        // nothing.
        Assert.False(app.Shown<CastingCircleArt>().Single().ShowsMoonPhases);

        app.Tap("Casting Circle", "Shading", "Save Circle");

        // Turning the circle on does not revive the stored 11 in the middle: only the shading just
        // chosen is saved. The field's own setting, ppkCnew, stays at 0.
        Assert.Equal(("Casting Circle saved", "1001"), (app.Toast, Entries(app)[0].CastingCircle));
        Assert.Equal(("id", 0), (app.SavedPreferences.GetString("jID"), app.SavedPreferences.GetInt("ppkCnew")));

        app.Back();
        app.Tap("Read");
        Assert.True(app.Shown<CastingCircleArt>().Single().ShowsShading);
        Assert.Single(Regex.Matches(app.Log, "none chosen"));
    }

    [AvaloniaFact]
    public void An_entry_s_overlays_show_only_with_its_circle_and_what_is_saved_is_what_was_drawn()
    {
        using var app = new TestApp();
        app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, CastingCircle) VALUES ('id', '2020-01-01', 'Erilaz', '1110')");
        app.Open("Journal");
        // This entry's circle is on, so the tap turns it off, and its overlays and their buttons
        // go with it.
        app.Tap("Read", "Casting Circle");
        Assert.Equal((default, false), (app.CircleDrawn, app.Shows("Moons")));

        app.Tap("Save Circle");
        Assert.Equal("0000", Entries(app)[0].CastingCircle);
        // Although 0000 was saved, the open entry still remembers its overlays, and they return
        // with the circle. Taking the moons off and adding shading then turns 1110 into 1011.
        app.Tap("Casting Circle");
        Assert.Equal((true, true, true, false), app.CircleDrawn);
        app.Tap("Moons", "Shading", "Save Circle");
        Assert.Equal("1011", Entries(app)[0].CastingCircle);

        app.Back();
        app.Tap("Read");
        Assert.Equal((true, false, true, true), app.CircleDrawn);
    }

    [AvaloniaFact]
    public void With_tap_anywhere_on_a_tap_leaves_the_rune_detail_and_then_the_entry()
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "tapAnywhere": 1 }""");
        // The spread's name is passed as a parameter because of its apostrophe.
        app.Execute(
            "INSERT INTO JournalTable (ConsultationID, Date, Spread, RunePosition0) VALUES ('id', '2020-01-01', ?, 'Wunjo Reversed')",
            "Odin's Rune");
        app.Open("Journal");
        app.Tap("Read");
        Assert.False(app.Shows("btnBack"));

        app.Tap(app.Stones[0]);
        Assert.Equal("Wunjo Merkstave", app.Title);
        // A tap away from the piece closes one level only: first the rune's detail, then, with the
        // next tap, the entry.
        app.Tap(new Point(360, 800));
        Assert.Equal("Odin's Rune", app.Title);
        app.Tap(new Point(360, 1000));
        Assert.Equal("Journal", app.Title);
    }

    /// <summary>
    /// The two spreads do not group the designs alike: design 5 has the size of design 1 in the
    /// pouch, but that of design 0 in Erilaz.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Runes Pouch", 0, 123)]
    [InlineData("Runes Pouch", 1, 105)]
    [InlineData("Runes Pouch", 5, 105)]
    [InlineData("Erilaz", 0, 69)]
    [InlineData("Erilaz", 1, 60)]
    [InlineData("Erilaz", 5, 69)]
    public void The_pieces_of_a_pouch_or_Erilaz_entry_take_their_size_from_the_rune_design(string spread, int design, int side)
    {
        using var app = new TestApp();
        app.StartWithPreferences($$"""{ "runeSkin_key": {{design}} }""");
        app.Execute(
            "INSERT INTO JournalTable (ConsultationID, Date, Spread, RunePosition0, RuneCoord0) VALUES ('id', '2020-01-01', ?, 'Fehu', ?)",
            spread,
            "10,20");
        app.Open("Journal");
        app.Tap("Read");

        var stone = Assert.Single(app.Stones, app.IsReachable);
        Assert.Equal(side, Math.Round(app.BoundsOf(stone).Width));
    }

    [Fact]
    public void A_table_of_31_columns_gains_the_others_and_keeps_its_rows()
    {
        using var app = new TestScene();
        var columns = app.Column("SELECT name FROM pragma_table_info('JournalTable')");
        // Rebuilds the table with its first 31 columns only. The 25 from RuneCoord0 to
        // CastingCircle have to be added at the next start.
        app.Execute($"DROP TABLE JournalTable; CREATE TABLE JournalTable ({string.Join(", ", columns.Take(31))})");
        Seed(app, 30);

        app.Restart();

        // The order is compared as well as the names, so the added columns must come last and in
        // sequence.
        Assert.Equal(columns, app.Column("SELECT name FROM pragma_table_info('JournalTable')"));
        Assert.Equal((56, "RuneCoord0", "CastingCircle", 30), (columns.Count, columns[31], columns[55], Entries(app).Count));
    }

    [AvaloniaFact]
    public void Blank_pieces_taken_from_the_pouch_lie_side_by_side_in_the_middle_of_the_cloth_at_a_size_to_click()
    {
        using var app = new TestApp();
        app.Open("Journal");
        app.Tap("New Entry", "Pouch", "Pouch", "Pouch");

        var cloth = app.BoundsOf(app.Find<Control>("blankRunes"));
        var stones = app.Stones.Select(app.BoundsOf).ToList();
        Assert.All(stones, stone => Assert.True(
            stone.Width >= 84 && Point.Distance(stone.Center, cloth.Center) < 200, $"A piece at {stone} on a cloth at {cloth}."));
        // A piece intersects itself, so a count of one means that it overlaps no other.
        Assert.All(stones, stone => Assert.Equal(1, stones.Count(stone.Intersects)));
    }

    [AvaloniaFact]
    public void A_hand_made_entry_is_placed_chosen_counted_on_its_date_and_shown_on_the_last_page()
    {
        using var app = new TestApp();
        // Two full pages, so the new entry is the 49th and opens a third.
        Seed(app, 48);
        app.Open("Journal");
        app.Tap("New Entry", "Pouch", "Pouch");
        // Dragging from the pouch puts a third piece where it is dropped, while the two taps
        // before let the form choose the place.
        app.Drag(new Point(130, 1000), new Point(400, 600));
        app.Drag(app.CentreOf(app.Stones[0]), new Point(148, 445));
        Choose(0, "Uruz", "Merkstave", "Faceup");
        // Confirm is refused here, which leaves the dialog open with its choices; only the stave
        // needs changing before the next Confirm.
        Choose(2, "Gebo", "Merkstave", "Facedown");
        Assert.Equal("Gebo can't be merkstave!", app.Toast);
        app.Choose("ddRuneStave", "Brightstave");
        app.Tap("Confirm");
        // Reopening a piece and confirming without a change must keep its rune, stave and face.
        app.Tap(app.Stones[2]);
        app.Tap("Confirm");

        // Each step fills one more field and meets the next refusal. The last still fails with all
        // three filled, because 24 is not accepted as a year.
        foreach (var (fill, refusal) in new (Action, string)[]
        {
            (() => { }, "Please enter the year"),
            (() => app.Type("ifMakeEntryYear", "24"), "Please choose the month"),
            (() => app.Choose("ddMakeEntryMonth", "February"), "Please enter the day"),
            (() => app.Type("ifMakeEntryDay", "7"), "Please enter a valid date"),
        })
        {
            fill();
            app.Tap("Save");
            Assert.Equal(refusal, app.Toast);
        }

        app.Type("ifMakeEntryYear", "2024");
        // The form must survive a failed save, since the next tap on Save relies on everything
        // entered so far.
        using (app.Failing("INSERT", "JournalTable"))
            app.Tap("Save");
        Assert.Single(app.TakeErrors());
        app.Tap("Save");
        Assert.Equal("Reading saved to journal! Its blank piece was left out.", app.Toast);
        app.Tap("tgl_dontShowStatsWarning", "Close");

        var row = Entries(app)[^1];
        Assert.Equal(
            ("2024-02-07", "Custom Entry", "Empty notes", "", ""), (row.Date, row.Spread, row.Question, row.Hour, row.CastingCircle));
        Assert.Equal(["Uruz Reversed", null, "Gebo INACTIVE", null], row.RunePositions.Take(4));
        // Coordinates are measured from the point 360,532 of the window with y upwards: a drop at
        // 400,600 gives 40,-68 and one at 148,445 gives -212,87. The blank piece keeps its
        // coordinates but has no rune.
        Assert.Equal(["-212,87", "52,52", "40,-68", "0,0"], row.RuneCoords.Take(4));
        // Only the face-up Uruz is counted, under the date typed in and not under today's.
        Assert.Equal((1, 1), (app.Counted, app.Scene.Tallies.StatisticsManager.GetRuneCount("2024-02-07", "uruzReversed")));
        Assert.Equal(("3/3", 1), (app.TextOf("entryCount"), app.SavedPreferences.GetInt("statsWarnMakeEntry")));

        app.Tap("Read");
        // The blank piece is not drawn in the saved entry, so Gebo, third on the form, is the
        // second stone here.
        app.Tap(app.Stones[1]);
        Assert.Equal("Gebo [Facedown]", app.Title);
        app.Tap("btnBack", "btnBack", "New Entry");
        Assert.Equal((0, ""), (app.Stones.Count, app.TextOf("ifMakeEntryYear")));
        app.Tap("Today", "Save");
        // An entry without pieces may be saved, and as the warning was switched off above, saving
        // leads straight back to the journal.
        Assert.Equal(("2025-05-14", "Journal"), (Entries(app)[^1].Date, app.Title));

        void Choose(int slot, string rune, string stave, string face)
        {
            app.Tap(app.Stones[slot]);
            app.Choose("ddRuneName", rune);
            app.Choose("ddRuneStave", stave);
            app.Choose("ddRuneFace", face);
            app.Tap("Confirm");
        }
    }

    [AvaloniaFact]
    public void A_hand_made_entry_s_year_and_day_take_digits_only_and_its_full_board_empties_the_pouch()
    {
        using var app = new TestApp();
        app.Open("Journal");
        app.Tap("New Entry");
        app.Type("ifMakeEntryYear", "20a2 4!7");
        app.Type("ifMakeEntryDay", "0x75");
        // Other characters are dropped first and the rest is cut to length: 20247 becomes 2024,
        // and 075 becomes 07.
        Assert.Equal(("2024", "07"), (app.TextOf("ifMakeEntryYear"), app.TextOf("ifMakeEntryDay")));

        var pouch = app.Find<PouchButton>("Pouch");
        // An entry has 24 rune columns, so the pouch must work up to the 24th piece and be
        // disabled after it.
        for (var piece = 0; piece < 24; piece++)
        {
            Assert.True(pouch.IsEffectivelyEnabled);
            app.Tap(pouch);
        }

        Assert.Equal((24, false), (app.Stones.Count, pouch.IsEffectivelyEnabled));
    }

    /// <summary>
    /// Reads the table through a manager of its own and without a page limit, so the result does
    /// not depend on the page on screen.
    /// </summary>
    private static List<Journal> Entries(TestScene app) => new JournalManager(app.Data.Database).LoadJournalEntries(0, int.MaxValue);

    /// <summary>
    /// Adds entries with IDs id1, id2 and so on, and notes numbered alike. The recursion stops at
    /// 100, so a larger number still gives 100 rows, and 0 gives none.
    /// </summary>
    private static void Seed(TestScene app, int entries) => app.Execute(
        """
        WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 100)
        INSERT INTO JournalTable (ConsultationID, Date, Spread, Question)
        SELECT 'id' || i, '2020-01-01', 'Kenaz Spread', 'note ' || i FROM n LIMIT ?
        """,
        entries);
}
