using System.Globalization;

namespace VuzedorAdaro.StatsStore;

/// <summary>A date as the tables hold it: "yyyy-MM-dd", Gregorian, in every culture. Its text order is date order.</summary>
public static class DateKey
{
    private const string Pattern = "yyyy-MM-dd";

    public static string Of(DateOnly date) => date.ToString(Pattern, CultureInfo.InvariantCulture);

    public static bool IsRealDay(string text) =>
        DateOnly.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
}
