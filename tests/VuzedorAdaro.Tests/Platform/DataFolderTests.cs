/*
 * Starts the app's data folder on a real file system and checks what a start prepares, refuses,
 * sets aside or leaves alone. Most tests hold a TestScene and hand Restart an action that alters
 * the files while no run has them open, then read the outcome from the startup notice, the toasts,
 * the logged errors or the files. Others construct DataFolder directly and compare the message of
 * the StartupException. For the theory over files and kinds, Put plants an obstacle, Reason gives
 * the expected words, Listing shows whether the folder was touched, and Remove clears the name
 * again.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Platform;

/// <summary>
/// The tests need Unix file modes, symbolic links, mkfifo and /dev/zero. The attribute tells the
/// platform analyser so, which lets calls such as File.SetUnixFileMode compile without a warning;
/// it does not itself skip the tests anywhere.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DataFolderTests
{
    [Fact]
    public void The_first_start_prepares_every_row_that_the_app_relies_on()
    {
        using var app = new TestScene();

        // The names are compared in sequence, so the order of RuneCatalogue.All has to be the
        // order of runeID. Rows without a runeText are left out of the comparison.
        Assert.Equal(
            RuneCatalogue.All.Select(rune => rune.DatabaseName),
            app.Column("SELECT runeName FROM RuneTable WHERE runeText <> '' ORDER BY runeID"));
        // The query gives no order, so both sides are sorted before they are compared.
        Assert.Equal(ChooseSpread.Modes.Select(mode => mode.TempKey).Order(), app.Column("SELECT Spread FROM ReadingTemp").Order());
        var labels = new SpreadsTemplateDBManager(app.Data.Database);
        // A label must start with a word character and have another one right after a colon and a
        // space: "1: Past" passes, while ": Past" and "1: " fail. This catches a position whose
        // name or number came out empty.
        Assert.All(BuiltInSpread.All.SelectMany(labels.LoadSpreadPositions), position => Assert.Matches(@"^\w.*: \w", position.Label));
        Assert.Equal("Munin's Rune", app.Value("SELECT NameTwo FROM SpreadsTable WHERE SpreadName = 'HuginnMuninn'"));
    }

    /// <summary>
    /// The start is refused inside the action of Restart, while the app itself is closed; otherwise
    /// the message would be that of a second copy, not that of the damage.
    /// </summary>
    [Theory]
    [InlineData("empty", "It is empty.")]
    [InlineData("no database", "It is damaged.")]
    [InlineData("cut short", "It is damaged.")]
    [InlineData("a page overwritten", "It is damaged.")]
    public void A_damaged_database_is_named_and_left_byte_for_byte(string damage, string reason)
    {
        using var app = new TestScene();
        var path = app.PathOf("runes.db");
        // A plain restart first, so that a finished database lies on the disk for the next action
        // to read and damage.
        app.Restart();
        app.Restart(() =>
        {
            var sound = File.ReadAllBytes(path);
            // Each arm breaks the file in another way. 5000 letters have no database header. 9000
            // bytes end in the middle of a page, as 9000 is no multiple of any page size SQLite
            // has. The last arm swaps the final 4096 bytes and keeps length and header, so a look
            // at the start of the file or at its size would not find it.
            byte[] damaged = damage switch
            {
                "empty" => [],
                "no database" => [.. Enumerable.Repeat((byte)'x', 5000)],
                "cut short" => sound[..9000],
                _ => [.. sound[..^4096], .. Enumerable.Repeat((byte)0xEE, 4096)],
            };
            File.WriteAllBytes(path, damaged);

            Assert.Equal(
                $"{path} cannot be opened, and was left as it is. {reason}",
                Assert.Throws<StartupException>(() => new DataFolder(app.Folder)).Message);
            Assert.Equal(damaged, File.ReadAllBytes(path));
            // The sound bytes go back before the action ends, as the restart goes on to open this
            // same file and has to succeed.
            File.WriteAllBytes(path, sound);
        });
        app.TakeErrors();
    }

    /// <summary>
    /// Builds its own folder without a TestScene, since the obstacle must stand before the start
    /// under test and no other run may hold the folder's lock.
    /// </summary>
    [Theory]
    [InlineData("held by another program", "Another program is using the app's data.")]
    [InlineData("left with a change cut off", "The file runes.db-journal beside it holds a change that was cut off.")]
    public async Task A_database_that_cannot_be_opened_is_named_with_the_reason_and_left_as_it_is(string what, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("vuzedor-").FullName;
        var path = Path.Combine(folder, "runes.db");
        // Makes a sound database and lets go of it, so that the refusal below can come from
        // nothing but the lock or the journal.
        new DataFolder(folder).Dispose();
        using var other = what == "held by another program" ? new Database(path) : null;
        // An exclusive transaction on a second connection keeps other connections from reading or
        // writing until that connection ends.
        other?.Execute("BEGIN EXCLUSIVE");
        // Without a second connection a journal of 8 + 4088 = 4096 bytes is laid beside the
        // database. The start has to report it and leave it in place, which the two listings
        // confirm.
        if (other is null)
            File.WriteAllBytes(path + "-journal", [0xD9, 0xD5, 0x05, 0xF9, 0x20, 0xA1, 0x63, 0xD7, .. Enumerable.Repeat((byte)0xD9, 4088)]);
        var before = Listing(folder);

        // A start that waits for the lock without end would hang the whole run. It therefore runs
        // on another thread, and after 30 seconds WaitAsync throws a TimeoutException, which fails
        // the test as it is not a StartupException.
        var refused = await Assert.ThrowsAsync<StartupException>(() => Task.Run(() => new DataFolder(folder), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken));

        Assert.Equal($"{path} cannot be opened, and was left as it is. {reason}", refused.Message);
        Assert.Equal(before, Listing(folder));
        // The connection is closed before its folder is deleted. The using closes it once more at
        // the end, so Database.Dispose has to bear a second call.
        other?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // Every file that the app opens in its folder.
    private static readonly string[] DataFiles =
        ["runes.db", "runes.db-journal", "runes.db-wal", "runes.db-shm", "app.lock", "preferences.json", "settings.json", "vuzedor-adaro.log"];

    /// <summary>
    /// Pairs each of the 8 names with each of the 8 kinds, 64 cases in all. A name added to
    /// DataFiles brings eight more, and Reason must then give the right answer for each of them.
    /// </summary>
    public static TheoryData<string, string> EveryFileAndKind { get; } = new(
        from file in DataFiles
        from kind in (string[])["a named pipe", "a folder", "a link to nothing", "a link to a device", "unreadable", "empty", "huge and sparse", "garbage"]
        select (file, kind));

    /// <summary>
    /// Guards DataFiles, and with it the theory below: a new file that the app writes into its
    /// folder fails here until it is listed. A listed file may be absent, as only a subset is asked
    /// for.
    /// </summary>
    [Fact]
    public void The_files_that_are_checked_are_all_that_the_app_keeps_in_its_folder()
    {
        using var app = new TestScene();
        app.Restart();
        // A counted rune and a chosen skin give the app something to store, so that files which
        // appear with the first change are there to be seen.
        app.Scene.Tallies.StatisticsManager.CountRunes("2025-05-14", [new(Rune.Fehu)]);
        app.Scene.Shell.ChangeSkinGUI.ChooseSkinCommand.Execute(VuzedorAdaro.Shell.Skins.Skin.Mjolnir);
        // GetFileSystemEntries returns a finished array, so this is the folder before the restart
        // even though the names are picked from it later. The folder is listed again afterwards,
        // as companions of the database can come and go with a run.
        var whileRunning = Directory.GetFileSystemEntries(app.Folder).Select(Path.GetFileName);
        app.Restart();

        Assert.Subset(DataFiles.ToHashSet(), whileRunning.Concat(Directory.GetFileSystemEntries(app.Folder).Select(Path.GetFileName)).ToHashSet()!);
    }

    // Each file of the folder is opened only as an ordinary file, and is else named with what it is: the start is refused where
    // the file is the database's, and goes on with a notice where the app can do without it. Nothing waits on a pipe or a device.
    [Theory]
    [MemberData(nameof(EveryFileAndKind))]
    public async Task Every_file_of_the_folder_is_opened_only_when_it_is_an_ordinary_one_and_else_named_with_what_it_is(string file, string kind)
    {
        using var app = new TestScene();
        app.Restart();
        var path = app.PathOf(file);
        // Null means that the app takes the file as it finds it, as with an empty app.lock or
        // garbage in runes.db-shm. The first arm of Reason that fits wins, so the log's own words
        // for "unreadable" have to stand before the general ones.
        var why = Reason(file, kind, app.Folder);
        // These names refuse the start when they cannot be used. The lock file counts among them,
        // although it is no part of the database.
        var database = file.StartsWith("runes.db", StringComparison.Ordinal) || file == "app.lock";
        // File modes do not hold back root, so the unreadable file is met under an account without
        // that privilege. The other kinds work the same for any account and stay with the present
        // one.
        var account = kind == "unreadable" ? Unprivileged.For(app.Folder) : Unprivileged.Same;

        await account.Run(() => app.Restart(() =>
            {
                Put(kind, path, replacing: true);
                // Where the app can do without the file, or can use it as it is, the obstacle
                // stays in place and the restart itself meets it after this action.
                if (!database || why is null)
                    return;

                // A refusal is tried here by a start of its own. Equal listings show that it
                // neither changed, replaced nor added anything; then the obstacle goes, so that
                // the restart around this action can succeed.
                var before = Listing(app.Folder);
                Assert.Equal(
                    $"{path} cannot be opened, and was left as it is. {why}",
                    Assert.Throws<StartupException>(() => new DataFolder(app.Folder, MainScene.Tables)).Message);
                Assert.Equal(before, Listing(app.Folder));
                Remove(kind, path);
            }))
            .WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        var notice = app.Scene.Shell.StartupNotice;
        // The notice is due just when an optional file has a reason. An empty settings.json shows
        // it, an empty log does not, and a bad runes.db does not either, since it was refused and
        // removed above.
        Assert.Equal(!database && why is not null, notice.Pane.IsShown);
        if (notice.Pane.IsShown)
        {
            Assert.Contains(why!, notice.Text);
            // Preferences that cannot be used are moved aside, so the notice names their new
            // place; any other file is named where it stands.
            Assert.Contains(file == "preferences.json" ? app.PathOf("preferences.damaged-1.json") : path, notice.Text);
            // The app must still store a choice after the notice, even where the preferences were
            // the obstacle. Mjolnir is stored as 3 under gui_key.
            app.Scene.Shell.ChangeSkinGUI.ChooseSkinCommand.Execute(VuzedorAdaro.Shell.Skins.Skin.Mjolnir);
            Assert.Equal(3, app.SavedPreferences.GetInt("gui_key"));
        }

        // For a database file the obstacle is gone already, and this takes away or leaves the
        // ordinary file that now has the name. Remove must therefore work on a name whose obstacle
        // has been replaced.
        app.Restart(() => Remove(kind, path));
        app.TakeErrors();
    }

    /// <summary>
    /// Leftovers are planted before the first start. A link or a pipe is simply deleted, but a
    /// folder is not the app's to delete, so there the start is refused.
    /// </summary>
    [Theory]
    [InlineData("runes.db.new", "a link to nothing")]
    [InlineData("runes.db.new-journal", "a named pipe")]
    [InlineData("preferences.json.new", "a link to nothing")]
    [InlineData("runes.db.new", "a folder")]
    public async Task What_a_start_left_under_the_names_of_unfinished_files_is_taken_away_unopened(string file, string kind)
    {
        using var app = new TestScene();
        var path = app.PathOf(file);
        Put(kind, path, replacing: false);

        // Asking for the Scene is what starts the app. Opening a pipe that has no other end would
        // block, so the start gets 30 seconds on another thread.
        var starting = Task.Run(() => app.Scene, TestContext.Current.CancellationToken).WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);

        if (kind == "a folder")
        {
            Assert.Equal(
                $"{app.PathOf("runes.db")} cannot be made. The folder {path} stands in its way.",
                (await Assert.ThrowsAsync<StartupException>(() => starting)).Message);
            // Delete without recursion throws on a folder that holds anything, so this also shows
            // that the refused start put nothing inside.
            Directory.Delete(path);
            return;
        }

        await starting;
        Assert.False(Path.Exists(path));
        // Writing through the dangling link would have created its target. That "gone" is absent
        // shows that the link was removed and not followed.
        Assert.False(Path.Exists(app.PathOf("gone")));
        Assert.True(File.Exists(app.PathOf("preferences.json")));
    }

    /// <summary>
    /// One folder gets its database before the disk is filled and the other is only created, so the
    /// same shortage is met once while opening and once while making. The first message adds that
    /// the file was left as it is; the second has no file to speak of.
    /// </summary>
    [Fact]
    public void A_full_disk_is_told_in_the_same_words_at_a_first_start_and_later()
    {
        using var disk = new SmallDisk(2);
        var (used, fresh) = (disk.PathOf("used"), disk.PathOf("fresh"));
        new DataFolder(used, MainScene.Tables).Dispose();
        Directory.CreateDirectory(fresh);
        disk.Fill();

        Assert.Equal(
            $"{used}/runes.db cannot be opened, and was left as it is. The disk is full.",
            Assert.Throws<StartupException>(() => new DataFolder(used, MainScene.Tables)).Message);
        Assert.Equal(
            $"{fresh}/runes.db cannot be made. The disk is full.",
            Assert.Throws<StartupException>(() => new DataFolder(fresh, MainScene.Tables)).Message);
    }

    [Fact]
    public void A_log_that_can_no_longer_be_written_is_told_of_once_and_the_app_runs_on()
    {
        using var app = new TestScene();
        app.Restart();

        // The log rolls over into a file that cannot be made.
        Directory.CreateDirectory(app.PathOf("vuzedor-adaro_001.log"));
        // 3000 lines of 200 letters are 600,000 characters before anything the log adds, enough to
        // make it roll over. Many lines follow the failure, yet exactly one toast is expected.
        for (var line = 0; line < 3000; line++)
            app.Scene.Log.Info(new string('x', 200));

        Assert.Equal(
            [$"The log could not be written, and the app runs on without it. {app.PathOf("vuzedor-adaro_001.log")} cannot be written to. It is a folder, not a file."],
            app.Toasts);
        app.Scene.Shell.ChangeSkinGUI.ChooseSkinCommand.Execute(VuzedorAdaro.Shell.Skins.Skin.Mjolnir);
        Assert.Equal(3, app.SavedPreferences.GetInt("gui_key"));
    }

    /// <summary>
    /// The file is set aside by a start that shows no window, so what happened has to be remembered
    /// across starts. The notice comes back after each restart until its pane is closed, while the
    /// set-aside file stays and the error is logged just once over all the starts.
    /// </summary>
    [Fact]
    public void Preferences_set_aside_are_told_of_until_the_notice_has_been_read()
    {
        using var app = new TestScene();
        app.Restart(() =>
        {
            File.WriteAllText(app.PathOf("preferences.json"), "{");

            // A start that ends before its window shows.
            new DataFolder(app.Folder, MainScene.Tables).Dispose();
        });
        Assert.Contains("preferences.damaged-1.json", app.Scene.Shell.StartupNotice.Text);
        app.Restart();
        Assert.Contains("preferences.damaged-1.json", app.Scene.Shell.StartupNotice.Text);

        app.Scene.Shell.StartupNotice.Pane.CloseCommand.Execute(null);
        app.Restart();
        Assert.False(app.Scene.Shell.StartupNotice.Pane.IsShown);
        Assert.True(File.Exists(app.PathOf("preferences.damaged-1.json")));
        Assert.Single(app.TakeErrors());
    }

    /// <summary>
    /// The write-ahead log is copied while the app is open, because a clean close folds it into the
    /// database and removes it. With the database deleted and the copy back under its name, the
    /// next start has to build fresh rows; any runeText of 'old' would have come out of the stale
    /// log.
    /// </summary>
    [Fact]
    public void A_log_left_by_a_database_that_was_taken_away_is_not_replayed_into_the_new_one()
    {
        using var app = new TestScene();
        app.Execute("UPDATE RuneTable SET runeText = 'old'");
        File.Copy(app.PathOf("runes.db-wal"), app.PathOf("left"));

        app.Restart(() =>
        {
            File.Delete(app.PathOf("runes.db"));
            File.Move(app.PathOf("left"), app.PathOf("runes.db-wal"), overwrite: true);
        });

        Assert.Empty(app.Column("SELECT runeID FROM RuneTable WHERE runeText = 'old'"));
    }

    [Fact]
    public void A_second_copy_and_a_folder_that_cannot_be_made_are_refused()
    {
        using var app = new TestScene();
        app.Restart();

        Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(app.Folder)).Message);
        // runes.db is a file, so no folder can be made beneath it, whatever rights the user has.
        var underAFile = app.PathOf("runes.db/data");
        Assert.Contains(underAFile, Assert.Throws<StartupException>(() => new DataFolder(underAFile)).Message);
    }

    /// <summary>
    /// Both cases take write permission from one folder: the data folder itself if it exists, else
    /// the parent in which it would have to be made. The closed folder decides which reason is
    /// given.
    /// </summary>
    [Theory]
    [InlineData("an existing folder", "You have no right to change it.")]
    [InlineData("a folder to be made", "You have no right to make it.")]
    public async Task A_data_folder_that_the_user_may_not_change_is_refused_with_that_reason(string what, string reason)
    {
        var parent = Directory.CreateTempSubdirectory("vuzedor-").FullName;
        var folder = Path.Combine(parent, "data");
        if (what == "an existing folder")
            new DataFolder(folder).Dispose();
        var account = Unprivileged.For(parent);
        var closed = what == "an existing folder" ? folder : parent;
        // Read and execute still allow listing and entering the folder, so what fails is creating
        // something in it, not finding it.
        File.SetUnixFileMode(closed, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var refused = await Assert.ThrowsAsync<StartupException>(() => account.Run(() => new DataFolder(folder).Dispose()));

        Assert.Equal($"{folder} cannot be written to. {reason}", refused.Message);
        // Write permission has to return before the recursive delete, which removes entries from
        // the closed folder.
        File.SetUnixFileMode(closed, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(parent, recursive: true);
    }

    /// <summary>
    /// On Unix an open file can be deleted, after which a second copy could create and lock a new
    /// app.lock. The refusal must therefore hold without that file, whether the running copy made
    /// the database, found it, or found an empty lock file from an earlier run.
    /// </summary>
    [Theory]
    [InlineData("a first start")]
    [InlineData("a later start")]
    [InlineData("a start after a crash")]
    public void A_second_copy_is_refused_even_when_the_lock_file_was_deleted(string start)
    {
        var folder = Directory.CreateTempSubdirectory("vuzedor-").FullName;
        if (start != "a first start")
            new DataFolder(folder).Dispose();
        if (start == "a start after a crash")
            File.WriteAllText(Path.Combine(folder, "app.lock"), "");

        using (new DataFolder(folder))
        {
            File.Delete(Path.Combine(folder, "app.lock"));
            Assert.Equal(
                $"Vuzedor Adaro is already running on {folder}",
                Assert.Throws<StartupException>(() => new DataFolder(folder)).Message);
        }

        // With the first copy gone the folder must open again, so neither that copy nor the
        // refused one may leave a hold on it.
        new DataFolder(folder).Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The three texts are an object cut off before its brace, valid JSON that is no object, and
    /// nothing at all. The 2 in the first is not rescued: gui_key is 1 afterwards in each case.
    /// </summary>
    [Theory]
    [InlineData("{ \"gui_key\": 2")]
    [InlineData("[1]")]
    [InlineData("")]
    public void Damaged_preferences_are_kept_aside_and_the_user_is_told(string damaged)
    {
        using var app = new TestScene();
        app.StartWithPreferences(damaged);

        Assert.Equal(damaged, File.ReadAllText(app.PathOf("preferences.damaged-1.json")));
        Assert.True(app.Scene.Shell.StartupNotice.Pane.IsShown);
        Assert.Contains("preferences.damaged-1.json", app.Scene.Shell.StartupNotice.Text);
        Assert.Equal(1, app.SavedPreferences.GetInt("gui_key"));
        Assert.Single(app.TakeErrors());
    }

    [Fact]
    public void Preferences_keep_what_they_do_not_know_and_are_written_only_when_changed()
    {
        using var app = new TestScene();
        app.StartWithPreferences("""{ "foreign": [1, { "a": null }], "text": "7", "fraction": 0.5, "huge": 1e300, "lang_key": 1 }""");
        var preferences = app.SavedPreferences;
        // A value of another type gives the caller's default and is not converted: "7" is text,
        // 0.5 is no whole number, and 1e300 is beyond an int, so each yields 9. In the same way a
        // number asked for as a string yields "none".
        Assert.Equal((9, 9, 9), (preferences.GetInt("text", 9), preferences.GetInt("fraction", 9), preferences.GetInt("huge", 9)));
        Assert.Equal((0.5f, "none"), (preferences.GetFloat("fraction"), preferences.GetString("fraction", "none")));
        // The unknown entry is looked for in the raw text with its spacing, so it has to be
        // carried over as written. lang_key, in contrast, is gone after the start.
        Assert.Contains("""[1, { "a": null }]""", File.ReadAllText(app.PathOf("preferences.json")));
        Assert.False(preferences.HasKey("lang_key"));

        // A time far in the past makes any write visible: if the restart saved unchanged
        // preferences, the file would bear the present time.
        var written = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        app.Restart(() => File.SetLastWriteTimeUtc(app.PathOf("preferences.json"), written));
        Assert.Equal(written, File.GetLastWriteTimeUtc(app.PathOf("preferences.json")));
    }

    [Fact]
    public void A_failed_save_of_the_preferences_is_told_shows_no_success_and_is_made_up_for()
    {
        using var app = new TestScene();
        app.Restart();
        // A save first writes preferences.json.new, so a folder of that name makes it fail and
        // leaves the old file whole with its gui_key of 1.
        var obstacle = Directory.CreateDirectory(app.PathOf("preferences.json.new"));

        app.Scene.Shell.ChangeSkinGUI.ChooseSkinCommand.Execute(VuzedorAdaro.Shell.Skins.Skin.Mjolnir);
        Assert.StartsWith("Your preferences could not be saved: ", Assert.Single(app.Toasts));
        Assert.Equal(1, app.SavedPreferences.GetInt("gui_key"));
        Assert.Single(app.TakeErrors());

        obstacle.Delete();
        // Pausing makes the app save again. No second choice is made, so the 3 can come only from
        // the change kept in memory when the first save failed.
        app.Scene.Loop.SetPaused(true);
        Assert.Equal(3, app.SavedPreferences.GetInt("gui_key"));
    }

    // What each file of the folder is told to be when this stands under its name; null where the app uses it as it is.
    private static string? Reason(string file, string kind, string folder) => (file, kind) switch
    {
        (_, "a named pipe") => "It is a named pipe, not a file.",
        (_, "a folder") => "It is a folder, not a file.",
        (_, "a link to nothing") => $"It is a link to {Path.Combine(folder, "gone")}, which does not exist.",
        (_, "a link to a device") => "It is a link to /dev/zero, which the app does not follow.",
        ("vuzedor-adaro.log", "unreadable") => "You have no right to change it.",
        (_, "unreadable") => "You have no right to read it.",
        ("runes.db" or "preferences.json" or "settings.json", "empty") => "It is empty.",
        ("runes.db" or "runes.db-wal", "huge and sparse") => "It is damaged.",
        ("preferences.json" or "settings.json", "huge and sparse") => "It holds more than 1 MB, far more than it ever needs.",
        ("runes.db" or "runes.db-wal" or "runes.db-journal", "garbage") => "It is damaged.",
        ("preferences.json", "garbage") => "Your preferences could not be read",
        ("settings.json", "garbage") => "It is not one JSON object of names and values.",
        _ => null,
    };

    // What can stand under a data file's name in place of a file.
    private static void Put(string what, string path, bool replacing)
    {
        // Handled before anything is deleted, whatever replacing says: an existing file keeps its
        // content and loses its permissions, which lets Remove restore it. A missing one is first
        // made with an empty JSON object.
        if (what == "unreadable")
        {
            if (!File.Exists(path))
                File.WriteAllText(path, "{}");
            File.SetUnixFileMode(path, UnixFileMode.None);
            return;
        }

        if (replacing)
            File.Delete(path);
        // The target has to match the one that Reason names, and nothing may be created there, or
        // the link would no longer lead nowhere.
        var gone = Path.Combine(Path.GetDirectoryName(path)!, "gone");
        switch (what)
        {
            case "a named pipe":
                MakePipe(path);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a link to a device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "garbage":
                File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)'x', 5000)]);
                break;
            case "huge and sparse":
                // 1L << 30 is 1,073,741,824 bytes. Setting the length writes no data, so a file
                // system with sparse files gives it almost no room, while a reader would meet a
                // whole gigabyte of zeros.
                using (var file = new FileStream(path, FileMode.Create))
                    file.SetLength(1L << 30);
                break;
            // Any word without a case ends up here as a link to nothing, so a new kind needs a
            // case of its own above.
            default:
                File.CreateSymbolicLink(path, gone);
                break;
        }

        static void MakePipe(string path)
        {
            using var mkfifo = Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }
    }

    /// <summary>
    /// Undoes Put. An unreadable file gets its permissions back with its content intact, a real
    /// folder is deleted as a folder, and all else is unlinked. Directory.Exists follows links,
    /// hence the look at LinkTarget: a link must be deleted itself, not treated as the folder it
    /// leads to.
    /// </summary>
    private static void Remove(string what, string path)
    {
        // The database's companions are not kept past a quit, so one that was made to be unreadable is taken away.
        if (what == "unreadable" && !Path.GetFileName(path).StartsWith("runes.db-", StringComparison.Ordinal))
        {
            if (File.Exists(path))
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        else if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Delete(path);
        else
            File.Delete(path);
    }

    // Each entry but the log, with its link, its size and when it was written; nothing is opened.
    private static string Listing(string folder) => string.Join("\n", new DirectoryInfo(folder).EnumerateFileSystemInfos()
        .Where(entry => entry.Extension != ".log")
        .Select(entry => $"{entry.Name} {entry.LinkTarget} {(entry is FileInfo file ? file.Length : 0)} {entry.LastWriteTimeUtc.Ticks}")
        .Order(StringComparer.Ordinal));

    /// <summary>
    /// The inner transaction ends well, but the outer one then fails on a table that does not
    /// exist, so the inner deletion must be undone too. The next transaction shows that the
    /// connection still works. It removes one row of 24; had the inner deletion stayed, fewer than
    /// 23 would be counted after the restart.
    /// </summary>
    [Fact]
    public void A_transaction_that_fails_stores_nothing_of_itself_or_of_one_inside_it()
    {
        using var app = new TestScene();
        var database = app.Data.Database;

        Assert.Throws<SqliteException>(() => database.Transaction(() =>
        {
            database.Transaction(() => database.Execute("DELETE FROM RuneTable WHERE runeID < ?", 5));
            database.Execute("DELETE FROM Nowhere");
        }));
        database.Transaction(() => database.Execute("DELETE FROM RuneTable WHERE runeID = ?", 23));

        app.Restart();
        Assert.Equal("23", app.Value("SELECT COUNT(*) FROM RuneTable"));
    }
}
