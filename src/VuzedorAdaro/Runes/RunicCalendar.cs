using System.Globalization;

namespace VuzedorAdaro.Runes;

/// <summary>The rune hours, the rune half-months, the Old Icelandic months and the Norse weekdays.</summary>
public static class RunicCalendar
{
    private static readonly string[] Weekdays =
        ["Sol's day", "Mani's day", "Tyr's day", "Odin's day", "Thor's day", "Frigg's day", "Laugar day"];

    // The first day of each rune's half-month, by rune index.
    private static readonly (int Month, int Day)[] HalfMonths =
    [
        (6, 29), (7, 14), (7, 29), (8, 13), (8, 29), (9, 13), (9, 28), (10, 13),
        (10, 28), (11, 13), (11, 28), (12, 13), (12, 28), (1, 13), (1, 28), (2, 13),
        (2, 27), (3, 14), (3, 30), (4, 14), (4, 29), (5, 14), (5, 29), (6, 14),
    ];

    // The first day of each month. September 14 lies between Tvímánuður and Haustmánuður and is counted to the first.
    private static readonly (string Name, (int Month, int Day) First)[] IcelandicMonths =
    [
        ("Þorri", (1, 13)), ("Góa", (2, 12)), ("Einmánuður", (3, 14)), ("Harpa", (4, 14)),
        ("Skerpla", (5, 14)), ("Sólmánuður", (6, 13)), ("Heyannir", (7, 13)), ("Tvímánuður", (8, 15)),
        ("Haustmánuður", (9, 15)), ("Gormánuður", (10, 14)), ("Ýlir", (11, 14)), ("Mörsugur", (12, 14)),
    ];

    private static readonly TimeOnly FirstHour = new(12, 30);

    public static string Weekday(DateTime moment) => Weekdays[(int)moment.DayOfWeek];

    public static Rune RuneOfHour(DateTime moment) => RuneCatalogue.DagazBeforeOthala[(TimeOnly.FromDateTime(moment) - FirstHour).Hours];

    public static Rune RuneOfHalfMonth(DateTime moment) => RuneCatalogue.All.MinBy(rune => DaysSince(HalfMonths[(int)rune], moment));

    public static string IcelandicMonth(DateTime moment) => IcelandicMonths.MinBy(month => DaysSince(month.First, moment)).Name;

    /// <summary>From the first day of the rune's half-month to the first day of the next: "June 29-July 14".</summary>
    public static string MonthsOf(Rune rune)
    {
        var (first, next) = (HalfMonths[(int)rune], HalfMonths[((int)rune + 1) % RuneCatalogue.Count]);
        return string.Create(CultureInfo.InvariantCulture, $"{InLeapYear(first):MMMM d}-{InLeapYear(next):MMMM d}");
    }

    /// <summary>"12:30-13:30".</summary>
    public static string HoursOf(Rune rune)
    {
        var start = FirstHour.AddHours(RuneCatalogue.DagazBeforeOthala.TakeWhile(other => other != rune).Count());
        return string.Create(CultureInfo.InvariantCulture, $"{start:HH:mm}-{start.AddHours(1):HH:mm}");
    }

    private static int DaysSince((int Month, int Day) first, DateTime moment) =>
        (InLeapYear((moment.Month, moment.Day)).DayOfYear - InLeapYear(first).DayOfYear + 366) % 366;

    private static DateOnly InLeapYear((int Month, int Day) day) => new(2000, day.Month, day.Day);
}
