/*
 * Covers the reward for watching a video: a stretch without ads, shown as a countdown and kept in
 * the preferences. The tests start from chosen preferences or settings, move the clock with Wait
 * and look at the timer, the button and whether an interstitial appears.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell.Advertising;

public sealed class RewardedVideoTests
{
    [AvaloniaFact]
    public void Only_a_video_watched_to_its_end_gives_five_minutes_and_they_outlast_a_restart()
    {
        using var app = new TestApp();
        // With the count at 0 the next leaving would bring an ad, so its absence later on can only
        // be due to the reward.
        app.StartWithPreferences("""{ "storedBack": 9, "currentBack": 0 }""");
        app.Open("btnPlayRewarded");
        app.Tap("Not now", "btnPlayRewarded", "btnGoWatchAd");
        app.Wait(AdCard.VideoSeconds / 2);
        Assert.Equal(0.5, app.Find<ProgressBar>("adProgress").Value, 0.01);
        app.Tap("Skip (no reward)");
        // The full length of the video passes after the skip, to show that no reward arrives late.
        app.Wait(AdCard.VideoSeconds);
        Assert.Equal("Try no ads", app.TextOf("txtTimer"));

        app.Tap("btnPlayRewarded", "btnGoWatchAd");
        // The countdown starts when the video ends: 300 less 150.5 leaves 149.5 seconds, shown as
        // 02:29.
        app.Wait(AdCard.VideoSeconds + 150.5);
        Assert.Equal(["No ads for 5 minutes rewarded!"], app.Toasts);
        Assert.Equal("02:29", app.TextOf("txtTimer"));

        // The hour passes while the app is closed and takes nothing off the reward.
        app.Restart(() => app.Wait(3600));
        app.OpenDrawer();
        Assert.Equal("02:29", app.TextOf("txtTimer"));
        Assert.False(app.Find<Button>("btnPlayRewarded").IsEffectivelyEnabled);
        // About 1.5 seconds are left, so the reward still holds. The leaving is not counted
        // either, and currentBack stays at 0.
        app.Wait(148);
        app.Scene.Shell.TovuAds.ShowBackInterstitialVideo();
        Assert.False(app.Shows("Advertisement"));
        Assert.Equal(0, app.Preferences.GetInt("currentBack"));

        app.Wait(2);
        Assert.Equal("Try no ads", app.TextOf("txtTimer"));
        Assert.True(app.Find<Button>("btnPlayRewarded").IsEffectivelyEnabled);
        app.Restart();
        // Once the reward has run out, the stored time is back at a full five minutes, ready for
        // the next one.
        Assert.Equal((5, 0), (app.SavedPreferences.GetFloat("ad_min"), app.SavedPreferences.GetFloat("ad_sec")));
        app.Scene.Shell.TovuAds.ShowBackInterstitialVideo();
        Assert.True(app.Shows("Advertisement"));
    }

    /// <summary>
    /// Out-of-range parts are cut separately, and the whole never exceeds five minutes: 7:30 runs
    /// 300 seconds, and 0 minutes with a huge number of seconds runs 60. Minutes stored as text
    /// count as five, and negative seconds as none.
    /// </summary>
    [Theory]
    [InlineData("7", "30", 300)]
    [InlineData("0", "1e20", 60)]
    [InlineData("\"two\"", "-1e20", 300)]
    public void A_stored_time_out_of_range_still_runs_out(string minutes, string seconds, double lasts)
    {
        // The last digit, the overlay's seconds, is 0, which rules out interstitials.
        using var server = new LoopbackServer(LoopbackServer.Ok("-0-0-0-0-0-0-0-0-0"));
        using var app = new TestScene();
        app.StartWithSettings(server.AsValuesServer);
        app.StartWithPreferences($$"""{ "ad_watched": 1, "ad_min": {{minutes}}, "ad_sec": {{seconds}} }""");
        app.Wait(lasts - 1);
        Assert.True(app.Scene.Shell.RewardedVideoAds.RewardBonus);
        app.Wait(2);

        // These values allow no interstitial, so there is nothing to invite the user to.
        Assert.Equal((false, ""), (app.Scene.Shell.RewardedVideoAds.RewardBonus, app.Scene.Shell.RewardedVideoAds.TimerText));
    }

    /// <summary>
    /// A game id that is refused must leave the command disabled, not only show the message.
    /// </summary>
    [Fact]
    public void A_video_that_does_not_load_is_reported_and_cannot_be_watched()
    {
        using var app = new TestScene();
        app.StartWithSettings("""{ "AdGameId": "none" }""");
        Assert.Equal("Advertising is not available.", app.Toast);
        Assert.False(app.Scene.Shell.RewardedVideoAds.ShowRewardedVideoCommand.CanExecute(null));
    }
}
