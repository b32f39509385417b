using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Tests.Harness;

/// <summary>
/// The whole app without a window, on a temporary data folder and a hand-set clock. It starts when it is first used,
/// and fails the test at the end if an error was logged that <see cref="TakeErrors"/> did not take.
/// </summary>
public class TestScene : IDisposable
{
    private readonly List<string> _toasts = [];
    private (DataFolder Data, MainScene Scene)? _running;
    private int _errorsTaken;

    public TestScene()
        : this(Directory.CreateTempSubdirectory("vuzedor-").FullName)
    {
    }

    /// <param name="folder">The data folder, which is deleted at the end.</param>
    public TestScene(string folder) => Folder = folder;

    /// <summary>Starts on Wednesday, 14 May 2025, at a quarter past nine in the morning.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2025, 5, 14, 9, 15, 0, TimeSpan.Zero));

    /// <summary>The device's culture, which may change between two starts.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    public IRandomSource Random { get; init; } = new SeededRandom(24);

    public FakeDevice Device { get; } = new();

    public string Folder { get; }

    public MainScene Scene => Running.Scene;

    public DataFolder Data => Running.Data;

    public Preferences Preferences => Data.Preferences;

    /// <summary>The preferences as the file holds them now.</summary>
    public Preferences SavedPreferences => new(PathOf("preferences.json"), Data.Log);

    /// <summary>The toast that is showing.</summary>
    public string? Toast => Scene.Toast.Message;

    /// <summary>Every toast so far, over all restarts.</summary>
    public IReadOnlyList<string> Toasts => _toasts;

    /// <summary>What the log's files hold; what stands under their names in place of a file is not read.</summary>
    public string Log => string.Concat(Directory.GetFiles(Folder, "*.log").Order()
        .Where(file => new FileInfo(file) is { LinkTarget: null, Length: > 0 and < 100_000_000 })
        .Select(ReadShared));

    /// <summary>The sum of all tallies.</summary>
    public long Counted => Scene.Tallies.StatisticsManager.AllTimeFrequencies() is var sums ? Stave.All.Sum(stave => sums[stave]) : 0;

    /// <summary>Runs on each start once the data folder is open, before any component is made.</summary>
    public Action<DataFolder>? Opened { get; set; }

    protected virtual IDisplay Display => Device;

    private (DataFolder Data, MainScene Scene) Running => _running ?? Start();

    public string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Quits and starts again. <paramref name="meanwhile"/> runs while the app is closed.</summary>
    public void Restart(Action? meanwhile = null)
    {
        Stop();
        meanwhile?.Invoke();
        Start();
    }

    /// <summary>Restarts with this JSON object as the preferences file.</summary>
    public void StartWithPreferences(string json) => Restart(() => File.WriteAllText(PathOf("preferences.json"), json));

    /// <summary>Restarts with this JSON object as the settings file.</summary>
    public void StartWithSettings(string json) => Restart(() => File.WriteAllText(PathOf("settings.json"), json));

    public virtual void Wait(double seconds) => Time.Advance(TimeSpan.FromSeconds(seconds));

    public void Execute(string sql, params object?[] values) => Data.Database.Execute(sql, values);

    /// <summary>The first column of every row, as text.</summary>
    public List<string?> Column(string select, params object?[] values) =>
        Data.Database.Query($"WITH result (value) AS ({select}) SELECT value FROM result", row => row.Text("value"), values);

    public string? Value(string select, params object?[] values) => Column(select, values).Single();

    /// <summary>Makes every such statement on the table fail, as on a full disk, until the result is disposed.</summary>
    public IDisposable Failing(string statement, string table)
    {
        Execute($"CREATE TEMP TRIGGER failing BEFORE {statement} ON {table} BEGIN SELECT RAISE(ABORT, 'disk is full'); END");
        return new Undo(() => Execute("DROP TRIGGER failing"));
    }

    /// <summary>The errors logged since the last call.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var errors = Log.Split(" [ERR] ").Skip(1 + _errorsTaken).ToList();
        _errorsTaken += errors.Count;
        return errors;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Stop();
        var errors = TakeErrors();
        Directory.Delete(Folder, recursive: true);
        if (errors.Count > 0)
            Assert.Fail($"The app logged: {errors[0]}");
    }

    protected virtual void Starting()
    {
    }

    protected virtual void Started(MainScene scene)
    {
    }

    protected virtual void Stop()
    {
        _running?.Scene.Dispose();
        _running?.Data.Dispose();
        _running = null;
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    private (DataFolder, MainScene) Start()
    {
        Starting();
        var data = new DataFolder(Folder, MainScene.Tables);
        Opened?.Invoke(data);
        var scene = new MainScene(data, new Device(Time, Culture, Random, action => action(), Device, Device, Device, Display));
        Record();
        scene.Toast.PropertyChanged += (_, _) => Record();
        _running = (data, scene);
        Started(scene);
        return (data, scene);

        void Record()
        {
            if (scene.Toast.Message is { } message)
                _toasts.Add(message);
        }
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
