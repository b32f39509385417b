using System.Runtime.InteropServices;
using Avalonia.Controls;
using Avalonia.Threading;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Platform;

/// <summary>
/// How the app ends, whatever ends it: the window closed, a signal, the display gone or an unhandled error. Each end
/// runs the quit where it still can, or else saves the preferences, which hold what the screen showed as set, from the
/// thread it comes on; and each leaves its reason in the log.
/// </summary>
/// <param name="exit">Ends the process at once with this code.</param>
internal sealed class Ending(TimeProvider time, Action<int> exit) : IDisposable
{
    /// <summary>How long a signal waits for the main thread to quit before the app ends without it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private const string WindowClosed = "as the window was closed";

    private readonly Lock _gate = new();
    private readonly ManualResetEventSlim _quitted = new();
    private readonly List<IDisposable> _registrations = [];
    private ILog? _log;
    private Preferences? _preferences;
    private Action? _close;
    private Action? _quit;
    private string? _reason;
    private int _signals;
    private ITimer? _deadline;
    private bool _isOver;

    /// <summary>What a desktop sends to end an app: a shutdown, a closed terminal, Ctrl+C and Ctrl+\, with their numbers on Linux.</summary>
    public static IReadOnlyList<(PosixSignal Signal, string Name, int Number)> Signals { get; } =
        [(PosixSignal.SIGTERM, "SIGTERM", 15), (PosixSignal.SIGHUP, "SIGHUP", 1), (PosixSignal.SIGINT, "SIGINT", 2), (PosixSignal.SIGQUIT, "SIGQUIT", 3)];

    /// <summary>Takes the signals from now on. One that comes before there is a window is kept for the window to answer.</summary>
    public void ListenForSignals()
    {
        foreach (var (signal, name, number) in Signals)
        {
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                Signal(name, number);
            }));
        }
    }

    /// <summary>
    /// The app runs in this window. From now on a signal closes it without a question that nobody may be there to
    /// answer, and a closed window quits: the scene stores what it still holds, then the rest is let go.
    /// </summary>
    /// <param name="owned">Disposed after the scene, and before the data folder.</param>
    public void Attach(MainWindow window, MainScene scene, DataFolder data, params IDisposable?[] owned)
    {
        var isQuitting = false;
        window.Closed += (_, _) => Quit();
        Attach(data.Log, data.Preferences, window.CloseWithoutAsking, Quit);

        // When the display has gone, nothing can be closed or drawn any more, but all else of the quit still runs.
        void Quit()
        {
            if (isQuitting)
                return;

            isQuitting = true;
            Array.ForEach([scene, .. owned], part => part?.Dispose());
            Quitted();
            data.Dispose();
        }
    }

    /// <summary>The window that says why the app cannot start. A signal closes it.</summary>
    public void Attach(Window notice)
    {
        notice.Closed += (_, _) => Quitted();
        Attach(null, null, notice.Close, Quitted);
    }

    public void Signal(string name, int number)
    {
        lock (_gate)
        {
            if (_isOver)
                return;

            if (++_signals > 1)
            {
                EndAtOnce($"on a second signal, {name}", 128 + number);
                return;
            }

            _reason = $"on {name}";
            _log?.Info($"{name}: quitting");
            if (_close is not null)
                Post(_close);
            _deadline = time.CreateTimer(
                _ => EndAtOnce($"on {name}, as the window did not quit within {Patience.TotalSeconds:0} s", 128 + number),
                null,
                Patience,
                Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>
    /// The connection to the display is gone. Nothing can be drawn any more, but the quit can still run where it does
    /// not draw: at once on the main thread, or, from another, as soon as the main thread takes it.
    /// </summary>
    public void DisplayLost(bool onMainThread)
    {
        Action? quit;
        lock (_gate)
        {
            if (_isOver)
                return;
            _reason = "as the display was lost";
            quit = _quit;
        }

        if (quit is null)
            return;

        if (onMainThread)
        {
            quit();
            return;
        }

        Post(quit);
        if (!_quitted.Wait(Patience))
            EndAtOnce("as the display was lost and the window did not quit", code: null);
    }

    /// <summary>An error that nothing caught, after which the runtime ends the app.</summary>
    public void Crashed(Exception? error)
    {
        _log?.Error("The app crashed", error);
        EndAtOnce("on an unhandled error", code: null);
    }

    /// <summary>The quit has run. Its reason goes to the log, which is still open.</summary>
    public void Quitted()
    {
        lock (_gate)
        {
            if (_isOver)
                return;

            _isOver = true;
            _deadline?.Dispose();
            _log?.Info($"Vuzedor Adaro ends {_reason ?? WindowClosed}");
        }

        _quitted.Set();
    }

    public void Dispose()
    {
        lock (_gate)
            _deadline?.Dispose();
        _registrations.ForEach(registration => registration.Dispose());
    }

    // A signal's quit comes before the input that waits, which could keep it waiting for seconds.
    private static void Post(Action action) => Dispatcher.UIThread.Post(action, DispatcherPriority.Send);

    private void Attach(ILog? log, Preferences? preferences, Action close, Action quit)
    {
        lock (_gate)
        {
            (_log, _preferences, _close, _quit) = (log, preferences, close, quit);
            if (_reason is not null)
                Post(close);
        }
    }

    // From any thread but the main one, which did not answer and may be in the middle of anything. What the screen showed
    // as set is in the preferences, and the database holds only what was stored whole.
    private void EndAtOnce(string why, int? code)
    {
        lock (_gate)
        {
            if (_isOver)
                return;

            _isOver = true;
            var saved = _preferences?.SaveFromAnyThread() ?? false;
            _log?.Info($"Vuzedor Adaro ends {why}; {(saved ? "the preferences were saved" : "the preferences could not be saved")}, and the rest of the quit did not run");
        }

        _quitted.Set();
        if (code is { } number)
            exit(number);
    }
}
