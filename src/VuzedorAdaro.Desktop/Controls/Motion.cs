using Avalonia;
using Avalonia.Animation;
using Avalonia.Animation.Easings;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Styling;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>The app's few movements. They only decorate: no state waits for one to end.</summary>
public static class Motion
{
    /// <summary>Set to false on a control to have everything in it take its place at once.</summary>
    public static readonly AttachedProperty<bool> IsEnabledProperty =
        AvaloniaProperty.RegisterAttached<Control, bool>("IsEnabled", typeof(Motion), defaultValue: true, inherits: true);

    // The movement that a control is playing; the next one on the same control ends it, so that two never pull at one value.
    private static readonly AttachedProperty<CancellationTokenSource?> PlayingProperty =
        AvaloniaProperty.RegisterAttached<Control, CancellationTokenSource?>("Playing", typeof(Motion));

    public static bool GetIsEnabled(Control control) => control.GetValue(IsEnabledProperty);

    public static void SetIsEnabled(Control control, bool isEnabled) => control.SetValue(IsEnabledProperty, isEnabled);

    public static void FadeIn(Control control) => Play(control, 140, 0, (Visual.OpacityProperty, [0.3, 1]));

    /// <param name="order">How many pieces land before this one.</param>
    public static void Settle(Control piece, int order) => Play(
        piece,
        260,
        Math.Min(order * 55, 120 + (order * 18)),
        (Visual.OpacityProperty, [0, 1, 1]),
        (ScaleTransform.ScaleXProperty, [1.45, 1.1, 1]),
        (ScaleTransform.ScaleYProperty, [1.45, 1.1, 1]));

    // A piece on edge, halfway through a turn; a begun turn hands over to the face's turn there.
    private const double EdgeWidth = 0.08, EdgeHeight = 1.14;

    public static void TurnOver(Control piece) =>
        Play(piece, 240, 0, (ScaleTransform.ScaleXProperty, [EdgeWidth, 1]), (ScaleTransform.ScaleYProperty, [EdgeHeight, 1]));

    /// <summary>
    /// The first half of <see cref="TurnOver" />, for a piece whose face comes a moment after the touch: it narrows at once and
    /// waits edgewise for its face. If the face does not come, the piece lies back down as it was.
    /// </summary>
    public static void BeginTurn(Control piece)
    {
        // It is already narrower in the first frame, then it takes a fifth of the time to stand on edge, waits three fifths, and
        // takes the last fifth to lie back.
        if (piece.GetValue(PlayingProperty) is null)
        {
            Play(
                piece,
                300,
                0,
                new LinearEasing(),
                (ScaleTransform.ScaleXProperty, [0.7, EdgeWidth, EdgeWidth, EdgeWidth, EdgeWidth, 1]),
                (ScaleTransform.ScaleYProperty, [1.04, EdgeHeight, EdgeHeight, EdgeHeight, EdgeHeight, 1]));
        }
    }

    public static void Shake(Control control) => Play(control, 220, 0, (TranslateTransform.XProperty, [0, 5, -4, 3, -2, 0]));

    private static void Play(Control control, int milliseconds, int delay, params (AvaloniaProperty Property, double[] Values)[] tracks) =>
        Play(control, milliseconds, delay, new QuadraticEaseOut(), tracks);

    private static void Play(
        Control control, int milliseconds, int delay, Easing easing, params (AvaloniaProperty Property, double[] Values)[] tracks)
    {
        if (!GetIsEnabled(control) || !control.IsEffectivelyVisible || TopLevel.GetTopLevel(control) is null)
            return;

        var animation = new Animation
        {
            Duration = TimeSpan.FromMilliseconds(milliseconds),
            Delay = TimeSpan.FromMilliseconds(delay),
            Easing = easing,
            FillMode = FillMode.Backward,
        };
        var frames = tracks[0].Values.Length;
        for (var i = 0; i < frames; i++)
        {
            var frame = new KeyFrame { Cue = new Cue((double)i / (frames - 1)) };
            frame.Setters.AddRange(tracks.Select(track => new Setter(track.Property, track.Values[i])));
            animation.Children.Add(frame);
        }

        _ = RunAlone(animation, control);
    }

    private static async Task RunAlone(Animation animation, Control control)
    {
        control.GetValue(PlayingProperty)?.Cancel();
        using var playing = new CancellationTokenSource();
        control.SetValue(PlayingProperty, playing);
        await animation.RunAsync(control, playing.Token);
        if (control.GetValue(PlayingProperty) == playing)
            control.ClearValue(PlayingProperty);
    }
}
