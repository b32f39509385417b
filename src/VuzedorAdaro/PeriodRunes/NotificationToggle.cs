using VuzedorAdaro.Platform;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>The older switch for daily runes. At the next start <see cref="Notifications"/> turns what it stored into the period.</summary>
public sealed class NotificationToggle : ISceneComponent
{
    internal const string Ppkey = "notif_key";
    internal const string PpvalueOn = "notif_on";
    internal const string PpvalueOff = "notif_off";
    internal const string DontShowKey = "dontShowNotif";

    public NotificationToggle(Preferences preferences, Action showInstructions)
    {
        DontShow = StoredSwitch.NonZero(preferences, DontShowKey);
        Notification = StoredSwitch.Words(preferences, Ppkey, PpvalueOn, PpvalueOff);
        Notification.Changed += isOn =>
        {
            if (isOn && !DontShow.IsOn)
                showInstructions();
        };
    }

    public StoredSwitch Notification { get; }

    public StoredSwitch DontShow { get; }

    public void Start() => DontShow.WriteDefault();
}
