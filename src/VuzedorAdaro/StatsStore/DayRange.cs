namespace VuzedorAdaro.StatsStore;

/// <summary>Chosen days as <see cref="DateKey"/> texts: one day, when the last is the first, or a range.</summary>
public readonly record struct DayRange(string First, string Last)
{
    public static DayRange Day(string date) => new(date, date);

    public bool IsRange => Last != First;
}
