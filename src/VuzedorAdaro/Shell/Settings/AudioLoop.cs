using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>
/// The music volume and its panel, which hides itself six seconds after the last touch or key, or after the pointer left it.
/// </summary>
public sealed partial class AudioLoop(Preferences preferences, IMusicPlayer audSource, FrameLoop loop, Panes panes)
    : ObservableObject, ISceneComponent
{
    private const string VolumeKey = "newvol_set";
    private const double SecondsShown = 6;

    private Routine? _countDown;

    private bool _isHeld;

    [ObservableProperty]
    public partial float Volume { get; set; } = Math.Clamp(preferences.GetFloat(VolumeKey, 0.01f), 0, 1);

    /// <summary>The panel with the volume's slider.</summary>
    public Pane Panel { get; } = panes.Over("Music volume");

    /// <summary>The pointer resting on the panel is a touch that lasts until it leaves.</summary>
    [ObservableProperty]
    public partial bool IsPointerOverPanel { get; set; }

    public void Start() => audSource.Volume = Volume;

    /// <summary>A finger went down anywhere on the screen, or was lifted.</summary>
    public void OnTouch(bool isDown)
    {
        _isHeld = isDown;
        RestartCountDown();
    }

    /// <summary>A key was pressed, which on a desktop is a touch as short as a tap.</summary>
    public void OnKey() => RestartCountDown();

    partial void OnIsPointerOverPanelChanged(bool value) => RestartCountDown();

    private void RestartCountDown()
    {
        _countDown?.Cancel();
        if (Panel.IsShown && !_isHeld && !IsPointerOverPanel)
            _countDown = loop.After(SecondsShown, Panel.Close);
    }

    partial void OnVolumeChanged(float value)
    {
        audSource.Volume = value;
        SaveVolumeLevel();
    }

    private void SaveVolumeLevel() => preferences.SetFloat(VolumeKey, Volume);

    [RelayCommand]
    private void VolumeSliderVisibility()
    {
        Panel.Toggle();
        RestartCountDown();
    }

    [RelayCommand]
    private void Mute() => Volume = 0;
}
