/*
 * Stores the push choice and starts the push service at Start if the choice is on. Switching off
 * also asks the service's REST address to delete this user, while switching on only saves, because
 * Initialize is called nowhere but in Start.
 */
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Push;

/// <summary>Keeps the choice whether to receive push messages. Switching on takes effect at the next start.</summary>
public sealed class PushKYVManager(
    IPushService service,
    IWebClient web,
    Preferences preferences,
    AppSettings settings,
    Toast toast,
    ILog log) : ISceneComponent
{
    public StoredSwitch ReceivePush { get; } = StoredSwitch.Words(preferences, "push_choice", "subscribed", "unsubscribed", initial: true);

    public void Start()
    {
        // The default is written before the handler is attached, so this write cannot cause a
        // toast or a request.
        ReceivePush.WriteDefault();
        ReceivePush.Changed += OnValueChanged;
        if (ReceivePush.IsOn)
            service.Initialize(settings.PushAppId);
    }

    private void OnValueChanged(bool on)
    {
        if (!on)
            Unsubscribe();
        // The toast confirms the save, not the request: it shows even if unsubscribing failed.
        if (preferences.Save())
            toast.Show(on ? "Subscribed!" : "Unsubscribed!", 0.51);
    }

    private void Unsubscribe()
    {
        if (settings.PushRestUrl is not { } restUrl)
            return;

        // A malformed address or a failed request ends in the log, so the choice is still saved
        // afterwards.
        try
        {
            var (userId, appId) = (Uri.EscapeDataString(service.UserId), Uri.EscapeDataString(settings.PushAppId));
            var address = WebAddress.From($"{restUrl.TrimEnd('/')}/api/v1/players/{userId}?app_id={appId}")
                ?? throw new UriFormatException("PushRestUrl is no http or https address.");
            web.Send("DELETE", address, settings.PushRestKey is { } key ? $"Basic {key}" : null);
        }
        catch (Exception error)
        {
            log.Error($"The push service was not told to unsubscribe: {error.Message}");
        }
    }
}
