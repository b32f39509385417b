using System.Globalization;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>What sets one period apart from the others: its texts, its keys and the stamp of the present one.</summary>
internal sealed record Schedule(string Title, string Toast, string KeyPrefix, IPeriodStamp Stamp, string? PulledLog = null)
{
    private const string CastOnce = "Seven runes will be casted once for each ";

    private static readonly string[] SlotKeys = ["_keyOv", "_key", "_key1", "_key2", "_key3", "_key4", "_key5"];

    public static Dictionary<Period, Schedule> At(DateTime now, CultureInfo culture) => new()
    {
        [Period.Daily] = new("Daily Runes", CastOnce + "day", "rotd", new DayStamp(now, culture)),
        [Period.Weekly] = new("Weekly Runes", CastOnce + "week (a new week always starts on Sunday)", "rotw", WeekOf(now, culture)),
        [Period.Monthly] = new(
            "Monthly Runes", CastOnce + "month", "rotm",
            new StampWithinYear("monthsDateKey", now.Month, "monthsYearKey", now.Year), "Monthly Runes Pulled"),
        [Period.Yearly] = new("Yearly Runes", CastOnce + "year", "roty", new YearStamp(now.Year), "Yearly Runes Pulled"),
    };

    public string KeyOf(int slot) => KeyPrefix + SlotKeys[slot];

    // A week that runs across the new year is one week: all its days take the number and year of its first day.
    private static StampWithinYear WeekOf(DateTime now, CultureInfo culture)
    {
        var (calendar, format) = (culture.Calendar, culture.DateTimeFormat);
        var firstDay = now.Date.AddDays(-(((int)now.DayOfWeek - (int)format.FirstDayOfWeek + 7) % 7));
        var week = calendar.GetWeekOfYear(firstDay, format.CalendarWeekRule, format.FirstDayOfWeek);
        return new("weeksDateKey", week, "weeksYearKey", calendar.GetYear(firstDay));
    }
}
