/*
 * Checks which menus and actions bring an interstitial, how long the overlay that comes with it
 * lasts, and what of this survives a restart. The tests feed the app a string of digits from a
 * loopback server, or stored preferences, and then drive it through MenusWithAds and
 * ActionsWithAds. Both call TakeAd after an action, which closes the card and lets the overlay run
 * out, so that one action does not disturb the next. Results are compared as short strings: "3
 * Cast_Again" means that the third call brought that ad.
 */
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell.Advertising;

public sealed class InterstitialTests
{
    private const string AllMenus = "Skin Runes Stats Journal Spreads";

    /// <summary>
    /// Nine calls stay quiet and the tenth brings the card. The overlay then has 3 seconds to run,
    /// so it reads 02.50 half a second after the card is closed.
    /// </summary>
    [AvaloniaFact]
    public void Out_of_the_box_the_tenth_action_brings_a_card_and_an_overlay_that_outlasts_a_restart()
    {
        using var app = new TestApp();
        Assert.Equal("", MenusWithAds(app));
        Assert.Empty(ActionsWithAds(app, ads => ads.ShowBackInterstitialVideo(), 9));

        app.Scene.Shell.TovuAds.ShowBackInterstitialVideo();
        Assert.True(app.Shows("Advertisement"));
        var keywords = app.TextOf("txtAdText");
        app.Tap("adPiece");
        Assert.NotEqual(keywords, app.TextOf("txtAdText"));
        app.Tap("Close");
        app.Wait(0.5);
        Assert.Equal("02.50", app.TextOf("txtSecRemain"));
        Assert.False(app.Shows("btnMenu"));

        // Pausing alone must store the time left, before any restart.
        app.Scene.Loop.SetPaused(true);
        Assert.Equal(2.5, app.SavedPreferences.GetFloat("leftover"), 0.001);
        app.Scene.Loop.SetPaused(false);
        app.Wait(1);
        // Another second has run since the pause, so reading 1.5 here, not the 2.5 stored then,
        // shows that the time is stored again on the way out.
        app.Restart();
        Assert.Equal("01.50", app.TextOf("txtSecRemain"));
        Assert.False(app.Shows("Advertisement"));

        app.Wait(1.51);
        Assert.True(app.Shows("btnMenu"));
        // An overlay that has run out must leave nothing behind to resume.
        app.Restart();
        Assert.True(app.Shows("btnMenu"));
    }

    /// <summary>
    /// The digits stand at positions 1, 3, 5 and so on to 17, counted from zero: five for the
    /// menus, then the intervals of leaving, casting again and saving, then the overlay's seconds.
    /// A count starts at its interval and falls by one with each quiet action; at 0 the ad comes
    /// and the count starts over. An interval of 2 thus gives ads at calls 3 and 6.
    /// </summary>
    [Fact]
    public async Task Each_action_has_its_own_count_which_goes_on_until_its_interval_changes()
    {
        using var server = new LoopbackServer(LoopbackServer.Ok("-1-0-2-1-0-0-2-3-4"));
        using var app = new TestScene();
        app.StartWithSettings(server.AsValuesServer);
        Assert.Equal("GET /app/values202212.txt HTTP/1.1", (await server.NextRequest())[0]);

        // The menu digits are 1 0 2 1 0, and the 2 keeps Stats as quiet as a 0 would.
        Assert.Equal("Skin Journal", MenusWithAds(app));
        Assert.Equal(["1 Back", "2 Back"], ActionsWithAds(app, ads => ads.ShowBackInterstitialVideo(), 2));
        Assert.Equal(["3 Cast_Again", "6 Cast_Again"], ActionsWithAds(app, ads => ads.ShowCastAgainInterstitialVideo(), 7));
        Assert.Equal(["4 Save", "8 Save"], ActionsWithAds(app, ads => ads.ShowSaveJournalInterstitialVideo(), 9));
        // The keys are crossed: the 2 that spaces the casts is kept under storedSave, and the 3
        // that spaces the saves under storedCast. The current counts on the next line are not
        // crossed.
        Assert.Equal("0 2 3 4", StoredValues(app));
        // Seven casts at interval 2 end one past an ad, which leaves 1; nine saves at interval 3
        // also end one past an ad, which leaves 2.
        Assert.Equal("0 1 2", Saved(app, "currentBack", "currentCast", "currentSave"));

        // Only the saving interval changes, from 3 to 5. The cast count goes on from 1, so its ad
        // comes at call 2, while the save count starts over at 5 and its ad comes at call 6.
        app.Restart(() => server.Answer = LoopbackServer.Ok("-1-0-2-1-0-0-2-5-4"));
        Assert.Equal(["2 Cast_Again"], ActionsWithAds(app, ads => ads.ShowCastAgainInterstitialVideo(), 2));
        Assert.Equal(["6 Save"], ActionsWithAds(app, ads => ads.ShowSaveJournalInterstitialVideo(), 6));

        // With 0 seconds for the overlay there are no ads at all, although the five menu digits
        // are 1. The counts stand still too: currentSave stays at the 5 it was given after the
        // last ad.
        app.Restart(() => server.Answer = LoopbackServer.Ok("-1-1-1-1-1-0-2-5-0"));
        Assert.Equal("", MenusWithAds(app));
        Assert.Empty(ActionsWithAds(app, ads => ads.ShowSaveJournalInterstitialVideo(), 7));
        Assert.Equal("5", Saved(app, "currentSave"));
    }

    /// <summary>
    /// A failed download gives the defaults as a whole, while a readable answer is judged digit by
    /// digit. "-0-1-0" settles the first three menus, and Journal and Spreads fall back to their
    /// default, which is on. The Arabic-Indic digit at position 3 does not count as a digit, so
    /// Runes keeps its default.
    /// </summary>
    [Theory]
    [InlineData("down", AllMenus, "0 0 0 6", "could not be downloaded")]
    [InlineData("hangs", AllMenus, "0 0 0 6", "could not be downloaded")]
    [InlineData("stalls in the body", AllMenus, "0 0 0 6", "could not be downloaded")]
    [InlineData("answers 500", AllMenus, "0 0 0 6", "could not be downloaded")]
    [InlineData("no web address", AllMenus, "0 0 0 6", "could not be downloaded")]
    [InlineData("redirects to a file", AllMenus, "0 0 0 6", "could not be downloaded")]
    [InlineData("short", "Runes Journal Spreads", "0 0 0 6", "no digit at positions 7, 9, 11, 13, 15, 17; the defaults")]
    [InlineData("no digit", "Runes Stats Journal Spreads", "0 0 0 6", "no digit at position 3; the defaults")]
    [InlineData("huge", "Spreads", "0 2 3 6", null)]
    public void The_app_works_whatever_the_values_server_does(string trouble, string menus, string stored, string? logged)
    {
        // It has no Content-Length, so the body ends only when the connection does. All nine
        // digits are there, yet the stalled case must give the defaults and not 0 2 3 6; the huge
        // case begins alike and its digits do count.
        const string Endless = "HTTP/1.1 200 OK\r\n\r\n-0-0-0-0-1-0-2-3-6";
        using var server = new LoopbackServer(trouble switch
        {
            "stalls in the body" => Endless,
            "answers 500" => LoopbackServer.Status(500),
            "redirects to a file" => LoopbackServer.Status(302, "Location: file:///etc/passwd"),
            "short" => LoopbackServer.Ok("-0-1-0"),
            "no digit" => LoopbackServer.Ok("-0-٣-1-1-1-0-0-0-6"),
            "huge" => Endless + new string('x', 1_000_000),
            _ => "",
        });
        // Disposing before the app starts leaves an address where nothing answers.
        if (trouble == "down")
            server.Dispose();
        using var app = new TestScene();
        app.StartWithSettings(trouble == "no web address" ? """{ "AdValuesUrl": "file:///values.txt" }""" : server.AsValuesServer);

        Assert.Equal(stored, StoredValues(app));
        Assert.Equal(menus, MenusWithAds(app));
        app.Scene.Shell.TovuAds.ShowBackInterstitialVideo();
        Assert.Equal("06.00", app.Scene.Shell.PostAdOverlay.SecRemain);
        Assert.Equal("Back", TakeAd(app));
        // Exactly one log line may tell of the trouble; the huge answer is no trouble, and nothing
        // is looked for.
        if (logged is not null)
            Assert.Single(app.Log.Split('\n'), line => line.Contains(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Ads at interval 9 are ten calls apart, so ten calls hold exactly one. A count above the
    /// interval is not simply cut to 9, which would give the first ad at call 10 instead of 2 or 4.
    /// An interval stored as text makes the count start over: 10, where a kept count of 2 would
    /// give 3.
    /// </summary>
    [Theory]
    [InlineData(""" "storedBack": 9 """, 1)]
    [InlineData(""" "storedBack": 9, "currentBack": 10 """, 2)]
    [InlineData(""" "storedBack": 9, "currentBack": 259 """, 4)]
    [InlineData(""" "storedBack": 9, "currentBack": -7 """, 1)]
    [InlineData(""" "storedBack": "9", "currentBack": 2 """, 10)]
    public void An_odd_stored_count_is_brought_within_bounds(string preferences, int firstAd)
    {
        using var app = new TestScene();
        app.StartWithPreferences($"{{ {preferences} }}");
        Assert.Equal([$"{firstAd} Back"], ActionsWithAds(app, ads => ads.ShowBackInterstitialVideo(), 10));
    }

    /// <summary>
    /// Less than a second is dropped, and an absurdly long time is cut to 9 seconds.
    /// </summary>
    [Theory]
    [InlineData("0.9", 0)]
    [InlineData("1", 1)]
    [InlineData("4.5", 4.5)]
    [InlineData("1e25", 9)]
    public void An_overlay_resumes_if_a_second_or_more_was_left(string leftover, double seconds)
    {
        using var app = new TestScene();
        app.StartWithPreferences($$"""{ "leftover": {{leftover}} }""");
        Assert.Equal((seconds > 0, seconds), (app.Scene.Shell.PostAdOverlay.Pane.IsShown, app.Scene.Shell.PostAdOverlay.LeftOverSec));
        app.Wait(seconds);
        Assert.False(app.Scene.Shell.PostAdOverlay.Pane.IsShown);
    }

    /// <summary>
    /// The order of the calls is the test, as each report depends on the state the earlier calls
    /// left. The first id is refused, so showing fails until the second is accepted; Back is
    /// refused because Save is still on screen.
    /// </summary>
    [Fact]
    public void The_offline_provider_reports_what_becomes_of_each_call()
    {
        using var app = new TestScene();
        var (service, receiver) = (app.Scene.Shell.Advertising, new Receiver());
        service.Initialize("12345", testMode: false, receiver);
        service.Show(AdPlacements.Save, receiver);
        service.Initialize("1234567", testMode: false, receiver);
        service.Load("Banner", receiver);
        service.Load(AdPlacements.Save, receiver);
        service.Show(AdPlacements.Save, receiver);
        service.Show(AdPlacements.Back, receiver);
        service.Card!.ClickCommand.Execute(null);
        service.Card.CloseCommand.Execute(null);

        Assert.Equal(
            "not ready, not shown: NotInitialized, ready, not loaded, loaded, started, not shown: AlreadyShowing, clicked, Completed",
            string.Join(", ", receiver.Reports));
    }

    /// <summary>Closes the interstitial on screen, waits out its overlay and names it; null if there is none.</summary>
    private static string? TakeAd(TestScene app)
    {
        var card = app.Scene.Shell.Advertising.Card;
        // Card and overlay come together: one without the other fails whichever test is running.
        Assert.Equal(card is not null, app.Scene.Shell.PostAdOverlay.Pane.IsShown);
        card?.CloseCommand.Execute(null);
        // The longest overlay is waited out whether or not there was an ad, so the caller's next
        // action starts with a clear screen.
        app.Wait(AdValues.Highest);
        return card?.Placement.Replace("_Interstitial", "");
    }

    /// <summary>
    /// Repeats the action and lists the calls that brought an ad, numbered from 1.
    /// </summary>
    private static List<string> ActionsWithAds(TestScene app, Action<TovuAds> action, int times)
    {
        List<string> shown = [];
        for (var count = 1; count <= times; count++)
        {
            action(app.Scene.Shell.TovuAds);
            if (TakeAd(app) is { } ad)
                shown.Add($"{count} {ad}");
        }

        return shown;
    }

    /// <summary>
    /// Goes through the menus in the order of the digits and joins the names of the ads they bring;
    /// menus without one drop out as nulls.
    /// </summary>
    private static string MenusWithAds(TestScene app)
    {
        var menu = app.Scene.Menu;
        return string.Join(' ', new[] { menu.Skins, menu.Runes, menu.Statistics, menu.Journal, menu.Spreads }.Select(panel =>
        {
            menu.MenuItem(panel);
            var ad = TakeAd(app);
            // The second call puts the menu back before the next panel's turn.
            menu.MenuItem(panel);
            return ad;
        }).OfType<string>());
    }

    /// <summary>The intervals of leaving, casting again and saving, and the overlay's seconds.</summary>
    private static string StoredValues(TestScene app) => Saved(app, "storedBack", "storedSave", "storedCast", "storedSec");

    /// <summary>
    /// A key that is not stored gives "-", so that it cannot pass for a stored 0.
    /// </summary>
    private static string Saved(TestScene app, params string[] keys)
    {
        var saved = app.SavedPreferences;
        return string.Join(' ', keys.Select(key => saved.HasKey(key) ? $"{saved.GetInt(key)}" : "-"));
    }

    /// <summary>
    /// Turns each callback into a word, so that a whole sequence can be compared as one string.
    /// Only a failed show keeps its error.
    /// </summary>
    private sealed class Receiver : IAdReceiver
    {
        public List<string> Reports { get; } = [];

        public void OnInitializationComplete() => Reports.Add("ready");

        public void OnInitializationFailed(AdError error, string message) => Reports.Add("not ready");

        public void OnAdLoaded(string placement) => Reports.Add("loaded");

        public void OnAdFailedToLoad(string placement, AdError error, string message) => Reports.Add("not loaded");

        public void OnShowFailure(string placement, AdError error, string message) => Reports.Add($"not shown: {error}");

        public void OnShowStart(string placement) => Reports.Add("started");

        public void OnShowClick(string placement) => Reports.Add("clicked");

        public void OnShowComplete(string placement, AdCompletion completion) => Reports.Add($"{completion}");
    }
}
