/*
 * Checks what the app keeps when it ends and what it says about the end. The tests of Ending give
 * it the test's clock and a list in place of the process exit, attach the window, scene and data,
 * and then close the window or call Signal, DisplayLost or Crashed. The log, the saved preferences
 * and the collected exit codes show whether the quit ran in full or was cut short. The remaining
 * tests cover the saves between changes, the lock file's record of the last run, and standard
 * error.
 */
using System.Text.Json;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using VuzedorAdaro.Desktop.Platform;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.Shell.Information;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Platform;

public sealed class EndingTests
{
    // The values that run down by themselves, the ad-free time and the overlay's, as seconds left.
    private static readonly Func<IReadOnlyDictionary<string, JsonElement>, double>[] Clocks =
    [
        values => (values["ad_min"].GetDouble() * 60) + values["ad_sec"].GetDouble(),
        values => values["leftover"].GetDouble(),
    ];

    /// <summary>
    /// Pairs a way of ending with the words logged for it. A way without a case of its own in the
    /// test's switch is passed to Signal as the signal's name.
    /// </summary>
    public static TheoryData<string, string> Ways => new()
    {
        { "window", "as the window was closed" },
        { "SIGTERM", "on SIGTERM" },
        { "SIGHUP", "on SIGHUP" },
        { "SIGINT", "on SIGINT" },
        { "SIGQUIT", "on SIGQUIT" },
        { "SIGTERM before the window", "on SIGTERM" },
        { "display lost", "as the display was lost" },
        { "display lost to another thread", "as the display was lost" },
    };

    /// <summary>
    /// Changes whatever the settings offer, lets the delayed save pass, and compares the file just
    /// before and just after the quit. A setting that is stored only by quitting would show up as a
    /// new key or another value, and would be lost in a crash.
    /// </summary>
    [AvaloniaFact]
    public void A_quit_stores_nothing_that_was_not_stored_a_moment_after_it_was_set()
    {
        using var app = new TestApp();
        app.Open("Settings");
        // The list is fixed before the first tap, because a tap can change what is shown. Some
        // toggles ask for confirmation, which is given so that the change takes effect.
        foreach (var toggle in app.Shown<CheckBox>().Where(toggle => toggle.IsEffectivelyEnabled).ToList())
        {
            app.Tap(toggle);
            if (app.Shows("OK"))
                app.Tap("OK");
        }

        // Moves each choice one on and wraps at the end: with three items, index 2 becomes (2 + 1)
        // % 3 = 0.
        foreach (var choice in app.Shown<ComboBox>().ToList())
            choice.SelectedIndex = (choice.SelectedIndex + 1) % choice.ItemCount;
        SetVolume(app);
        StartAdFreeTime(app);
        app.Scene.Shell.PostAdOverlay.AdsTemplate(20);
        app.Wait(5 + Preferences.SaveDelay);

        var beforeQuit = Saved(app);
        app.Scene.Loop.Quit();
        var afterQuit = Saved(app);

        Assert.Equal(afterQuit.Keys.Order(), beforeQuit.Keys.Order());
        // The countdowns may move on between the two readings, so they are left out of the exact
        // comparison and checked to within a second. Minutes and seconds are joined for that, or a
        // step from 4:00 to 3:59 would look like two large changes.
        var moving = new[] { "ad_min", "ad_sec", "leftover" };
        Assert.All(afterQuit.Keys.Except(moving), key => Assert.Equal(afterQuit[key].GetRawText(), beforeQuit[key].GetRawText()));
        Assert.All(Clocks, secondsLeft => Assert.Equal(secondsLeft(afterQuit), secondsLeft(beforeQuit), 1.0));
    }

    [AvaloniaFact]
    public void At_rest_or_after_a_change_taken_back_the_preferences_are_not_written_again()
    {
        using var app = new TestApp();
        SetVolume(app);
        app.Wait(Preferences.SaveDelay);
        var file = new FileInfo(app.PathOf("preferences.json"));
        var longAgo = new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        file.LastWriteTimeUtc = longAgo;

        var audio = app.Scene.Shell.AudioLoop;
        var volume = audio.Volume;
        // The volume is changed and put back with no time passing between, so by the time a save
        // is due there is nothing new to write.
        audio.Volume = 0.9f;
        audio.Volume = volume;
        app.Wait(60);

        // A FileInfo can hold on to what it read earlier; without the refresh a later write might
        // go unnoticed.
        file.Refresh();
        Assert.Equal(longAgo, file.LastWriteTimeUtc);
    }

    [AvaloniaTheory]
    [MemberData(nameof(Ways))]
    public void Each_way_of_ending_keeps_the_volume_and_the_running_countdown_and_says_why(string way, string reason)
    {
        using var app = new TestApp();
        var exits = new List<int>();
        using var ending = new Ending(app.Time, exits.Add);
        var volume = SetVolumeAndRunAdFreeTime(app);
        // In the one case left out here the signal comes first and Attach follows in the switch,
        // so Ending has to remember the signal and act on it once it has a window.
        if (way != "SIGTERM before the window")
            ending.Attach(app.Window, app.Scene, app.Data);

        // Only the user's own close asks about typed work; nobody may be there to answer for any other end.
        if (way != "window")
        {
            app.Open("Runes");
            app.Type("ifYourInterpretation", "Mine");
        }

        switch (way)
        {
            case "window":
                Assert.True(app.CloseByWindowManager());
                break;
            case "display lost":
                ending.DisplayLost(onMainThread: true);
                break;
            case "display lost to another thread":
                // The thread that lost the display waits for work which the main thread has to do.
                // This loop runs that work; simply waiting for the task here would leave both
                // threads waiting for each other.
                var lost = Task.Run(() => ending.DisplayLost(onMainThread: false));
                while (!lost.IsCompleted)
                    Dispatcher.UIThread.RunJobs();
                break;
            case "SIGTERM before the window":
                ending.Signal("SIGTERM", 15);
                ending.Attach(app.Window, app.Scene, app.Data);
                break;
            default:
                // The number serves for an exit code, and none is expected: the main thread is
                // free, so the app quits in the ordinary way and exits stays empty.
                ending.Signal(way, 0);
                break;
        }

        app.Settle();
        Assert.Empty(exits);
        Assert.Contains($"Vuzedor Adaro ends {reason}{Environment.NewLine}", app.Log);
        // A lost display leaves the window as it was; the other ways close it.
        Assert.Equal(way.StartsWith("display", StringComparison.Ordinal), app.Window.IsVisible);

        app.Restart();
        Assert.DoesNotContain("The last run ended without a quit", app.Log);
        Assert.Equal(volume, app.Device.Volume);
        app.OpenDrawer();
        // 300 seconds less the 30.2 that ran are 269.8, shown in whole seconds as 04:29.
        Assert.Equal("04:29", app.TextOf("txtTimer"));
    }

    [AvaloniaTheory]
    [InlineData("the window does not answer", "on SIGTERM, as the window did not quit within 3 s")]
    [InlineData("a second signal", "on a second signal, SIGINT")]
    public void A_signal_ends_a_busy_app_at_once_that_has_saved_its_preferences(string how, string reason)
    {
        using var app = new TestApp();
        var exits = new List<int>();
        using var ending = new Ending(app.Time, exits.Add);
        ending.Attach(app.Window, app.Scene, app.Data);
        var volume = SetVolumeAndRunAdFreeTime(app);

        // The main thread runs nothing from here on: it is busy, as with a burst of keys in a long note.
        ending.Signal("SIGTERM", 15);
        // One millisecond short of the patience nothing may have happened yet. Then either a
        // second signal or the last millisecond ends the app.
        app.Time.Advance(Ending.Patience - TimeSpan.FromMilliseconds(1));
        Assert.Empty(exits);
        if (how == "a second signal")
            ending.Signal("SIGINT", 2);
        else
            app.Time.Advance(TimeSpan.FromMilliseconds(1));

        // The code is 128 plus the number of the signal that forced the end: 128 + 2 = 130 for the
        // second signal SIGINT, 128 + 15 = 143 for SIGTERM.
        Assert.Equal([how == "a second signal" ? 130 : 143], exits);
        Assert.Contains($"Vuzedor Adaro ends {reason}; the preferences were saved, and the rest of the quit did not run", app.Log);
        var saved = app.SavedPreferences;
        Assert.Equal(volume, saved.GetFloat("newvol_set"));
        // About 270 seconds were left when the signal came, and some 3 more ran while the window
        // was waited for, which makes 267.
        Assert.Equal(270 - 3, (saved.GetFloat("ad_min") * 60) + saved.GetFloat("ad_sec"), 1.0);

        // A signal after the end must add neither an exit code nor a log line. Split gives one
        // part more than there are matches, so skipping the first leaves one part for each logged
        // end.
        ending.Signal("SIGTERM", 15);
        app.Settle();
        Assert.Single(exits);
        Assert.Single(app.Log.Split("Vuzedor Adaro ends").Skip(1));
    }

    [AvaloniaFact]
    public void An_unhandled_error_is_logged_with_the_end_and_the_preferences_are_saved()
    {
        using var app = new TestApp();
        // An unhandled error already brings the process down, so Ending may log and save but must
        // not call exit itself.
        using var ending = new Ending(app.Time, _ => Assert.Fail("The runtime ends the app itself."));
        ending.Attach(app.Window, app.Scene, app.Data);
        var volume = SetVolumeAndRunAdFreeTime(app);

        ending.Crashed(new InvalidOperationException("Nothing caught this"));

        Assert.Contains("Nothing caught this", Assert.Single(app.TakeErrors()));
        Assert.Contains("Vuzedor Adaro ends on an unhandled error; the preferences were saved", app.Log);
        Assert.Equal(volume, app.SavedPreferences.GetFloat("newvol_set"));
        Assert.Equal(4, app.SavedPreferences.GetFloat("ad_min"));
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("running, process 7\n", true)]
    [InlineData("ended\n", false)]
    public void A_start_tells_of_a_last_run_that_ended_without_a_quit(string lockFile, bool told)
    {
        using var app = new TestScene();
        app.Restart(() => File.WriteAllText(app.PathOf("app.lock"), lockFile));

        // Two parts mean that exactly one start was logged. The text after it belongs to that
        // start, so the remark about the last run is looked for there and not in the whole log.
        var starts = app.Log.Split($"Vuzedor Adaro {AppVersionKYV.Version} starts on {app.Folder}");
        Assert.Equal(2, starts.Length);
        Assert.Equal(told, starts[^1].Contains("The last run ended without a quit", StringComparison.Ordinal));
        // By the time the action runs the app has quit, and it has to have replaced the earlier
        // content of the lock file with its own record.
        app.Restart(() => Assert.Equal("ended\n", File.ReadAllText(app.PathOf("app.lock"))));
    }

    [Fact]
    public void What_is_written_to_the_standard_error_reaches_the_log()
    {
        using var app = new TestScene();
        using (StandardError.IntoLog(app.Data.Log))
        {
            Console.Error.WriteLine("a line from below");
            Console.Error.Flush();
        }

        // The log is read after the redirection has been disposed, so that the line has had its
        // way through.
        Assert.Contains("Standard error: a line from below", app.Log);
    }

    [Fact]
    public void A_change_reaches_the_file_within_a_moment_and_a_failing_disk_is_told_once_and_loses_nothing()
    {
        using var app = new TestScene();
        StartAdFreeTime(app);
        app.Scene.Shell.AudioLoop.Volume = 0.3f;
        app.Wait(Preferences.SaveDelay);
        Assert.Equal(0.3f, app.SavedPreferences.GetFloat("newvol_set"));

        // From here only the saves that nobody asked for meet the failure: the volume's and the running countdown's.
        var obstacle = Directory.CreateDirectory(app.PathOf("preferences.json.new"));
        // Several saves fail in these nine seconds, yet one toast and one logged error are
        // expected. The file keeps the last volume that was saved, 0.3.
        foreach (var volume in new[] { 0.5f, 0.6f, 0.7f })
        {
            app.Scene.Shell.AudioLoop.Volume = volume;
            app.Wait(3);
        }

        Assert.Equal(
            "Your preferences could not be saved: the folder preferences.json.new stands in the way.",
            Assert.Single(app.Toasts, toast => toast.StartsWith("Your preferences", StringComparison.Ordinal)));
        Assert.Single(app.TakeErrors());
        Assert.Equal(0.3f, app.SavedPreferences.GetFloat("newvol_set"));
        Assert.Equal(1, app.SavedPreferences.GetInt("ad_watched"));

        obstacle.Delete();
        // Nothing is changed after the obstacle has gone, so the 0.7 has to come from a save that
        // the app tries again by itself.
        app.Wait(1 + Preferences.SaveDelay);
        Assert.Equal(0.7f, app.SavedPreferences.GetFloat("newvol_set"));
        Assert.Equal(4, app.SavedPreferences.GetFloat("ad_min"));
    }

    /// <summary>
    /// Sets the volume through the slider as a user would, from the settings if their entry is in
    /// view and else from the menu. The drag ends at 0.7 of the slider's width, which need not be a
    /// volume of exactly 0.7, so callers read the value back.
    /// </summary>
    private static void SetVolume(TestApp app)
    {
        if (app.Shows("Music Volume"))
            app.Tap("Music Volume");
        else
            app.Open("Music");
        var slider = app.Find<Slider>("volSlider");
        var bounds = app.BoundsOf(slider);
        app.Drag(app.CentreOf(slider), new Point(bounds.X + (bounds.Width * 0.7), bounds.Center.Y), 0.1);
        app.Tap("Close");
    }

    /// <returns>The volume set.</returns>
    private static float SetVolumeAndRunAdFreeTime(TestApp app)
    {
        SetVolume(app);
        StartAdFreeTime(app);
        // The odd 0.2 keeps the countdown away from the edge of a second, so a small delay does
        // not change the time shown.
        app.Wait(30.2);
        return app.Scene.Shell.AudioLoop.Volume;
    }

    /// <summary>
    /// Reports a rewarded video as watched to its end without showing one, which starts the ad-free
    /// countdown.
    /// </summary>
    private static void StartAdFreeTime(TestScene app) =>
        app.Scene.Shell.RewardedVideoAds.OnShowComplete(AdPlacements.RewardedVideo, AdCompletion.Completed);

    /// <summary>
    /// Reads the file itself and not the app's memory, and keeps each value as a JsonElement so
    /// that its raw text can be compared.
    /// </summary>
    private static Dictionary<string, JsonElement> Saved(TestScene app) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(app.PathOf("preferences.json")))!;
}
