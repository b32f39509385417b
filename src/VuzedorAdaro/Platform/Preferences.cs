using System.Text.Json;

namespace VuzedorAdaro.Platform;

/// <summary>
/// Integers, floats and texts by key, kept in one flat JSON object. A value of another type reads as the fallback.
/// Once it keeps itself saved, a change reaches the file within <see cref="SaveDelay"/> seconds, whoever made it; the
/// last save can be made from any thread, for an end that cannot wait for the main one.
/// </summary>
public sealed class Preferences : ISceneComponent
{
    /// <summary>The most that a change waits to be saved. Changes in that time, such as a slider's, are saved together.</summary>
    public const double SaveDelay = 0.5;

    private const string SetAsideKey = "damagedPrefsFile";

    private readonly string _path;
    private readonly ILog _log;
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Lock _gate = new();
    private Dictionary<string, object> _saved = [];
    private FrameLoop? _loop;
    private Routine? _saving;
    private bool _isFailing;

    public Preferences(string path, ILog log)
    {
        _path = path;
        _log = log;
        if (!Path.Exists(path))
            return;

        try
        {
            if (DataFile.TextRefusal(path) is { } why)
                throw new InvalidDataException(why);
            Read();
            _saved = new(_values);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or InvalidDataException)
        {
            _values.Clear();
            var aside = SetAside();
            Damage = error is InvalidDataException ? $"{error.Message} " : "";
            log.Error($"The preferences were damaged and are kept as {aside}", error);

            // Stored at once, so that a start that ends before the user was told still tells at the next.
            SetString(SetAsideKey, Path.GetFileName(aside));
            Save();
        }

        if (GetString(SetAsideKey) is not "" and var name)
        {
            var kept = Path.Combine(Path.GetDirectoryName(path)!, name);
            if (Path.Exists(kept))
                DamagedFile = kept;
            else
                DeleteKey(SetAsideKey);
        }
    }

    /// <summary>Raised with the reason, in the user's words, when the file could not be replaced.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Where the file was moved to because it could not be understood, until the user has been told.</summary>
    public string? DamagedFile { get; }

    /// <summary>Why the file was set aside at this start, as a sentence and a space, when more can be said than that it was damaged.</summary>
    public string Damage { get; } = "";

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public int GetInt(string key, int fallback = 0) =>
        Get(key) is decimal number && decimal.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) => Get(key) is decimal number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => Get(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, (decimal)value);

    public void SetFloat(string key, float value) => Set(key, (decimal)Math.Clamp(value, -1e28f, 1e28f));

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key)
    {
        lock (_gate)
            _values.Remove(key);
        SaveSoon();
    }

    /// <summary>From now on, saves every change a moment after it is made, on this loop, until the quit.</summary>
    public void KeepSaved(FrameLoop loop) => _loop = loop;

    /// <summary>Replaces the file in one step if anything changed. A failure is logged and told, and the next save tries again.</summary>
    /// <returns>Whether the file now holds every value.</returns>
    public bool Save() => Save(Telling.Always);

    /// <summary>
    /// Saves from any thread, as the app ends without its main thread. Nobody is told of a failure, which only the log
    /// keeps. It gives up if the main thread has held the store for a second, as a save to a hung disk would.
    /// </summary>
    public bool SaveFromAnyThread()
    {
        if (!_gate.TryEnter(TimeSpan.FromSeconds(1)))
            return false;

        try
        {
            return Save(Telling.Nobody);
        }
        finally
        {
            _gate.Exit();
        }
    }

    /// <summary>The user has been told of <see cref="DamagedFile"/>.</summary>
    public void ForgetDamagedFile()
    {
        if (!HasKey(SetAsideKey))
            return;

        DeleteKey(SetAsideKey);
        Save();
    }

    public void OnPause() => Save();

    public void OnQuit()
    {
        Save();
        _loop = null;
    }

    private object? Get(string key)
    {
        lock (_gate)
            return _values.GetValueOrDefault(key);
    }

    private void Set(string key, object value)
    {
        lock (_gate)
            _values[key] = value;
        SaveSoon();
    }

    private void SaveSoon()
    {
        if (_loop is not null && _saving is not { IsRunning: true })
            _saving = _loop.After(SaveDelay, SaveOnItsOwn);
    }

    // A save that nobody asked for tells of the first failure only, where a countdown would try every half second.
    private void SaveOnItsOwn() => Save(Telling.FirstFailure);

    private bool Save(Telling telling)
    {
        string? failure;
        lock (_gate)
        {
            if (_values.Count == _saved.Count && _values.All(entry => entry.Value.Equals(_saved.GetValueOrDefault(entry.Key))))
                return true;

            try
            {
                Write(_path + ".new", _values);
                File.Move(_path + ".new", _path, overwrite: true);
                _saved = new(_values);
                _isFailing = false;
                return true;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                failure = telling is Telling.Always || !_isFailing
                    ? error is InTheWay ? error.Message : StorageFailure.Reason(error)!
                    : null;
                if (failure is not null)
                    _log.Error("The preferences could not be saved", error);
                _isFailing = true;
            }
        }

        if (failure is not null && telling is not Telling.Nobody)
            SaveFailed?.Invoke(failure);
        return false;
    }

    private void Read()
    {
        using var file = File.OpenRead(_path);
        using var document = JsonDocument.Parse(file);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            _values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number when entry.Value.TryGetDecimal(out var number) => number,
                _ => entry.Value.Clone(),
            };
        }
    }

    // Made anew, so that a link or a pipe left under the name is replaced, not followed or waited on.
    private static void Write(string path, SortedDictionary<string, object> values)
    {
        if (Directory.Exists(path))
            throw new InTheWay($"the folder {Path.GetFileName(path)} stands in the way");
        File.Delete(path);
        using var file = new FileStream(path, FileMode.CreateNew);
        using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                if (value is string text)
                    json.WriteStringValue(text);
                else if (value is decimal number)
                    json.WriteNumberValue(number);
                else
                    json.WriteRawValue(((JsonElement)value).GetRawText());
            }

            json.WriteEndObject();
        }

        file.Flush(flushToDisk: true);
    }

    private string SetAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.ChangeExtension(_path, $".damaged-{number}.json"))
            .First(path => !Path.Exists(path));
        if (Directory.Exists(_path))
            Directory.Move(_path, aside);
        else
            File.Move(_path, aside);
        return aside;
    }

    private enum Telling
    {
        Always,
        FirstFailure,
        Nobody,
    }

    private sealed class InTheWay(string message) : IOException(message);
}
