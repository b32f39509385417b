using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>The countdown that covers the screen after an interstitial. If it is cut short, the next start brings the rest.</summary>
public sealed partial class PostAdOverlay(Preferences preferences, FrameLoop loop, Clock clock, Panes panes) : ObservableObject, ISceneComponent
{
    /// <summary>Over everything but the advertisement that brought it.</summary>
    internal const int Rank = 1;

    private const string LeftoverKey = "leftover";

    private Routine? _countdown;

    public Pane Pane { get; } = panes.Above("After an advertisement", Rank, PaneKind.Screen);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(SecRemain))]
    public partial float LeftOverSec { get; private set; }

    public string SecRemain => LeftOverSec.ToString("00.00", clock.Culture);

    private bool IsCounting => _countdown is { IsRunning: true };

    public void AdsTemplate(float secAmt)
    {
        if (!IsCounting)
        {
            LeftOverSec = secAmt;
            _countdown = loop.EveryFixedStep(CountDown);
        }

        Pane.Show();
        loop.After(secAmt, End);
    }

    public void Resume()
    {
        // No overlay is longer than this, and a damaged preference must not lock the user out.
        var seconds = Math.Min(preferences.GetFloat(LeftoverKey), AdValues.Highest);
        if (seconds >= 1)
            AdsTemplate(seconds);
    }

    public void OnPause()
    {
        if (IsCounting)
            preferences.SetFloat(LeftoverKey, LeftOverSec);
    }

    public void OnQuit() => OnPause();

    private void CountDown()
    {
        var before = LeftOverSec;
        LeftOverSec = Math.Max(0, LeftOverSec - (float)FrameLoop.FixedStep);

        // Stored each second, so that however the app ends, the next start brings the rest.
        if ((int)LeftOverSec != (int)before)
            preferences.SetFloat(LeftoverKey, LeftOverSec);
        if (LeftOverSec == 0)
            _countdown?.Cancel();
    }

    private void End()
    {
        _countdown?.Cancel();
        preferences.SetFloat(LeftoverKey, 0);
        Pane.Close();
    }
}
