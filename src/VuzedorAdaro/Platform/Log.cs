using System.Globalization;
using Serilog;
using Serilog.Core;

namespace VuzedorAdaro.Platform;

public interface ILog
{
    void Info(string message);

    void Error(string message, Exception? error = null);
}

public static class LogExtensions
{
    /// <summary>
    /// Runs a handler whose error nobody else would report: a step of the frame loop,
    /// or the change handler of a dropdown, whose binding would swallow it.
    /// </summary>
    public static void Guard(this ILog log, Action handler)
    {
        try
        {
            handler();
        }
        catch (Exception error)
        {
            log.Error("A handler failed", error);
        }
    }
}

/// <summary>In place of a log whose file cannot be written, which the user has been told of.</summary>
public sealed class UnkeptLog : ILog
{
    public void Info(string message)
    {
    }

    public void Error(string message, Exception? error = null)
    {
    }
}

/// <summary>A log of at most two files of half a megabyte each.</summary>
public sealed class FileLog(string path) : ILog, IDisposable
{
    private readonly Logger _logger = new LoggerConfiguration()
        .WriteTo.File(
            path,
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: 512 * 1024,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2)
        .CreateLogger();

    public void Info(string message) => _logger.Information("{Message:l}", message);

    public void Error(string message, Exception? error = null) => _logger.Error(error, "{Message:l}", message);

    public void Dispose()
    {
        try
        {
            _logger.Dispose();
        }
        catch (IOException)
        {
            // What the log still held is lost with the space for it, as a line that could not be written is.
        }
    }
}
