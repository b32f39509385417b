using System.Globalization;

namespace VuzedorAdaro.StatsScreen.Calendar;

internal static class CultureDates
{
    /// <summary>The same language with Gregorian months. A Persian or Saudi device would name those of its own calendar.</summary>
    public static CultureInfo InGregorian(this CultureInfo culture)
    {
        if (culture.OptionalCalendars.OfType<GregorianCalendar>().FirstOrDefault() is not { } gregorian)
            return CultureInfo.InvariantCulture;

        var copy = (CultureInfo)culture.Clone();
        copy.DateTimeFormat.Calendar = gregorian;
        return copy;
    }

    /// <summary>Some calendars span only a few centuries; beyond them the date is written as a Gregorian one.</summary>
    public static string ShortDate(this CultureInfo culture, DateOnly date)
    {
        var (calendar, day) = (culture.DateTimeFormat.Calendar, date.ToDateTime(TimeOnly.MinValue));
        var isCovered = day >= calendar.MinSupportedDateTime && day <= calendar.MaxSupportedDateTime;
        return date.ToString("d", isCovered ? culture : culture.InGregorian());
    }
}
