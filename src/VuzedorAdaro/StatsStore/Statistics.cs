using VuzedorAdaro.Runes;

namespace VuzedorAdaro.StatsStore;

/// <summary>All 39 tallies, summed over some days.</summary>
public sealed class Statistics(IReadOnlyDictionary<Stave, long> sums)
{
    public long this[Stave stave] => sums[stave];
}
