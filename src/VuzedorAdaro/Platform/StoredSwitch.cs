using CommunityToolkit.Mvvm.ComponentModel;

namespace VuzedorAdaro.Platform;

/// <summary>A switch whose state is a preference. Any number of toggles can show it.</summary>
public sealed class StoredSwitch : ObservableObject
{
    private readonly Preferences _preferences;
    private readonly string _key;
    private readonly bool _initial;
    private readonly Func<bool> _read;
    private readonly Action<bool> _write;

    private StoredSwitch(Preferences preferences, string key, bool initial, Func<bool> read, Action<bool> write)
    {
        _preferences = preferences;
        _key = key;
        _initial = initial;
        _read = read;
        _write = write;
    }

    /// <summary>Raised with the new state, after it was stored, when and only when it changes. A state that could not be stored is not kept.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _preferences.HasKey(_key) ? _read() : _initial;
        set
        {
            if (value == IsOn)
                return;

            var stored = _preferences.HasKey(_key);
            _write(value);
            if (SavesAtOnce && !_preferences.Save())
            {
                // The switch shows what is stored; the store has told the user why.
                if (stored)
                    _write(!value);
                else
                    _preferences.DeleteKey(_key);

                // A toggle does not hear of a change made while it sets the value.
                _preferences.Later(() => OnPropertyChanged(nameof(IsOn)));
                return;
            }

            OnPropertyChanged();
            Changed?.Invoke(value);
        }
    }

    public bool SavesAtOnce { get; set; } = true;

    /// <summary>Stored as 1 or 0; only 1 reads as on.</summary>
    public static StoredSwitch OneOrZero(Preferences preferences, string key, bool initial = false) =>
        new(preferences, key, initial, () => preferences.GetInt(key) == 1, on => preferences.SetInt(key, on ? 1 : 0));

    /// <summary>Stored as 1 or 0; anything but 0 reads as on.</summary>
    public static StoredSwitch NonZero(Preferences preferences, string key, bool initial = false) =>
        new(preferences, key, initial, () => preferences.GetInt(key) != 0, on => preferences.SetInt(key, on ? 1 : 0));

    /// <summary>Stored as one of two words; only the first reads as on.</summary>
    public static StoredSwitch Words(Preferences preferences, string key, string on, string off, bool initial = false) =>
        new(preferences, key, initial, () => preferences.GetString(key) == on, state => preferences.SetString(key, state ? on : off));

    /// <summary>Writes the initial state if the key is missing. The store is saved once, when the scene has been created.</summary>
    public void WriteDefault()
    {
        if (!_preferences.HasKey(_key))
            _write(_initial);
    }
}
