/*
 * Covers the pages and notices that inform the user: what's new, the legal texts, their links, the
 * version check and the recorded start date. The tests tap through the real views, with a device
 * that records opened links instead of starting a browser, and a loopback server for the version.
 * Addresses come from the settings, so each test sets the ones it needs.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Shell.Information;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell.Information;

public sealed class InformationTests
{
    /// <summary>
    /// Two links lead here, one under Attribution and one under More Info.
    /// </summary>
    private const string Licence = "https://creativecommons.org/licenses/by-sa/4.0/legalcode";

    /// <summary>
    /// Reading and opting out are stored under different keys: "Got it" closes the panel and marks
    /// this edition, while the checkbox leaves it open and stops it for good.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Got it", false, "changlog_2022.12")]
    [InlineData("tgl_DontShowCL", true, "dontshowCL")]
    public void Whats_new_shows_at_every_start_until_it_is_read_or_unwanted(string control, bool staysOpen, string key)
    {
        using var app = new TestApp { KeepsWhatsNew = true };
        // Marks of earlier editions must not hide this one, and they are removed from the file at
        // the start. The text size of 60 must reach each paragraph.
        app.StartWithPreferences("""{ "changlog_2022.10": 1, "changlog_2022.11": 1, "size_key": 60 }""");
        Assert.StartsWith("What's new:", app.TextOf("clText"));
        Assert.All(app.Find<RichTextBlock>("clText").Children, text => Assert.Equal(60, ((TextBlock)text).FontSize));
        Assert.DoesNotContain("changlog", File.ReadAllText(app.PathOf("preferences.json")));

        // Nothing was tapped before this restart, so the panel must be there again for the tap
        // that follows.
        app.Restart();
        app.Tap(control);
        Assert.Equal((staysOpen, 1), (app.Shows("clText"), app.SavedPreferences.GetInt(key)));
        app.Restart();
        Assert.False(app.Shows("clText"));
    }

    /// <summary>
    /// Walks down and back up again: the disclaimer closes in place, so two steps back lead from
    /// More Info through Settings to the home screen, which has no title.
    /// </summary>
    [AvaloniaFact]
    public void Every_page_can_be_reached_and_left()
    {
        using var app = new TestApp();
        app.Open("Settings");
        app.Tap("More Info");
        Assert.Equal(AppVersionKYV.Version, app.TextOf("version"));
        Assert.False(app.Find<Button>("Follow us").IsEffectivelyEnabled);

        app.Tap("Privacy Policy");
        Assert.StartsWith("Privacy Policy\n", app.TextOf("ppText"));
        app.Back();
        app.Tap("Legal Disclaimer");
        Assert.True(app.Shows("txtDisclaimer"));
        app.Tap("Close");
        app.Back();
        app.Back();

        Assert.Null(app.Title);
        Assert.True(app.Shows("btnMenu") && app.Shows("goSkinDesign"));
    }

    /// <summary>
    /// Six links are tapped and five open: "Follow us" has a file address and does nothing. Plain
    /// HTTP is accepted, and "/privacy" is added to the push service's address.
    /// </summary>
    [AvaloniaFact]
    public void Links_open_web_addresses_and_nothing_else()
    {
        using var app = new TestApp();
        app.StartWithSettings(
            """{ "SocialUrl": "file:///bin/sh", "PushPrivacyUrl": "https://push.example", "LoreSiteUrl": "http://lore.example/book" }""");
        app.Open("Settings");
        app.Tap("Attribution", "Source", "License", "Close");
        app.Tap("More Info", "Follow us", "Push service privacy", "Source of the rune texts", "CC BY-SA 4.0 license");

        Assert.Equal(
            ["http://lore.example/book", Licence, "https://push.example/privacy", "http://lore.example/book", Licence],
            app.Device.OpenedLinks.Select(link => link.AbsoluteUri));
    }

    /// <summary>
    /// Avalonia shows no tooltip on a disabled control unless ShowOnDisabled is set. Links()
    /// returns "hidden" where it is not, which matches no expected entry, so the setting is checked
    /// on the enabled links as well.
    /// </summary>
    [AvaloniaFact]
    public void A_link_without_an_address_is_disabled_and_says_so_under_the_pointer()
    {
        using var app = new TestApp();
        app.StartWithSettings("""{ "PushPrivacyUrl": "https://push.example" }""");
        app.Open("Settings");
        app.Tap("Attribution");
        // Links are collected while their page is open, as only shown controls are found.
        var links = Links();
        app.Tap("Close", "More Info");
        links.AddRange(Links());

        const string Unset = "No web address is set for this page.";
        Assert.Equal(
            [
                ("Source", false, Unset), ("License", true, null), ("CC BY-SA 4.0 license", true, null),
                ("Source of the rune texts", false, Unset), ("Push service privacy", true, null), ("Follow us", false, Unset),
            ],
            links);

        List<(object?, bool, object?)> Links() => [.. app.Shown<LinkButton>().Select(link =>
            (link.Content, link.IsEffectivelyEnabled, ToolTip.GetShowOnDisabled(link) ? ToolTip.GetTip(link) : "hidden"))];
    }

    /// <summary>
    /// The user gets a plain message, and the log gets the address that failed.
    /// </summary>
    [AvaloniaFact]
    public void A_link_that_no_browser_takes_says_so_and_is_logged()
    {
        using var app = new TestApp();
        app.Device.OpensLinks = false;
        app.Open("Settings");
        app.Tap("More Info", "CC BY-SA 4.0 license");

        Assert.Equal("This page could not be opened.", app.Toast);
        Assert.Contains(Licence, Assert.Single(app.TakeErrors()));
    }

    [AvaloniaFact]
    public async Task The_version_check_gives_notice_only_of_another_version()
    {
        using var server = new LoopbackServer(LoopbackServer.Status(404));
        using var app = new TestApp();
        app.StartWithSettings(server.AsValuesServer);
        // Takes the start's request off the queue, so that the loop reads only those of its own
        // checks.
        await server.NextRequest();

        // The same version comes with a line break at its end and must still count as the same.
        var (other, same) = (LoopbackServer.Ok("99.0"), LoopbackServer.Ok($"{AppVersionKYV.Version}\n"));
        // The other version comes between the rest, so the notice has to appear and go again each
        // time; a failed check shows none.
        foreach (var answer in new[] { other, same, other, LoopbackServer.Status(500), other })
        {
            server.Answer = answer;
            app.Scene.Shell.UpdateManager.GetAppVersion();
            app.Wait(2.4);
            Assert.Equal("GET /app/version.txt HTTP/1.1", (await server.NextRequest())[0]);
            Assert.Equal(answer == other, app.Shows("Update available"));
        }

        app.Tap("OK");
        Assert.False(app.Shows("Update available"));
    }

    /// <summary>
    /// The German culture puts the day first and uses dots, which tells the device's format from an
    /// invariant one.
    /// </summary>
    [Fact]
    public void The_date_of_the_start_is_recorded_as_the_device_writes_it()
    {
        using var app = new TestScene { Culture = CultureInfo.GetCultureInfo("de-DE") };
        Assert.Equal("14.05.2025", app.SavedPreferences.GetString("todaymoky"));
    }
}
