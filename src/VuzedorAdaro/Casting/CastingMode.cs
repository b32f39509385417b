using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>One of the ten ways to cast.</summary>
/// <param name="Name">What the screens call it.</param>
/// <param name="TempKey">Its row in ReadingTemp.</param>
/// <param name="JournalName">What the journal stores as its spread.</param>
/// <param name="Shape">The positions of a spread, in order; for the other two modes only the picture in the list.</param>
public record CastingMode(string Name, string TempKey, string JournalName, IReadOnlyList<Spot> Shape)
{
    public static CastingMode RunesPouch { get; } =
        new("Runes Pouch", "RunesPouch", "Runes Pouch", [new(-150, 130), new(110, 170), new(170, -80), new(-70, -140)]);

    public static CastingMode Erilaz { get; } = new(
        "Mead of Poetry",
        "Erilaz",
        "Erilaz",
        [new(0, 200), new(156, 125), new(195, -45), new(87, -180), new(-87, -180), new(-195, -45), new(-156, 125), new(0, 0)]);

    public PositionHint Icon => new(Shape, -1);
}

/// <summary>One of the eight built-in spreads. The three stored names of a spread differ, and each is used exactly as it stands.</summary>
/// <param name="LabelKey">Its row in SpreadsTable.</param>
/// <param name="EditorIndex">Its place in the label editor's dropdown.</param>
public sealed record BuiltInSpread(
    string Name, string TempKey, string LabelKey, string JournalName, int EditorIndex, IReadOnlyList<Spot> Shape)
    : CastingMode(Name, TempKey, JournalName, Shape)
{
    public static IReadOnlyList<BuiltInSpread> All { get; } =
    [
        new("Odin's Rune", "OdinsRune", "OdinsRune", "Odin's Rune", 1,
            [new(0, 0)]),
        new("Runic Cross", "RunicCross", "RunicCross", "Runic Cross", 4,
            [new(0, -76), new(-170, -76), new(170, -76), new(0, -228), new(0, 76), new(0, 228)]),
        new("Three Norns", "ThreeNorns", "ThreeNorns", "Three Norns", 3,
            [new(-186, 0), new(0, 0), new(186, 0)]),
        new("Spear of Tyr", "SpearTyr", "SpearOfTyr", "Spear of Tyr", 0,
            [new(-208, -208), new(-92, -92), new(-14, 116), new(116, -14), new(186, 186)]),
        new("Harvest of Sif", "HarvestSif", "Jera", "Jera Spread", 5,
            [new(0, -176), new(-176, 0), new(0, 176), new(176, 0)]),
        new("Thor's Mjolnir", "ThorsMjolnir", "ThorsMjolnir", "Thor's Mjolnir", 2,
            [new(0, -170), new(0, 0), new(-170, 170), new(170, 170), new(0, 170)]),
        new("Loki's Torch", "LokisTorch", "Kenaz", "Kenaz Spread", 6,
            [new(0, -228), new(0, -76), new(-112, 72), new(112, 72), new(0, 222)]),
        new("Huginn and Muninn", "HuginMunin", "HuginnMuninn", "Hugin & Munin", 7,
            [new(-120, 0), new(120, 0)]),
    ];

    /// <summary>Where the four clarifiers lie in their tray.</summary>
    public static IReadOnlyList<Spot> ClarifierShape { get; } = [new(-240, 0), new(-80, 0), new(80, 0), new(240, 0)];

    public int Positions => Shape.Count;

    /// <summary>How many slots a reading of this spread has: its positions, then the clarifiers.</summary>
    public int PositionsAndClarifiers => Positions + ClarifierShape.Count;

    /// <summary>Puts a piece where its slot lies: the positions come first, then the clarifiers.</summary>
    public Piece Place(Piece piece, int slot) =>
        piece with { Position = slot < Positions ? Shape[slot] : ClarifierShape[slot - Positions] };
}
