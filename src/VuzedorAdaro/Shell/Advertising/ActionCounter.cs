using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>Counts one kind of action down to its next interstitial, across runs.</summary>
/// <param name="storedKey">Holds the interval of the last start.</param>
/// <param name="currentKey">Holds the actions still to go.</param>
internal sealed class ActionCounter(Preferences preferences, string storedKey, string currentKey)
{
    private sbyte _toGo;

    /// <summary>Goes on from the last run if the interval is the same, and starts afresh if it is not.</summary>
    public void Restore(int interval)
    {
        _toGo = (sbyte)(preferences.GetInt(storedKey, fallback: -1) == interval ? preferences.GetInt(currentKey) : interval);
        preferences.SetInt(storedKey, interval);
        if (_toGo > interval)
            _toGo = 1;
    }

    /// <returns>Whether this action is the one that gets the interstitial.</returns>
    public bool Count()
    {
        var isDue = _toGo <= 0;
        _toGo = (sbyte)(isDue ? preferences.GetInt(storedKey) : _toGo - 1);
        preferences.SetInt(currentKey, _toGo);
        preferences.Save();
        return isDue;
    }
}
