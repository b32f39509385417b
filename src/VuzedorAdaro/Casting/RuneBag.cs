using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>Draws pieces. What is still in the bag follows from what lies on the board, so no rune can come twice or get lost.</summary>
public sealed class RuneBag(IRandomSource random, IReversalSwitch reversal)
{
    /// <summary>So many pieces, or as many as are left.</summary>
    public IReadOnlyList<Piece> Draw(int count, IEnumerable<Piece?> onBoard) =>
    [
        .. random.Shuffled(RuneCatalogue.All.Where(rune => onBoard.All(piece => piece?.Rune != rune)))
            .Take(count)
            .Select(rune => new Piece(rune, IsTurned: reversal.IsOn && random.Coin())),
    ];
}
