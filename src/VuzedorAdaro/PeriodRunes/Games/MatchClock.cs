/*
 * Counts down from five minutes on the loop's fixed steps and keeps the remaining time as text. It
 * calls back when the time is used up, and leaves stopping to its owner.
 */
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.PeriodRunes.Games;

/// <summary>The matching game's five minutes, counted down in fixed steps.</summary>
public sealed partial class MatchClock(FrameLoop loop) : ObservableObject
{
    private static readonly TimeSpan FullTime = TimeSpan.FromMinutes(5);

    private TimeSpan _left = FullTime;
    private Routine? _ticking;

    [ObservableProperty]
    public partial string Text { get; private set; } = Format(FullTime);

    /// <summary>
    /// Neither refills the time nor cancels an earlier run, so Reset comes first. Exactly zero
    /// still shows 00:00; the step after it calls ranOut.
    /// </summary>
    internal void Start(Action ranOut) => _ticking = loop.EveryFixedStep(() =>
    {
        _left -= TimeSpan.FromSeconds(FrameLoop.FixedStep);
        if (_left < TimeSpan.Zero)
            ranOut();
        else
            Text = Format(_left);
    });

    internal void Stop() => _ticking?.Cancel();

    internal void Reset()
    {
        Stop();
        _left = FullTime;
        Text = Format(_left);
    }

    private static string Format(TimeSpan time) => time.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
