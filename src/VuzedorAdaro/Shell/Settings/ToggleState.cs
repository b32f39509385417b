/*
 * Stores the reversal choice as toggle_on or toggle_off, initially on, and lets casting code read
 * it through IReversalSwitch without changing it.
 */
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>The reversal switch.</summary>
public sealed class ToggleState(Preferences preferences) : IReversalSwitch, ISceneComponent
{
    public StoredSwitch Reversal { get; } = StoredSwitch.Words(preferences, "toggle_key", "toggle_on", "toggle_off", initial: true);

    bool IReversalSwitch.IsOn => Reversal.IsOn;

    public void Start() => Reversal.WriteDefault();
}
