/*
 * Covers the switch for push messages: the stored choice, the delete request sent when it goes
 * off, and what must not leak or be sent. One test follows the requests on loopback servers, the
 * other starts with settings that allow no request and checks that the choice is stored all the
 * same.
 */
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell.Push;

public sealed class PushTests
{
    private const string AppId = "0b1d6c0e-52a7-4c1f-9a55-3e8f7d2c4b61";
    /// <summary>
    /// Belongs in the Authorization header only; both tests check that it stays out of the log.
    /// </summary>
    private const string Key = "bm90IGEgcmVhbCBrZXksIG9ubHkgZm9yIHRoZXNlIHRlc3Rz";

    [AvaloniaFact]
    public async Task Switching_off_asks_the_service_to_delete_this_installation()
    {
        // The target of a redirect that must not be followed. Status 307 keeps method and headers,
        // so following it would carry the key to another host.
        using var elsewhere = new LoopbackServer(LoopbackServer.Ok(""));
        using var server = new LoopbackServer(LoopbackServer.Status(307, $"Location: {elsewhere.Address}/"));
        using var app = new TestApp();
        app.StartWithSettings(Settings($"{server.Address}/", Key));
        Assert.Equal("subscribed", app.SavedPreferences.GetString("push_choice"));

        app.Open("Settings");
        app.Tap("tglReceivePush");
        var request = await server.NextRequest();
        // The id is created by the app, so it is read back and not expected as a constant;
        // Guid.Parse throws if it is malformed.
        var userId = Guid.Parse(app.SavedPreferences.GetString("push_user_id"));
        Assert.Equal($"DELETE /api/v1/players/{userId}?app_id={AppId} HTTP/1.1", request[0]);
        Assert.Contains($"Authorization: Basic {Key}", request);
        Assert.Equal("unsubscribed", app.SavedPreferences.GetString("push_choice"));

        app.Restart();
        app.Open("Settings");
        Assert.False(app.Find<CheckBox>("tglReceivePush").IsChecked);
        // On and off again. Only switching off sends a request, and it equals the first because
        // the installation keeps its id across the restart.
        app.Tap("tglReceivePush", "tglReceivePush");
        Assert.Equal(request, await server.NextRequest());

        Assert.Equal(["Unsubscribed!", "Subscribed!", "Unsubscribed!"], app.Toasts);
        Assert.False(server.HasRequest || elsewhere.HasRequest);
        Assert.Single(app.Log.Split('\n'), line => line.Contains("Push service initialised"));
        Assert.DoesNotContain(Key, app.Log + File.ReadAllText(app.PathOf("preferences.json")));
    }

    /// <summary>
    /// An empty address means that no service is set up and is no error. In the last row the
    /// verbatim string leaves the escapes to the JSON reader, so the key arrives with a real line
    /// break, which a header cannot hold.
    /// </summary>
    [Theory]
    [InlineData("", Key, null)]
    [InlineData("http://push.invalid", Key, "only over HTTPS")]
    [InlineData("push.invalid", Key, "PushRestUrl")]
    [InlineData("https://push.invalid", Key + @"\r\nCookie: 1", "cannot carry")]
    public void The_choice_is_kept_even_if_no_request_can_be_sent(string restUrl, string key, string? error)
    {
        using var app = new TestScene();
        app.StartWithSettings(Settings(restUrl, key));
        app.Scene.Shell.PushManager.ReceivePush.IsOn = false;

        Assert.Equal(("Unsubscribed!", "unsubscribed"), (app.Toast, app.SavedPreferences.GetString("push_choice")));
        Assert.DoesNotContain(Key, app.Log);
        if (error is not null)
            Assert.Contains(error, Assert.Single(app.TakeErrors()));
    }

    /// <summary>
    /// The values go into the JSON as they are, so a caller must escape them.
    /// </summary>
    private static string Settings(string restUrl, string key) =>
        $$"""{ "PushRestUrl": "{{restUrl}}", "PushRestKey": "{{key}}", "PushAppId": "{{AppId}}" }""";
}
