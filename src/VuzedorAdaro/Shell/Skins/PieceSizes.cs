namespace VuzedorAdaro.Shell.Skins;

/// <summary>Where a piece lies, which decides its size.</summary>
public enum PieceGroup
{
    Ordinary,
    Description,
    Statistics,
    MeadOfPoetry,
    HandMade,
    MatchGame,
    JournalPouch,
    JournalErilaz,
}

/// <summary>The side of a piece's square, and of the square in which its rune is carved, in canvas units.</summary>
public readonly record struct PieceSizes(double Side, double FaceSide)
{
    public static PieceSizes Of(PieceGroup group, RuneDesign design)
    {
        if (group is PieceGroup.JournalPouch or PieceGroup.JournalErilaz)
            return RuneJournalSizes(rpActive: group == PieceGroup.JournalPouch, design);

        var (wood, stone) = group switch
        {
            PieceGroup.Description => (240, 222),
            PieceGroup.Statistics => (60, 60),
            PieceGroup.MeadOfPoetry => (69, 60),
            PieceGroup.HandMade => (96, 84),
            PieceGroup.MatchGame => (96, 78),
            _ => (123, 105),
        };
        return new PieceSizes(design == RuneDesign.Wood ? wood : stone, stone);
    }

    private static PieceSizes RuneJournalSizes(bool rpActive, RuneDesign design) => rpActive
        ? new PieceSizes(design == RuneDesign.Wood ? 123 : 105, 105)
        : new PieceSizes(design == RuneDesign.Stone ? 60 : 69, 60);
}
