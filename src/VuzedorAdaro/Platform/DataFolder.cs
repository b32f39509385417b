using Microsoft.Data.Sqlite;

namespace VuzedorAdaro.Platform;

/// <summary>The app cannot start. The message is written for the user and names the file.</summary>
public sealed class StartupException(string message, Exception cause) : Exception(message, cause);

/// <summary>The folder that holds all the user's data, open and locked against a second copy of the app.</summary>
public sealed class DataFolder : IDisposable
{
    private const string DatabaseTrouble = "cannot be opened, and was left as it is";

    private const int Corrupt = 11;
    private const int NotADatabase = 26;
    private const int ReadOnlyRollback = 776;

    // A lock that another holds, as Linux, macOS and Windows number it.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly Stack<IDisposable> _opened = [];
    private readonly List<string> _notices = [];
    private FileStream? _databaseHeld;

    /// <exception cref="StartupException">The folder is in use or cannot be written, or its database is damaged.</exception>
    /// <param name="tables">The columns the app needs of each table; one that can be added without loss is added.</param>
    public DataFolder(string path, IReadOnlyList<TableLayout>? tables = null)
    {
        path = Path.GetFullPath(path);
        try
        {
            var held = Keep(new AppLock(Open(path, "cannot be written to", Lock)));
            Log = OpenLog(path);
            Log.Info($"Vuzedor Adaro {typeof(DataFolder).Assembly.GetName().Version!.ToString(3)} starts on {path}");
            if (held.LastRunEndedWithoutQuit)
                Log.Info("The last run ended without a quit");
            var database = Path.Combine(path, "runes.db");
            var trouble = File.Exists(database) || Directory.Exists(database) ? DatabaseTrouble : "cannot be made";
            if (DatabaseFile.Refusal(database) is var (file, why))
                throw Refused(file, why);
            if (File.Exists(database))
                _databaseHeld = Open(database, trouble, Hold);
            Database = Keep(Open(database, trouble, file => DatabaseFile.Open(file, tables ?? [], Log)));
            _databaseHeld ??= Open(database, trouble, Hold);
            Preferences = Open(Path.Combine(path, "preferences.json"), "cannot be read", file => new Preferences(file, Log));
            Settings = LoadSettings(Path.Combine(path, "settings.json"));
            held.MarkRunning();
        }
        catch
        {
            Dispose();
            throw;
        }

        if (Preferences.DamagedFile is { } aside)
        {
            _notices.Add(
                $"Your preferences could not be read, so the defaults are in use. {Preferences.Damage}The old file is kept as {aside}");
        }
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

    /// <summary>The user has read the <see cref="Notices"/>; until then, they are given again at each start.</summary>
    public void NoticesRead() => Preferences.ForgetDamagedFile();

    public void Dispose()
    {
        while (_opened.TryPop(out var opened))
            opened.Dispose();

        // Last, since closing it would take the database's own locks from the connection.
        _databaseHeld?.Dispose();
        _databaseHeld = null;
    }

    // The reason is told as the running app tells it. The error itself goes to the log, which the folder's lock comes before.
    private T Open<T>(string path, string trouble, Func<string, T> open)
    {
        try
        {
            return open(path);
        }
        catch (InvalidDataException error)
        {
            throw new StartupException($"{path} {trouble}. {error.Message}", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SqliteException)
        {
            var message = $"{path} {trouble}. {Sentence(ReasonAtStart(path, error))}";
            Log?.Error(message, error);
            throw new StartupException(message, error);
        }

        static string Sentence(string reason) => $"{char.ToUpperInvariant(reason[0])}{reason[1..]}.";
    }

    private static string ReasonAtStart(string path, Exception error) => error switch
    {
        SqliteException { SqliteErrorCode: Corrupt or NotADatabase } => "it is damaged",

        // A read-only check cannot undo a change that was cut off, and the folder it would blame can well be written to.
        SqliteException { SqliteExtendedErrorCode: ReadOnlyRollback } =>
            $"the file {Path.GetFileName(path)}-journal beside it holds a change that was cut off",

        // Where the disk is full, SQLite can fail to make its index of the log before it finds that it cannot write.
        _ when StorageFailure.Reason(error) is "the disk could not be written to" && IsFull(path) => "the disk is full",
        _ => StorageFailure.Reason(error)!,
    };

    private static bool IsFull(string path)
    {
        const long Room = 1024 * 1024;
        try
        {
            return new DriveInfo(Directory.Exists(path) ? path : Path.GetDirectoryName(path)!).AvailableFreeSpace < Room;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>A file of the folder that is not opened, and why not.</summary>
    private static StartupException Refused(string path, string why) =>
        new($"{path} cannot be opened, and was left as it is. {why}", new InvalidDataException(why));

    // What cannot keep the log is not opened, and the app runs on without one. Every file of the log is checked, since the
    // log goes on in the newest and rolls over into the next.
    private ILog OpenLog(string folder)
    {
        var path = Path.Combine(folder, "vuzedor-adaro.log");
        if (FileLog.RefusedFile(path) is not var (file, why))
            return Keep(new FileLog(path));

        _notices.Add($"Nothing is logged at this start, since {file} cannot be written to. {why}");
        return new UnkeptLog();
    }

    private static FileStream Lock(string folder)
    {
        for (var part = folder; part is not null; part = Path.GetDirectoryName(part))
        {
            if (File.Exists(part))
                throw new InvalidDataException($"{part} is a file, not a folder.");
        }

        var existed = Directory.Exists(folder);
        try
        {
            Directory.CreateDirectory(folder);

            // A lock file from an earlier run can still be opened in a folder that takes no new files.
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (UnauthorizedAccessException error)
        {
            throw new InvalidDataException(existed ? "You have no right to change it." : "You have no right to make it.", error);
        }

        var path = Path.Combine(folder, "app.lock");
        if (DataFile.Refusal(path) is { } why)
            throw Refused(path, why);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            throw AlreadyRunning(folder, error);
        }
    }

    // The lock file can be deleted while the app runs, and a copy that then makes a new one would take the folder.
    // The database it must open as well is held in the same way. The operating system's lock binds only those
    // who ask for it, as the app does, so the app's own connection is not kept out. Windows does not let an open
    // lock file be deleted, and would keep the connection out.
    private static FileStream? Hold(string database)
    {
        if (OperatingSystem.IsWindows())
            return null;

        try
        {
            return new FileStream(database, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (HeldElsewhere.Contains(error.HResult))
        {
            throw AlreadyRunning(Path.GetDirectoryName(database)!, error);
        }
    }

    private static StartupException AlreadyRunning(string folder, Exception error) =>
        new($"Vuzedor Adaro is already running on {folder}", error);

    private AppSettings LoadSettings(string path)
    {
        try
        {
            return AppSettings.Load(path);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            // The settings give their own words, since the parser's message may quote the file, which can hold a key.
            var why = error is InvalidDataException ? $" {error.Message}" : "";
            Log.Error($"{path} could not be read.{why}");
            _notices.Add($"The settings in {path} could not be read and are ignored.{why}");
            return AppSettings.Load(null);
        }
    }

    private T Keep<T>(T opened) where T : IDisposable
    {
        _opened.Push(opened);
        return opened;
    }
}
