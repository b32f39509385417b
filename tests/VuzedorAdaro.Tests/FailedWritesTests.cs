/*
 * Checks what the app does when a write to its database or preferences cannot go through, and that
 * writes which succeed touch only what they should. Most tests drive a TestApp through taps and
 * then compare the toast, the logged errors, the screen and the stored rows. Writes are made to
 * fail by a second connection that Holding keeps in an exclusive transaction, by app.Failing for
 * one kind of statement on one table, or by a directory in the way of a file. Such an obstacle
 * lasts for a limited stretch, so that a test can go on to look at what was stored.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests;

public sealed class FailedWritesTests
{
    /// <summary>
    /// The identifiers repeat on purpose, '' three times and 'same' twice, so a statement that
    /// picked its row by ConsultationID would hit several entries at once.
    /// </summary>
    [AvaloniaFact]
    public void Deleting_or_editing_one_of_entries_that_share_an_identifier_touches_that_entry_alone()
    {
        using var app = new TestApp();
        foreach (var (id, note) in new[] { ("", "first"), ("", "second"), ("same", "third"), ("same", "fourth"), ("", "fifth") })
            app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES (?, '2020-01-01', 'Tarot', ?)", id, note);
        app.Open("Journal");

        app.Tap("Delete", "Yes");
        Assert.Equal(["second", "third", "fourth", "fifth"], Notes(app));

        app.Tap("Read", "Edit Notes");
        app.Type("ifEditInquiry", "edited");
        app.Tap("Save", "btnBack");
        Assert.Equal(["edited", "third", "fourth", "fifth"], Notes(app));

        // The two deletions take "edited" and "third". "fourth" has the same identifier as "third"
        // and has to survive.
        app.Tap("Delete", "Yes", "Delete", "Yes");
        Assert.Equal(["fourth", "fifth"], Notes(app));
    }

    [AvaloniaFact]
    public void A_piece_moved_while_another_program_holds_the_database_goes_back_to_where_it_is_stored()
    {
        using var app = new TestApp();
        app.OpenAndCast(CastingMode.RunesPouch);
        var stored = app.Cells("RunesPouch")[0];
        var before = app.CentreOf(app.Stones[0]);

        // The lock ends with this block, before the restart and the second drag, which need the
        // database.
        using (Holding(app))
        {
            app.Drag(before, new Point(320, 300));
            Assert.Equal("The rune could not be moved: another program is using the app's data.", app.Toast);
            Assert.Equal(before, app.CentreOf(app.Stones[0]));
        }

        Assert.NotEmpty(app.TakeErrors());
        // A restart builds the board from the database, so the cell compared next is the stored
        // one and not a leftover in memory.
        app.Restart();
        Assert.Equal(stored, app.Cells("RunesPouch")[0]);
        app.Tap("Runes Pouch");
        // The same drag without the lock does change the cell, which shows that the first one
        // failed because of the lock and not because it missed the piece.
        app.Drag(app.CentreOf(app.Stones[0]), new Point(320, 300));
        Assert.NotEqual(stored, app.Cells("RunesPouch")[0]);
    }

    [AvaloniaFact]
    public void A_cast_cast_again_and_delete_under_a_lock_say_why_and_leave_the_screen_as_it_was()
    {
        using var app = new TestApp();
        app.Tap("Odin's Rune");
        using (Holding(app))
        {
            app.Tap("Cast Runes");
            Assert.Equal(("The runes could not be cast: another program is using the app's data.", 0), (app.Toast, app.Stones.Count));
        }

        app.Tap("Cast Runes");
        var cast = app.Pieces;
        app.SaveToJournal();
        using (Holding(app))
        {
            // The first tap opens the question and the second confirms it.
            app.Tap("Cast Again", "Cast Again");
            Assert.Equal("The runes could not be put back: another program is using the app's data.", app.Toast);
            Assert.Equal(cast, app.Pieces);
            app.Leave();
            app.Open("Journal");
            app.Tap("Delete", "Yes");
            Assert.Equal("The entry could not be deleted: another program is using the app's data.", app.Toast);
        }

        // One error for each refused action: the cast, the cast again and the deletion.
        Assert.Equal(3, app.TakeErrors().Count);
        Assert.Equal("1", app.Value("SELECT COUNT(*) FROM JournalTable"));
        // Cells leaves out NULL but not empty strings, so these are filtered here to count only
        // the slots that hold a rune.
        Assert.Equal(cast.Count, app.Cells("OdinsRune").Count(cell => cell != ""));
    }

    [AvaloniaFact]
    public void The_toast_of_a_write_that_failed_covers_no_button_of_the_dialog_on_top()
    {
        using var app = new TestApp { WindowSize = new(720, 1280) };
        app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES ('', '2020-01-01', 'Tarot', 'a note')");
        app.Open("Journal");
        app.Tap("Read", "Edit Notes");

        using (Holding(app))
            app.Tap("Save");

        Assert.Single(app.TakeErrors());
        Assert.StartsWith("The notes could not be saved: ", app.Toast);
        var toast = app.BoundsOf(app.Find<Border>("toast"));
        Assert.All(app.Shown<Button>(), button => Assert.False(toast.Intersects(app.BoundsOf(button)), $"The toast covers {button.Content}."));
        // Assert.All passes on an empty list, so this makes sure that the dialog is still open and
        // its buttons were among those compared.
        Assert.Contains(app.Shown<Button>(), button => button.Content is "Cancel");
    }

    [AvaloniaFact]
    public void Runes_that_cannot_be_put_back_bring_no_advertisement_to_speak_over_why()
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        var cast = app.Pieces;
        var counted = app.Preferences.GetInt("currentCast");

        // Only updates of ReadingTemp fail here, so the runes stay where they are and the counter
        // under currentCast must not move either.
        using (app.Failing("UPDATE", "ReadingTemp"))
            app.Tap("Cast Again", "Cast Again");

        Assert.Single(app.TakeErrors());
        Assert.StartsWith("The runes could not be put back: ", app.Toast);
        Assert.Equal(cast, app.Pieces);
        Assert.Equal(counted, app.Preferences.GetInt("currentCast"));
    }

    [AvaloniaFact]
    public void A_switch_that_cannot_be_stored_says_so_and_keeps_what_is_stored()
    {
        using var app = new TestApp();
        app.Open("Settings");
        var toggle = app.Find<CheckBox>("tgl_reversal");
        var reversal = app.Scene.Shell.ToggleState.Reversal;
        var before = reversal.IsOn;
        // A directory with this name keeps a file from being written at the same path, so saving
        // the preferences fails until it is deleted below.
        Directory.CreateDirectory(app.PathOf("preferences.json.new"));

        app.Tap(toggle);

        Assert.All(app.TakeErrors(), error => Assert.StartsWith("The preferences could not be saved", error, StringComparison.Ordinal));
        Assert.StartsWith("Your preferences could not be saved: ", app.Toast);
        Assert.Single(app.Toasts);
        // Both the state and the check box have to fall back, or the screen would show a setting
        // that is not stored.
        Assert.Equal((before, before), (reversal.IsOn, toggle.IsChecked));
        Directory.Delete(app.PathOf("preferences.json.new"));
        app.Tap(toggle);
        Assert.Equal((!before, !before), (reversal.IsOn, toggle.IsChecked));
        app.Restart();
        // The second tap is proved by a restart, which reads the switch from the stored
        // preferences.
        Assert.NotEqual(before, app.Scene.Shell.ToggleState.Reversal.IsOn);
    }

    /// <summary>
    /// Runs the same steps with the save question and, with tglSave set to 1, without it, where a
    /// single tap on Save is enough.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reading_is_saved_once_until_it_changes(bool withoutAsking)
    {
        using var app = new TestApp();
        if (withoutAsking)
            app.StartWithPreferences("""{ "tglSave": 1 }""");
        app.OpenAndCast(BuiltInSpread.All[2]);
        Save();
        Assert.False(app.Shows("Save"));
        // Tapping Saved must add neither an entry nor a second toast.
        app.Tap("Saved");
        Assert.Equal(["Reading saved to journal!"], app.Toasts);

        app.Tap("Show Clarify", "Draw Clarifier");
        Save();
        app.Type("questionInput", "and now?");
        Save();
        app.Tap("Cast Again", "Cast Again", "Cast Runes");
        Save();

        // Four saves of four different states: the first cast, the added clarifier, the typed
        // question and the new cast. The tap on Saved adds none.
        Assert.Equal("4", app.Value("SELECT COUNT(*) FROM JournalTable"));

        void Save()
        {
            if (withoutAsking)
                app.Tap("Save");
            else
                app.SaveToJournal();
        }
    }

    /// <summary>
    /// Tells two kinds of missing column apart: fehu and Notes are added at the start and logged,
    /// while a StatsTable without date stops the start with a StartupException.
    /// </summary>
    [Fact]
    public void A_missing_column_that_can_be_added_is_added_and_a_missing_date_of_the_statistics_refuses_the_start()
    {
        using var app = new TestScene();
        app.Restart();
        app.Restart(() =>
        {
            using var database = new Database(app.PathOf("runes.db"));
            database.Execute("ALTER TABLE StatsTable DROP COLUMN fehu; ALTER TABLE ReadingTemp DROP COLUMN Notes");
        });

        Assert.Contains("StatsTable has no column fehu; it is added", app.Log);
        Assert.Contains("ReadingTemp has no column Notes; it is added", app.Log);
        // Counting one Fehu shows that the added column can be written and read, not merely that
        // it exists.
        app.Scene.Tallies.StatisticsManager.CountRunes("2025-05-14", [new Stave(Rune.Fehu)]);
        Assert.Equal(1, app.Scene.Tallies.StatisticsManager.GetRuneCount("2025-05-14", "fehu"));

        var copy = Directory.CreateTempSubdirectory("vuzedor-").FullName;
        var path = Path.Combine(copy, "runes.db");
        // VACUUM INTO writes a complete copy into the new folder, so the renamed column spoils
        // only the copy and not the app's own database.
        app.Execute("VACUUM INTO ?", path);
        using (var database = new Database(path))
            database.Execute("ALTER TABLE StatsTable RENAME COLUMN date TO day");
        // Read after the connection is closed, so that the bytes include the rename. The
        // comparison below shows that a refused start leaves the file untouched.
        var sound = File.ReadAllBytes(path);

        Assert.Contains("StatsTable has no column date", Assert.Throws<StartupException>(() => new DataFolder(copy, MainScene.Tables)).Message);
        Assert.Equal(sound, File.ReadAllBytes(path));
        Directory.Delete(copy, recursive: true);
    }

    /// <summary>
    /// Sorted by rowid, which tells entries apart even where their identifiers are equal and
    /// follows the order of insertion here.
    /// </summary>
    private static List<string?> Notes(TestScene app) => app.Column("SELECT Question FROM JournalTable ORDER BY rowid");

    // Another program that keeps the database to itself until it lets go.
    private static Database Holding(TestScene app)
    {
        var other = new Database(app.PathOf("runes.db"));
        // The transaction stays open when the method returns, and closing the connection ends it.
        // Callers therefore have to dispose the result, or every later write of the app would be
        // refused.
        other.Execute("BEGIN EXCLUSIVE");
        return other;
    }
}
