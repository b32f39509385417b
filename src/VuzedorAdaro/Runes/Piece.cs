namespace VuzedorAdaro.Runes;

/// <summary>A place on a board, in canvas units from the board's centre: x to the right, y upward.</summary>
public readonly record struct Spot(double X, double Y)
{
    public double DistanceTo(Spot other) => double.Hypot(X - other.X, Y - other.Y);
}

/// <summary>A stone or a slice of wood as it lies. Without a rune it is a blank piece.</summary>
public readonly record struct Piece(Rune? Rune, bool IsTurned = false, bool IsFaceDown = false, Spot Position = default)
{
    /// <summary>What the piece is named and counted as: a symmetric rune is upright however it lies.</summary>
    public Stave? Stave => Rune is { } rune ? new Stave(rune, IsTurned) : null;

    public static Piece Of(Stave? stave) => new(stave?.Rune, stave?.IsReversed ?? false);

    /// <summary>The runes that show, and so are counted.</summary>
    public static IEnumerable<Stave> FaceUp(IEnumerable<Piece?> pieces) =>
        pieces.Where(piece => piece is { IsFaceDown: false }).Select(piece => piece?.Stave).OfType<Stave>();
}

/// <summary>A small picture of a layout, with one of its positions marked.</summary>
public sealed record PositionHint(IReadOnlyList<Spot> Shape, int Marked);
