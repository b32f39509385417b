using SDL;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Platform.Music;

/// <summary>Plays the loop from a thread of its own, which starts when the volume first rises above 0.</summary>
/// <param name="log">Told once, on that thread, if there can be no music.</param>
internal sealed class SdlMusicPlayer(Action<string> log) : IMusicPlayer, IDisposable
{
    private static readonly TimeSpan TopUpInterval = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan ShutdownPatience = TimeSpan.FromMilliseconds(100);

    // Never disposed: the thread may still be waiting on it, and it holds no handle.
    private readonly ManualResetEventSlim _changed = new();
    private volatile float _volume;
    private volatile bool _disposed;
    private Thread? _thread;

    // SDL reads this in place, so a field keeps it alive.
    private volatile short[]? _loop;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value > 0 ? Math.Min(value, 1) : 0;
            if (_volume > 0 && !_disposed)
                _thread ??= Start("Music", ThreadPriority.Normal, Play);
            _changed.Set();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _changed.Set();
        _thread?.Join(ShutdownPatience);
    }

    private void Play()
    {
        using var output = new SdlOutput();
        output.Play(_volume);
        if (!_disposed)
            Start("Music synthesis", ThreadPriority.Lowest, Synthesise);

        while (!_disposed)
        {
            var volume = _volume;
            if (volume > 0)
            {
                output.Play(volume);
                if (_loop is { } loop)
                    output.TopUp(loop);
            }
            else
            {
                output.Pause();
            }

            _changed.Wait(volume > 0 ? TopUpInterval : Timeout.InfiniteTimeSpan);
            _changed.Reset();
        }
    }

    private void Synthesise()
    {
        // On Linux the runtime ignores a thread's priority.
        SDL3.SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_LOW);

        var loop = GC.AllocateUninitializedArray<short>(Synthesizer.LoopLength, pinned: true);
        Synthesizer.Render(loop);
        _loop = loop;
        _changed.Set();
    }

    private Thread Start(string name, ThreadPriority priority, Action work)
    {
        var thread = new Thread(Run) { Name = name, Priority = priority, IsBackground = true };
        thread.Start();
        return thread;

        void Run()
        {
            try
            {
                work();
            }
            catch (Exception error)
            {
                if (!_disposed)
                    log($"Running without music: {error.GetBaseException().Message.ReplaceLineEndings(" ")}");
            }
        }
    }
}
