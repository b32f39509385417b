using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.StatsScreen;

/// <summary>Which tallies are counted, in the order of the filter's options.</summary>
public enum StaveFilter
{
    Both,
    Merkstave,
    Brightstave,
}

/// <summary>A number on the statistics screen.</summary>
public partial class Count : ObservableObject
{
    public const double White = 1;

    [ObservableProperty]
    public partial long Value { get; internal set; }

    /// <summary>The grey it is written in, from 0 for black to 1 for white.</summary>
    [ObservableProperty]
    public partial double Shade { get; internal set; } = White;
}

/// <summary>How often one rune was drawn, and the piece that stands beside the number.</summary>
public sealed partial class RuneCount(Rune rune) : Count
{
    public Rune Rune => rune;

    public int Slot => (int)rune;

    [ObservableProperty]
    public partial Piece Piece { get; internal set; } = new(rune);
}

public sealed record AettColumn(Aett Aett, IReadOnlyList<RuneCount> Runes)
{
    public string Name => Aett.ToString();

    public Count Total { get; } = new();
}

/// <summary>The 24 counts and the three ætt totals.</summary>
public sealed class CountTable
{
    public CountTable()
    {
        Runes = [.. RuneCatalogue.All.Select(rune => new RuneCount(rune))];
        Aettir = [.. Runes.GroupBy(count => count.Rune.Aett, (aett, runes) => new AettColumn(aett, [.. runes]))];
    }

    public IReadOnlyList<RuneCount> Runes { get; }

    public IReadOnlyList<AettColumn> Aettir { get; }

    /// <param name="sums">Without any, everything counts 0.</param>
    internal void Show(Statistics? sums, StaveFilter filter)
    {
        if (!Enum.IsDefined(filter))
            return;

        var counted = Stave.All
            .Where(stave => filter == StaveFilter.Both || stave.IsReversed == (filter == StaveFilter.Merkstave))
            .ToLookup(stave => stave.Rune, stave => sums?[stave] ?? 0);
        foreach (var count in Runes)
            count.Value = counted[count.Rune].Sum();
        foreach (var aett in Aettir)
            aett.Total.Value = aett.Runes.Sum(count => count.Value);
    }

    internal void TurnPieces(StaveFilter filter)
    {
        if (!Enum.IsDefined(filter))
            return;

        foreach (var count in Runes)
            count.Piece = Piece.Of(new Stave(count.Rune, turned: filter == StaveFilter.Merkstave));
    }
}
