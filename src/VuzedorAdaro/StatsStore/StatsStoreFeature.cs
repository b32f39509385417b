using VuzedorAdaro.Platform;

namespace VuzedorAdaro.StatsStore;

/// <summary>The daily tallies, which every face-up rune is counted in.</summary>
public sealed class StatsStoreFeature(Ground ground)
{
    public StatisticsManager StatisticsManager { get; } = ground.Add(new StatisticsManager(ground.Database, ground.Log, ground.Tell));
}
