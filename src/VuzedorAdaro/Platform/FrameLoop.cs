namespace VuzedorAdaro.Platform;

/// <summary>
/// Drives the components: their creation, focus, pause and quit, and every routine that waits or repeats.
/// It sleeps until the next routine is due, so an app at rest does no work.
/// </summary>
public sealed class FrameLoop : IDisposable
{
    public const double FixedStep = 0.02;

    // How far behind a touch its answer comes: the placeholders follow the finger by this much, and a closed panel waits as long.
    public const double AfterTouch = 0.06;

    // A little longer, so that the checks of the touch that began the wait have all run first.
    public const double AfterTouchChecks = 0.069;

    private static readonly TimeSpan FrameInterval = TimeSpan.FromSeconds(1.0 / 60);

    // The most the loop makes up for. After a longer sleep, or a clock set far ahead, a routine that is overdue runs as if
    // it were due this long ago, so that one that repeats or waits again comes back within an hour of steps, not years of them.
    private static readonly TimeSpan MostMadeUp = TimeSpan.FromHours(1);

    // System timers count whole milliseconds and so ring up to one early.
    private static readonly TimeSpan TimerSlack = TimeSpan.FromMilliseconds(0.99);

    private readonly TimeProvider _time;
    private readonly ILog _log;
    private readonly ITimer _timer;
    private readonly List<Routine> _routines = [];
    private IReadOnlyList<ISceneComponent> _components = [];
    private TimeSpan _timeAtResume;
    private long? _resumedAt;
    private TimeSpan? _stepTime;

    public FrameLoop(TimeProvider time, Action<Action> post, ILog log)
    {
        _time = time;
        _log = log;
        _resumedAt = time.GetTimestamp();
        _timer = time.CreateTimer(_ => post(Tick), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    /// <summary>How long the app has run. It stands still during a pause; inside a routine it is the time that routine was due.</summary>
    public TimeSpan Now => _stepTime ?? Elapsed;

    private TimeSpan Elapsed => _timeAtResume + (_resumedAt is { } start ? _time.GetElapsedTime(start) : TimeSpan.Zero);

    public void Create(IReadOnlyList<ISceneComponent> components)
    {
        _components = components;
        Call(component => component.Awake());
        Call(component => component.Start());
    }

    public void ChangeFocus() => Call(component => component.OnFocusChanged());

    public void SetPaused(bool paused)
    {
        if (paused == _resumedAt is null)
            return;

        _timeAtResume = Elapsed;
        _resumedAt = paused ? null : _time.GetTimestamp();
        if (paused)
            Call(component => component.OnPause());
        SetTimer();
    }

    public void Quit()
    {
        Call(component => component.OnQuit());
        _routines.Clear();
    }

    public Routine After(double seconds, Action action) => Add(TimeSpan.FromSeconds(seconds), routine =>
    {
        routine.Cancel();
        action();
    });

    /// <summary>Runs every <see cref="FixedStep"/> seconds until it is cancelled. Steps that were missed are made up for, an hour of them at most.</summary>
    /// <param name="patience">How many seconds the loop may sleep past a step, for a slow clock that need not keep it awake.</param>
    public Routine EveryFixedStep(Action step, double patience = 0)
    {
        return Add(TimeSpan.FromSeconds(FixedStep), Step, TimeSpan.FromSeconds(patience));

        void Step(Routine routine)
        {
            routine.Due += TimeSpan.FromSeconds(FixedStep);
            step();
        }
    }

    /// <summary>Runs once a frame until it is cancelled, with the seconds since the frame before.</summary>
    public Routine EveryFrame(Action<double> frame)
    {
        var previous = Now;
        return Add(FrameInterval, routine =>
        {
            var now = Elapsed;
            var seconds = (now - previous).TotalSeconds;
            previous = now;
            routine.Due = now + FrameInterval;
            frame(seconds);
        });
    }

    public void Dispose() => _timer.Dispose();

    private Routine Add(TimeSpan wait, Action<Routine> step, TimeSpan patience = default)
    {
        var routine = new Routine(Now + wait, step) { Patience = patience };
        _routines.Add(routine);
        if (_stepTime is null)
            SetTimer();
        return routine;
    }

    private void Tick()
    {
        var limit = Elapsed + TimerSlack;
        while (Next() is { } routine && routine.Due <= limit)
        {
            if (routine.Due < limit - MostMadeUp)
                routine.Due = limit - MostMadeUp;
            _stepTime = routine.Due;
            _log.Guard(routine.Step);
        }

        _stepTime = null;
        SetTimer();
    }

    private void SetTimer()
    {
        var wait = Next() is null
            ? Timeout.InfiniteTimeSpan
            : TimeSpan.FromTicks(Math.Max(1, (_routines.Min(routine => routine.Due + routine.Patience) - Elapsed).Ticks));
        _timer.Change(wait, Timeout.InfiniteTimeSpan);
    }

    private Routine? Next()
    {
        _routines.RemoveAll(routine => !routine.IsRunning);
        return _resumedAt is null ? null : _routines.MinBy(routine => routine.Due);
    }

    private void Call(Action<ISceneComponent> step)
    {
        foreach (var component in _components)
            _log.Guard(() => step(component));
    }
}
