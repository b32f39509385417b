using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>
/// The music volume and its panel, which hides itself six seconds after the last touch or key, or after the pointer left it.
/// It fades out first, and a touch beside it while it fades, or where it was just after it has gone, was meant for it: it only
/// closes it.
/// </summary>
public sealed partial class AudioLoop(Preferences preferences, IMusicPlayer audSource, FrameLoop loop, Panes panes)
    : ObservableObject, ISceneComponent
{
    private const string VolumeKey = "newvol_set";
    private const double SecondsShown = 6;

    // A touch this soon after the panel went was aimed at it before the eye saw it go.
    private const double SecondsAimedAtIt = 0.5;

    private Routine? _countDown;

    private TimeSpan? _takesTouchesUntil;

    private bool _isHeld;

    [ObservableProperty]
    public partial float Volume { get; set; } = Math.Clamp(preferences.GetFloat(VolumeKey, 0.01f), 0, 1);

    /// <summary>How long the panel takes to fade out when its time is up.</summary>
    public static TimeSpan FadeTime { get; } = TimeSpan.FromSeconds(0.4);

    /// <summary>The panel with the volume's slider.</summary>
    public Pane Panel { get; } = panes.Over("Music volume");

    /// <summary>The panel's time is up, and it is going.</summary>
    [ObservableProperty]
    public partial bool IsFading { get; private set; }

    /// <summary>The pointer resting on the panel is a touch that lasts until it leaves.</summary>
    [ObservableProperty]
    public partial bool IsPointerOverPanel { get; set; }

    public void Start() => audSource.Volume = Volume;

    /// <summary>A finger went down anywhere on the screen, or was lifted.</summary>
    /// <returns>Whether the touch only closed the panel that is going, and should reach nothing else.</returns>
    public bool OnTouch(bool isDown)
    {
        if (isDown && loop.Now < _takesTouchesUntil)
        {
            Hide();
            return true;
        }

        _isHeld = isDown;
        RestartCountDown();
        return false;
    }

    /// <summary>A key was pressed, which on a desktop is a touch as short as a tap.</summary>
    public void OnKey() => RestartCountDown();

    partial void OnIsPointerOverPanelChanged(bool value) => RestartCountDown();

    // A key or the pointer that comes back to the panel as it fades keeps it.
    private void RestartCountDown()
    {
        if (!Panel.IsShown)
            return;

        _countDown?.Cancel();
        (IsFading, _takesTouchesUntil) = (false, null);
        if (!_isHeld && !IsPointerOverPanel)
            _countDown = loop.After(SecondsShown - FadeTime.TotalSeconds, FadeOut);
    }

    private void FadeOut()
    {
        IsFading = true;
        _takesTouchesUntil = loop.Now + FadeTime + TimeSpan.FromSeconds(SecondsAimedAtIt);
        _countDown = loop.After(FadeTime.TotalSeconds, Hide);
    }

    private void Hide()
    {
        _countDown?.Cancel();
        IsFading = false;
        Panel.Close();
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
        if (Panel.IsShown)
        {
            Hide();
            return;
        }

        _takesTouchesUntil = null;
        Panel.Show();
        RestartCountDown();
    }

    [RelayCommand]
    private void Mute() => Volume = 0;
}
