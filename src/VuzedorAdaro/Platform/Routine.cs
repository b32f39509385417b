namespace VuzedorAdaro.Platform;

/// <summary>Something the frame loop will run later, once or again and again.</summary>
public sealed class Routine
{
    private readonly Action<Routine> _step;

    internal Routine(TimeSpan due, Action<Routine> step)
    {
        Due = due;
        _step = step;
    }

    public bool IsRunning { get; private set; } = true;

    internal TimeSpan Due { get; set; }

    internal TimeSpan Patience { get; init; }

    public void Cancel() => IsRunning = false;

    internal void Step() => _step(this);
}

/// <summary>Waiting routines that are dropped together when what they belong to is reset or left.</summary>
public sealed class RoutineGroup(FrameLoop loop)
{
    private readonly List<Routine> _waiting = [];

    public void After(double seconds, Action action)
    {
        _waiting.RemoveAll(routine => !routine.IsRunning);
        _waiting.Add(loop.After(seconds, action));
    }

    public void CancelAll() => _waiting.ForEach(routine => routine.Cancel());
}
