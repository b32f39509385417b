using VuzedorAdaro.Platform;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>Names the present day, week, month or year. It is stored beside the runes that were drawn for it.</summary>
internal interface IPeriodStamp
{
    bool IsStoredIn(Preferences preferences);

    void StoreIn(Preferences preferences);
}

internal sealed class DayStamp(string todaysDate) : IPeriodStamp
{
    private const string Key = "todaysDateKey";

    public bool IsStoredIn(Preferences preferences) => preferences.GetString(Key) == todaysDate;

    public void StoreIn(Preferences preferences) => preferences.SetString(Key, todaysDate);
}

/// <summary>A week or a month. Earlier versions stored its number alone, so a missing year counts as this one.</summary>
internal sealed class StampWithinYear(string key, int number, string yearKey, int year) : IPeriodStamp
{
    public bool IsStoredIn(Preferences preferences) => preferences.GetInt(key) == number && preferences.GetInt(yearKey, year) == year;

    public void StoreIn(Preferences preferences)
    {
        preferences.SetInt(key, number);
        preferences.SetInt(yearKey, year);
    }
}

internal sealed class YearStamp(int yearDate) : IPeriodStamp
{
    private const string Key = "yearsDateKey";

    public bool IsStoredIn(Preferences preferences) => preferences.GetInt(Key) == yearDate;

    public void StoreIn(Preferences preferences) => preferences.SetInt(Key, yearDate);
}
