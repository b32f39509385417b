using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

public interface IReversalSwitch
{
    /// <summary>Whether runes may come out reversed.</summary>
    bool IsOn { get; }
}

/// <summary>Draws the seven different runes of a period.</summary>
public sealed class SevenRuneDraw(IRandomSource random, IReversalSwitch reversal)
{
    public const int Count = 7;

    public IReadOnlyList<Stave> CastARune()
    {
        var drawn = RuneCatalogue.All.OrderBy(_ => Next()).ToArray().Take(Count);
        return [.. drawn.Select(rune => new Stave(rune, turned: reversal.IsOn && random.Range(0, 2) == 0))];
    }

    private byte Next()
    {
        Span<byte> bytes = stackalloc byte[4];
        random.Fill(bytes);
        return bytes[0];
    }
}
