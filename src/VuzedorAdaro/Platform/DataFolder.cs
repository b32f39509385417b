using Microsoft.Data.Sqlite;

namespace VuzedorAdaro.Platform;

/// <summary>The app cannot start. The message is written for the user and names the file.</summary>
public sealed class StartupException(string message, Exception cause) : Exception(message, cause);

/// <summary>The folder that holds all the user's data, open and locked against a second copy of the app.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly Stack<IDisposable> _opened = [];
    private readonly List<string> _notices = [];

    /// <exception cref="StartupException">The folder is in use or cannot be written, or its database is damaged.</exception>
    /// <param name="tables">The columns the app needs of each table; one that can be added without loss is added.</param>
    public DataFolder(string path, IReadOnlyList<TableLayout>? tables = null)
    {
        path = Path.GetFullPath(path);
        try
        {
            Keep(Open(path, "cannot be written to", Lock));
            Log = Keep(new FileLog(Path.Combine(path, "vuzedor-adaro.log")));
            Database = Keep(Open(Path.Combine(path, "runes.db"), "cannot be opened, and was left as it is", file => DatabaseFile.Open(file, tables ?? [], Log)));
            Preferences = Open(Path.Combine(path, "preferences.json"), "cannot be read", file => new Preferences(file, Log));
            Settings = LoadSettings(Path.Combine(path, "settings.json"));
        }
        catch
        {
            Dispose();
            throw;
        }

        if (Preferences.DamagedFile is { } aside)
            _notices.Add($"Your preferences could not be read, so the defaults are in use. The old file is kept as {aside}");
    }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "VuzedorAdaro");

    public ILog Log { get; }

    public Database Database { get; }

    public Preferences Preferences { get; }

    public AppSettings Settings { get; }

    /// <summary>What the user should be told about files that could not be used.</summary>
    public IReadOnlyList<string> Notices => _notices;

    public void Dispose()
    {
        while (_opened.TryPop(out var opened))
            opened.Dispose();
    }

    private static T Open<T>(string path, string trouble, Func<string, T> open)
    {
        try
        {
            return open(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException or InvalidDataException)
        {
            throw new StartupException($"{path} {trouble}. {error.Message}", error);
        }
    }

    private static FileStream Lock(string folder)
    {
        for (var part = folder; part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
                throw new IOException($"{part} is a file, not a folder.");
        }

        Directory.CreateDirectory(folder);

        // A lock file from an earlier run can still be opened in a folder that takes no new files.
        File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        var path = Path.Combine(folder, "app.lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new StartupException($"Vuzedor Adaro is already running on {folder}", error);
        }
    }

    private AppSettings LoadSettings(string path)
    {
        try
        {
            return AppSettings.Load(path);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The parser's own message may quote the file, which can hold a key.
            Log.Error($"{path} could not be read");
            _notices.Add($"The settings in {path} could not be read and are ignored.");
            return AppSettings.Load(null);
        }
    }

    private T Keep<T>(T opened) where T : IDisposable
    {
        _opened.Push(opened);
        return opened;
    }
}
