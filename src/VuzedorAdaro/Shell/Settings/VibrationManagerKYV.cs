using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>The vibration switch, as a vibrator that keeps still while the switch is off.</summary>
public sealed class VibrationManagerKYV(Preferences preferences, IVibrator device) : IVibrator, ISceneComponent
{
    public StoredSwitch Vibration { get; } = StoredSwitch.OneOrZero(preferences, "vibrate", initial: true);

    public void Start() => Vibration.WriteDefault();

    public void Vibrate()
    {
        if (Vibration.IsOn)
            device.Vibrate();
    }
}
