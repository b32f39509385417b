/*
 * Plays whole casts through the headless app and checks that the screen, the database, the tallies
 * and the preferences agree. Each test builds its own TestApp, hands over any preferences before
 * the first tap, and then works the controls by name or visible label. Results are read back as
 * app.Pieces for the screen, app.Cells for the stored reading and app.Counted for the tallies. A
 * Restart in the middle of a test separates what was stored from what only lived in memory.
 */
using System.Text.RegularExpressions;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Casting;

public sealed class CastingTests
{
    /// <summary>
    /// Literals below depend on this being the spread with six positions and the key RunicCross, so
    /// reordering All would break them.
    /// </summary>
    private static readonly BuiltInSpread Cross = BuiltInSpread.All[1];

    /// <summary>
    /// Indexes run from 0 to Count - 1, so a mode added to ChooseSpread.Modes gets its own case
    /// without a change here.
    /// </summary>
    public static TheoryData<int> AllModes => [.. Enumerable.Range(0, ChooseSpread.Modes.Count)];

    [AvaloniaTheory]
    [MemberData(nameof(AllModes))]
    public void Each_mode_is_cast_read_left_found_again_after_a_restart_and_cast_again(int index)
    {
        var mode = ChooseSpread.Modes[index];
        using var app = new TestApp();
        app.StartWithPreferences("""{ "ad_watched": 1 }""");
        app.OpenAndCast(mode);
        // An Erilaz throw lies face down here, so one stone is turned up to give the tally and
        // title checks something to work on. The face shows only after a short delay, which the
        // wait covers.
        if (mode == CastingMode.Erilaz)
        {
            app.Tap(app.Stones[^1]);
            app.Wait(0.06);
        }

        var cast = app.Pieces;
        var faceUp = Piece.FaceUp(cast.Cast<Piece?>()).ToList();
        // Counting distinct runes instead of pieces also fails when a rune drawn twice takes the
        // place of another.
        Assert.Equal(
            mode is BuiltInSpread spread ? spread.Positions : mode == CastingMode.Erilaz ? 24 : 3,
            cast.DistinctBy(piece => piece.Rune).Count());
        // The app's day starts as 2025-05-14, and no rune repeats within a cast, so each face-up
        // stave's column must stand at exactly 1.
        Assert.All(faceUp, stave => Assert.Equal(1, app.Scene.Tallies.StatisticsManager.GetRuneCount("2025-05-14", stave.TallyColumn)));
        app.Tap(app.Stones[^1]);
        Assert.Equal(faceUp[^1].ShownName, app.Title);
        app.Back();
        app.Leave();
        Assert.Null(app.Title);

        app.Restart();
        app.Tap(mode.Name);
        var restored = app.Pieces;
        // For a built-in spread the turn must come back from whether the stave is reversed,
        // whatever it was when drawn. In the other modes the pieces must return unchanged.
        Assert.Equal(
            cast.Select(piece => mode is BuiltInSpread ? piece with { IsTurned = piece.Stave!.Value.IsReversed } : piece), restored);
        // Bringing a reading back must not count its runes a second time.
        Assert.Equal(faceUp.Count, app.Counted);

        // The button and the dialog's confirming answer share the label Cast Again, so the first
        // pair of taps backs out and the second pair goes through.
        app.Tap("Cast Again", "Cancel");
        Assert.Equal(restored, app.Pieces);
        app.Tap("Cast Again", "Cast Again");
        Assert.Empty(app.Pieces);
        Assert.Empty(app.Cells(mode.TempKey));
        Assert.False(app.Find<Button>("goJournal").IsEffectivelyEnabled);
    }

    [AvaloniaTheory]
    [MemberData(nameof(AllModes))]
    public void A_saved_reading_comes_back_saved_with_its_question_and_saving_it_again_stores_nothing(int index)
    {
        var mode = ChooseSpread.Modes[index];
        using var app = new TestApp();
        app.StartWithPreferences("""{ "ad_watched": 1 }""");
        app.OpenAndCast(mode);
        // The question field has a different name in each kind of mode. Typing after the cast
        // shows that the question is still picked up at that point.
        app.Type(mode is BuiltInSpread ? "questionInput" : mode == CastingMode.RunesPouch ? "questionInputDIY" : "ifErilaz", "Asked after the cast");
        app.SaveToJournal();
        app.Leave();
        app.Tap(mode.Name);
        Assert.True(app.Shows("Saved"));

        app.Restart();
        app.Tap(mode.Name);
        Assert.Equal((true, "Asked after the cast"), (app.Shows("Saved"), app.Scene.Casting.ChooseSpread.Open!.Question));
        // The button stays tappable once it reads Saved, and a tap on it must leave the journal at
        // one row.
        app.Tap("Saved");
        Assert.Equal(("1", "Asked after the cast"), (app.Value("SELECT COUNT(*) FROM JournalTable"), app.Value("SELECT Question FROM JournalTable")));

        // Casting again over it loses nothing, and says so.
        app.Tap("Cast Again");
        Assert.Equal((false, false), (app.Scene.Casting.ConfirmDialogs.Shown!.Destroys, app.Scene.Casting.ConfirmDialogs.Shown.Text.Contains("Save first")));
        app.Tap("Cast Again");
        app.Cast(mode);
        // The saved mark belongs to the reading and not to the mode, so a fresh cast offers Save
        // again.
        Assert.True(app.Shows("Save"));
    }

    /// <summary>
    /// A reading must notice that its journal entry is gone even when another entry has taken over
    /// the row. Looking only at whether the row exists would find the other reading's entry and go
    /// on showing Saved. The second value is the dialog's answer, which differs between the two
    /// ways of deleting.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Delete", "Yes")]
    [InlineData("Delete All", "Delete All")]
    public void A_saved_reading_whose_journal_entry_was_deleted_can_be_saved_again_and_casting_again_warns(string delete, string answer)
    {
        var mode = BuiltInSpread.All[0];
        using var app = new TestApp();
        app.StartWithPreferences("""{ "ad_watched": 1 }""");
        app.OpenAndCast(mode);
        app.SaveToJournal();
        app.Leave();
        app.Open("Journal");
        app.Tap(delete, answer);
        app.Back();
        app.CloseDrawer();

        // The reading saved next takes the row that the deleted entry had.
        var other = BuiltInSpread.All[1];
        app.OpenAndCast(other);
        app.SaveToJournal();
        app.Leave();

        app.Tap(mode.Name);
        Assert.True(app.Shows("Save"));
        app.Tap("Cast Again");
        // With the entry deleted, the cast on the table is the only copy left, so the dialog must
        // count as destructive.
        Assert.True(app.Scene.Casting.ConfirmDialogs.Shown!.Destroys);
        app.Tap("Cancel");
        app.SaveToJournal();
        // Two rows are the other spread's entry and this reading saved anew, so the second save
        // did not overwrite the first.
        Assert.Equal(("2", true), (app.Value("SELECT COUNT(*) FROM JournalTable"), app.Shows("Saved")));
    }

    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Save_looks_disabled_before_a_cast_in_every_skin(int skin)
    {
        using var app = new TestApp();
        // With two dollar signs only the doubled braces are filled in, so the single ones stay as
        // JSON.
        app.StartWithPreferences($$"""{ "gui_key": {{skin}} }""");
        app.Tap("Odin's Rune");
        var save = app.Find<Button>("goJournal");
        // Checks the opacity as well as the state, since a skin could disable the button and still
        // draw it at full strength.
        Assert.Equal((false, 0.38), (save.IsEffectivelyEnabled, save.Opacity));

        app.Tap("Cast Runes");
        Assert.True(app.Find<Button>("Save").IsEffectivelyEnabled);
    }

    [AvaloniaFact]
    public void Four_clarifiers_follow_the_positions_also_across_a_restart()
    {
        using var app = new TestApp();
        app.OpenAndCast(Cross);
        // A cast made without a question stores null, not an empty string.
        Assert.Null(app.Value("SELECT Notes FROM ReadingTemp WHERE Spread = 'RunicCross'"));
        app.Type("questionInput", "Which way?");
        app.Tap("Show Clarify", "Draw Clarifier", "Draw Clarifier");

        app.Restart();
        // Five draws are asked for, two before the restart and three after it, yet six positions
        // and four clarifiers make 10. The surplus tap must add nothing.
        app.Tap(Cross.Name, "Show Clarify", "Draw Clarifier", "Draw Clarifier", "Draw Clarifier");

        Assert.Equal("Which way?", app.TextOf("questionInput"));
        Assert.Equal(app.Pieces.Select(piece => piece.Stave?.ShownName), app.Cells("RunicCross"));
        Assert.Equal((10, 10), (app.Pieces.DistinctBy(piece => piece.Rune).Count(), app.Counted));
        Assert.Contains(app.Pieces, piece => piece.IsTurned);
        // Positions take slots 0 to 5, so clarifier i is logged as slot 6 + i, up to 9. The log
        // has to span the restart, as the draws fall on both sides of it.
        Assert.Equal(
            app.Scene.Casting.ChooseSpread.CastRunes.Clarifiers.Select((piece, i) => $"Drew RunicCross slot {6 + i}, turned by {(piece!.Value.IsTurned ? 180 : 0)}"),
            Regex.Matches(app.Log, "Drew RunicCross slot .*").Select(line => line.Value));

        var names = app.Cells("RunicCross");
        // Paging stays within its group. From slot 4, two steps forward end at 5, the last
        // position; from slot 7, two steps back end at 6, the first clarifier.
        app.Tap(app.Stones[4]);
        Assert.Equal("Challenge: What stands in your way", app.TextOf("txtRunePosition"));
        app.Tap("Next", "Next");
        Assert.Equal(names[5], app.Title);
        app.Back();
        app.Tap(app.Stones[7]);
        app.Tap("Previous", "Previous");
        Assert.Equal(names[6], app.Title);
    }

    [AvaloniaFact]
    public void The_clarifier_tray_opens_right_under_the_cloth_which_stays_where_it_was_and_leaves_no_wide_band()
    {
        using var app = new TestApp();
        app.OpenAndCast(Cross);
        var cloth = app.BoundsOf(app.Find<Control>("goSpread"));
        app.Tap("Show Clarify");

        var tray = app.BoundsOf(app.Find<Control>("clarifyPanel"));
        var buttons = app.BoundsOf(app.Find<Control>("pnl_clarifyBtn"));
        Assert.Equal(cloth, app.BoundsOf(app.Find<Control>("goSpread")));
        // Rounding absorbs fractions of a pixel from the layout.
        Assert.Equal((16, 16), (Math.Round(tray.Top - cloth.Bottom), Math.Round(buttons.Top - tray.Bottom)));
        var stone = app.BoundsOf(app.Stones[0]).Height;
        // The distance is the tray plus its two gaps of 16, so for stones 100 high the tray must
        // stay under about 168.
        Assert.True(buttons.Top - cloth.Bottom < 2 * stone, $"{buttons.Top - cloth.Bottom} between the cloth and its buttons for stones {stone} high.");
    }

    [AvaloniaFact]
    public void With_the_questions_switched_off_each_action_runs_at_once_and_counts_toward_an_advertisement()
    {
        using var app = new TestApp();
        app.OpenAndCast(Cross);
        // Ticks the skip switch in each of the three dialogs and then cancels, so the choice must
        // be kept although the action is not carried out.
        app.Tap("Save", "tglSkip", "Cancel", "Cast Again", "tglSkip", "Cancel", "btnBack", "tglSkip", "Cancel");
        Assert.Equal(6, app.Pieces.Count);

        // No answers are tapped here: a dialog that still opened would stand in the way of the
        // next step. Three saves give the three journal rows below.
        app.Tap("Save", "Cast Again", "Cast Runes", "Save", "Cast Again", "Cast Runes", "Save", "Cast Again", "btnBack");

        Assert.Null(app.Title);
        Assert.Equal("3", app.Value("SELECT COUNT(*) FROM JournalTable"));
        Assert.Equal([1, 1, 1], ((string[])["tglSave", "tglAgain", "tglBack"]).Select(key => app.SavedPreferences.GetInt(key)));
        Assert.All(["currentSave", "currentCast", "currentBack"], key => Assert.True(app.SavedPreferences.HasKey(key)));
    }

    [AvaloniaTheory]
    [InlineData("ReadingTemp", 4)]
    [InlineData("StatsTable", 4)]
    [InlineData("ReadingTemp", 8)]
    public void A_cast_that_cannot_be_stored_whole_leaves_no_trace_and_can_be_made_again(string table, int index)
    {
        var mode = ChooseSpread.Modes[index];
        using var app = new TestApp();
        // The fault lasts only for this statement. A cast writes both the reading and the tallies,
        // so a failure in either table must undo the other as well.
        using (app.Failing("UPDATE", table))
            app.OpenAndCast(mode);

        Assert.Single(app.TakeErrors());
        Assert.Equal((0, 0, 0), (app.Pieces.Count, app.Cells(mode.TempKey).Count, app.Counted));

        app.Cast(mode);
        Assert.NotEmpty(app.Pieces);
        Assert.Equal(app.Pieces.Count, app.Counted);
    }

    [AvaloniaFact]
    public void Runes_count_under_the_day_of_the_last_focus_change_even_if_its_row_is_gone()
    {
        using var app = new TestApp();
        // Skipping the Cast Again question lets Cast Runes follow at once, and toggle_off keeps
        // turned runes out of the draw.
        app.StartWithPreferences("""{ "tglAgain": 1, "toggle_key": "toggle_off" }""");
        app.Tap(Cross.Name);
        // A day passes without a focus change, so the tallies must stay on 2025-05-14. Deleting
        // the rows next means the cast has to create them again and cannot just update.
        app.Wait(24 * 3600);
        app.Execute("DELETE FROM StatsTable; DELETE FROM ReadingTemp");
        app.Cast(Cross);
        Assert.Equal(["2025-05-14"], app.Column("SELECT date FROM StatsTable"));
        Assert.Equal(6, app.Cells("RunicCross").Count);

        app.Scene.Loop.ChangeFocus();
        app.Tap("Cast Again", "Cast Runes");
        Assert.DoesNotContain(app.Pieces, piece => piece.IsTurned);
        Assert.All(
            app.Pieces, piece => Assert.Equal(1, app.Scene.Tallies.StatisticsManager.GetRuneCount("2025-05-15", piece.Stave!.Value.TallyColumn)));
    }

    /// <summary>
    /// The outer two cells must survive and the middle two must not. Among the rejected are a
    /// missing or NaN position and a Fehu that repeats the first cell's rune, reversed or not.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Three Norns", "Fehu Merkstave", "Odin", "Fehu", "Uruz")]
    [InlineData("Runes Pouch", "1,2|Fehu Merkstave", "NaN,2|Gebo", "5,5|Fehu", "1e9,-1e9|Uruz")]
    [InlineData("Mead of Poetry", "1,2|Fehu Merkstave ACTIVE", "Gebo", "5,5|Thor", "93,-7.25|Uruz ACTIVE")]
    public void Damaged_cells_are_skipped_and_logged_and_the_others_come_back(
        string name, string sound, string bad, string worse, string last)
    {
        var mode = ChooseSpread.Modes.Single(mode => mode.Name == name);
        using var app = new TestApp();
        new ReadingTempDBManager(app.Data.Database).SaveTempReading(mode.TempKey, [sound, bad, worse, last], null);
        app.Tap(name);
        // Three Norns has three positions, so its fourth cell is a clarifier and shows only with
        // the tray open.
        if (mode is BuiltInSpread)
            app.Tap("Show Clarify");

        Assert.Equal(["Fehu Merkstave", "Uruz"], Piece.FaceUp(app.Pieces.Cast<Piece?>()).Select(stave => stave.ShownName));
        // This covers the rune stored at 1e9,-1e9, which must be brought back to where it can be
        // tapped.
        Assert.All(app.Stones, stone => Assert.True(app.IsReachable(stone)));
        // One error is logged for each of the two bad cells, and restoring counts nothing.
        Assert.Equal((2, 0), (app.TakeErrors().Count, app.Counted));

        app.Tap("Cast Again", "Cast Again");
        app.Cast(mode);
        Assert.Equal(mode == CastingMode.Erilaz ? 24 : 3, app.Pieces.DistinctBy(piece => piece.Rune).Count());
    }

    [AvaloniaFact]
    public void Edited_labels_show_in_the_help_which_opens_at_its_first_page()
    {
        using var app = new TestApp();
        app.Open("Spreads");
        app.Choose("ddSpreads", "Harvest of Sif");
        Assert.Equal(8, app.Shown<TextBox>().Count());
        app.Type("positionNameEdit", "<b>Sowing</b>");
        app.Type("positionDescriptionEdit", "");
        app.Tap("Save");
        Assert.Equal("Save successful!", app.Toast);
        // A description that was cleared is stored as an empty string, while a label left alone
        // stays null. The row is keyed by Jera, not by the name on screen.
        Assert.Equal("1", app.Value("SELECT PositionOne = '' AND NameFive IS NULL FROM SpreadsTable WHERE SpreadName = 'Jera'"));

        app.Restart();
        app.Tap("Harvest of Sif", "Help", "7");
        Assert.Equal("Press 'Save' to save the reading to your Journal.", app.TextOf("helpText"));
        app.Tap("btnBack", "Help");
        // Reopened after page 7, the help is back at page one. The tags appear as plain text, the
        // cleared description leaves nothing after the colon, and the second label keeps its
        // default.
        Assert.StartsWith("1-<b>Sowing</b>: \n\n2-The Tending: ", app.TextOf("helpText"));
    }
}
