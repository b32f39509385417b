using System.Text.Json;

namespace VuzedorAdaro.Platform;

/// <summary>Integers, floats and texts by key, kept in one flat JSON object. A value of another type reads as the fallback.</summary>
public sealed class Preferences : ISceneComponent
{
    private readonly string _path;
    private readonly ILog _log;
    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private Dictionary<string, object> _saved = [];

    public Preferences(string path, ILog log)
    {
        _path = path;
        _log = log;
        if (!File.Exists(path))
            return;

        try
        {
            Read();
            _saved = new(_values);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            _values.Clear();
            DamagedFile = SetAside();
            log.Error($"The preferences were damaged and are kept as {DamagedFile}", error);
        }
    }

    /// <summary>Raised with the reason, in the user's words, when the file could not be replaced.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Runs a step once the handler that is running has ended.</summary>
    public Action<Action> Later { get; set; } = step => step();

    /// <summary>Where the file was moved to because it could not be understood, if that happened at this start.</summary>
    public string? DamagedFile { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.GetValueOrDefault(key) is decimal number && decimal.IsInteger(number) && number is >= int.MinValue and <= int.MaxValue
            ? (int)number
            : fallback;

    public float GetFloat(string key, float fallback = 0) => _values.GetValueOrDefault(key) is decimal number ? (float)number : fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => _values[key] = (decimal)value;

    public void SetFloat(string key, float value) => _values[key] = (decimal)Math.Clamp(value, -1e28f, 1e28f);

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Replaces the file in one step if anything changed. A failure is logged, and the next save tries again.</summary>
    /// <returns>Whether the file now holds every value.</returns>
    public bool Save()
    {
        if (_values.Count == _saved.Count && _values.All(entry => entry.Value.Equals(_saved.GetValueOrDefault(entry.Key))))
            return true;

        try
        {
            Write(_path + ".new");
            File.Move(_path + ".new", _path, overwrite: true);
            _saved = new(_values);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Error("The preferences could not be saved", error);
            SaveFailed?.Invoke(StorageFailure.Reason(error)!);
            return false;
        }
    }

    public void OnPause() => Save();

    public void OnQuit() => Save();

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

    private void Write(string path)
    {
        using var file = new FileStream(path, FileMode.Create);
        using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in _values)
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
        File.Move(_path, aside);
        return aside;
    }
}
