using System.Globalization;
using Serilog;
using Serilog.Configuration;
using Serilog.Core;
using Serilog.Events;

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
public sealed class FileLog : ILog, IDisposable, ILoggingFailureListener
{
    private readonly Logger _logger;
    private readonly string _path;
    private int _failed;

    public FileLog(string path)
    {
        _path = path;
        var file = LoggerSinkConfiguration.CreateSink(to => to.File(
            path,
            formatProvider: CultureInfo.InvariantCulture,
            fileSizeLimitBytes: 512 * 1024,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2));
        (file as ISetLoggingFailureListener)?.SetFailureListener(this);
        _logger = new LoggerConfiguration().WriteTo.Sink(file).CreateLogger();
    }

    /// <summary>
    /// Raised once, with the reason in the user's words, when a line could not be written; on the thread that wrote it.
    /// </summary>
    public event Action<string>? Failed;

    /// <summary>Why a line could not be written, as sentences for the user, once one could not.</summary>
    public string? Failure { get; private set; }

    public void Info(string message) => _logger.Information("{Message:l}", message);

    public void Error(string message, Exception? error = null) => _logger.Error(error, "{Message:l}", message);

    void ILoggingFailureListener.OnLoggingFailed(
        object sender, LoggingFailureKind kind, string message, IReadOnlyCollection<LogEvent>? events, Exception? exception)
    {
        if (Interlocked.Exchange(ref _failed, 1) != 0)
            return;

        var reason = exception is null ? null : StorageFailure.Reason(exception);
        // What stands under the name of a file of the log says more than the error of writing to it.
        Failure = RefusedFile(_path) is var (file, why) ? $"{file} cannot be written to. {why}"
            : reason is null ? "It could not be written to." : $"{char.ToUpperInvariant(reason[0])}{reason[1..]}.";
        Failed?.Invoke(Failure);
    }

    /// <summary>
    /// The first file of the log at <paramref name="path"/>, rolled ones too, under whose name stands what cannot be written
    /// to as a file, and what it is.
    /// </summary>
    public static (string File, string Why)? RefusedFile(string path)
    {
        try
        {
            var pattern = $"{Path.GetFileNameWithoutExtension(path)}*{Path.GetExtension(path)}";
            return Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(path)!, pattern).Order(StringComparer.Ordinal)
                .Select(file => (File: file, Why: DataFile.Refusal(file, FileAccess.Write)))
                .Where(file => file.Why is not null)
                .Select(file => ((string, string)?)(file.File, file.Why!))
                .FirstOrDefault();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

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
