/*
 * Covers how the switches are stored. Three forms are in use: the words true and false, the
 * numbers 1 and 0, and toggle_on and toggle_off; a value in none of them counts as off.
 */
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell.Settings;

public sealed class SettingsSwitchTests
{
    [Fact]
    public void A_first_start_stores_the_defaults_and_leaves_the_volume_unstored()
    {
        using var app = new TestScene();
        var saved = app.SavedPreferences;

        Assert.All(
            ["save_journal", "exit_spread", "cast_again", "delete_journal"],
            key => Assert.Equal("false", saved.GetString(key)));
        Assert.Equal((1, "toggle_on"), (saved.GetInt("vibrate"), saved.GetString("toggle_key")));
        // The volume is stored only once it has been changed, unlike the switches, whose defaults
        // are written at once.
        Assert.False(saved.HasKey("newvol_set"));
        Assert.True(app.Scene.Shell.VibrationManager.Vibration.IsOn);
    }

    /// <summary>
    /// Reading must not repair an odd value: it survives start and quit unchanged and is replaced
    /// only when the user moves the switch.
    /// </summary>
    [Fact]
    public void Stored_values_that_are_neither_state_are_kept_and_read_as_off()
    {
        using var app = new TestScene();
        app.StartWithPreferences("""{ "save_journal": "yes", "vibrate": 2, "toggle_key": "maybe" }""");

        // A stored 2 is not 1, so this must not reach the device.
        app.Scene.Shell.VibrationManager.Vibrate();
        app.Scene.Loop.Quit();

        var saved = app.SavedPreferences;
        Assert.Equal(("yes", 2, "maybe"), (saved.GetString("save_journal"), saved.GetInt("vibrate"), saved.GetString("toggle_key")));
        Assert.Equal(0, app.Device.Vibrations);
        Assert.False(app.Scene.Shell.SettingsUI.SaveJournal.IsOn);

        app.Scene.Shell.SettingsUI.SaveJournal.IsOn = true;
        app.Scene.Shell.ToggleState.Reversal.IsOn = true;
        Assert.Equal(("true", "toggle_on"), (app.SavedPreferences.GetString("save_journal"), app.SavedPreferences.GetString("toggle_key")));
    }
}
