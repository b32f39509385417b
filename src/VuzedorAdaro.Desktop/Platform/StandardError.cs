using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Platform;

/// <summary>
/// Copies what is written to the standard error, by the runtime, the toolkit or the libraries beneath them, into the log,
/// where a desktop launcher would otherwise throw it away. It still reaches the standard error as well.
/// </summary>
internal sealed partial class StandardError : IDisposable
{
    private const int ErrorOutput = 2;
    private static readonly TimeSpan DrainPatience = TimeSpan.FromMilliseconds(200);

    private readonly int _original;
    private readonly Thread _reader;

    private StandardError(ILog log, int original, int readEnd)
    {
        _original = original;
        _reader = new Thread(() => Copy(log, readEnd, original)) { Name = "Standard error", IsBackground = true };
        _reader.Start();
    }

    /// <returns>Null where the standard error cannot be taken over; it then stays as it was.</returns>
    public static StandardError? IntoLog(ILog log)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return null;

        Span<int> ends = stackalloc int[2];
        if (pipe(ends) != 0)
            return null;

        var original = dup(ErrorOutput);
        if (original < 0 || dup2(ends[1], ErrorOutput) < 0)
        {
            Array.ForEach([ends[0], ends[1], original], end => close(end));
            return null;
        }

        close(ends[1]);
        return new StandardError(log, original, ends[0]);
    }

    /// <summary>Gives the standard error back, and lets the lines still on their way reach the log.</summary>
    public void Dispose()
    {
        // Once the standard error no longer leads into the pipe, the reader comes to its end. A child process, such as
        // a browser, may still hold the pipe, so the wait is short.
        dup2(_original, ErrorOutput);
        _reader.Join(DrainPatience);
    }

    private static void Copy(ILog log, int readEnd, int original)
    {
        using var reader = new StreamReader(new FileStream(new SafeFileHandle(readEnd, ownsHandle: true), FileAccess.Read, 1));
        using var echo = new FileStream(new SafeFileHandle(original, ownsHandle: false), FileAccess.Write, 1);
        while (reader.ReadLine() is { } line)
        {
            try
            {
                log.Info($"Standard error: {line}");
                echo.Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                // Nobody reads the standard error any more, or a child process, such as a browser, still writes to it
                // after the log has closed. Neither may end the app.
            }
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int pipe(Span<int> ends);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup(int descriptor);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int dup2(int descriptor, int replaced);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int descriptor);
}
