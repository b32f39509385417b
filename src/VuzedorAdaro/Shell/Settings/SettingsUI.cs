/*
 * Keeps four independent on/off choices in the preferences, stored as the words "true" and
 * "false". Start writes their defaults.
 */
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>Four switches that are only kept: the confirmation dialogs have switches of their own.</summary>
public sealed class SettingsUI(Preferences preferences) : ISceneComponent
{
    public StoredSwitch SaveJournal { get; } = Switch(preferences, "save_journal");

    public StoredSwitch ExitSpread { get; } = Switch(preferences, "exit_spread");

    public StoredSwitch CastAgain { get; } = Switch(preferences, "cast_again");

    public StoredSwitch DeleteJournal { get; } = Switch(preferences, "delete_journal");

    /// <summary>
    /// The switches are listed by hand, so a new one needs an entry here as well to have its
    /// default written.
    /// </summary>
    public void Start() => Array.ForEach([SaveJournal, ExitSpread, CastAgain, DeleteJournal], stored => stored.WriteDefault());

    private static StoredSwitch Switch(Preferences preferences, string key) => StoredSwitch.Words(preferences, key, "true", "false");
}
