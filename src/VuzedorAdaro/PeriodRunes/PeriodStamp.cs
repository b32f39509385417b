using System.Globalization;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>Names the present day, week, month or year. It is stored beside the runes that were drawn for it.</summary>
internal interface IPeriodStamp
{
    bool IsStoredIn(Preferences preferences);

    void StoreIn(Preferences preferences);
}

/// <summary>
/// A day, written as month, day and year in the culture's calendar and with its date separator. A stamp that was written
/// before the device's language changed still names its day, so it is read by its numbers and not by its separators.
/// </summary>
internal sealed class DayStamp(DateTime today, CultureInfo culture) : IPeriodStamp
{
    private const string Key = "todaysDateKey";

    private readonly string _todaysDate = today.ToString("MM/dd/yyyy", culture);

    public bool IsStoredIn(Preferences preferences) => NumbersOf(preferences.GetString(Key)) is [var month, var day, var year]
        && new[] { culture.Calendar, new GregorianCalendar() }.Any(calendar =>
            (calendar.GetMonth(today), calendar.GetDayOfMonth(today), calendar.GetYear(today)) == (month, day, year));

    public void StoreIn(Preferences preferences) => preferences.SetString(Key, _todaysDate);

    private static int[] NumbersOf(string stamp)
    {
        var digits = stamp.Select(letter => char.IsAsciiDigit(letter) ? letter : ' ').ToArray();
        var numbers = new string(digits).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return numbers.All(number => number.Length <= 9) ? [.. numbers.Select(number => int.Parse(number, CultureInfo.InvariantCulture))] : [];
    }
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
