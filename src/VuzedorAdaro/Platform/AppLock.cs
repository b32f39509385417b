using System.Text;

namespace VuzedorAdaro.Platform;

/// <summary>
/// The lock file that keeps a second copy of the app off the folder. It also says whether the run that held it last
/// ended with a quit: it reads "running" while the app runs and "ended" once the app has quit.
/// </summary>
public sealed class AppLock(FileStream file) : IDisposable
{
    private const string Running = "running";
    private const string Ended = "ended";

    private bool _isRunning;

    /// <summary>The run before this one held the folder and ended without a quit: it was killed, or it crashed.</summary>
    /// <remarks>A file from a version that wrote nothing in it says nothing either way.</remarks>
    public bool LastRunEndedWithoutQuit { get; } = Read(file).StartsWith(Running, StringComparison.Ordinal);

    /// <summary>The app has started on the folder.</summary>
    public void MarkRunning()
    {
        try
        {
            Write($"{Running}, process {Environment.ProcessId}\n");
            _isRunning = true;
        }
        catch (IOException)
        {
            // The folder is held all the same; only the next start cannot tell how this run ended.
        }
    }

    /// <summary>Marks the quit, if the app started, and releases the folder.</summary>
    public void Dispose()
    {
        try
        {
            if (_isRunning)
                Write($"{Ended}\n");
        }
        catch (IOException)
        {
            // The next start then says that this run ended without a quit, which is all that is lost.
        }
        finally
        {
            file.Dispose();
        }
    }

    private static string Read(FileStream file)
    {
        var bytes = new byte[64];
        var length = file.Read(bytes);
        return Encoding.UTF8.GetString(bytes, 0, length);
    }

    private void Write(string text)
    {
        file.SetLength(0);
        file.Position = 0;
        file.Write(Encoding.UTF8.GetBytes(text));
        file.Flush(flushToDisk: true);
    }
}
