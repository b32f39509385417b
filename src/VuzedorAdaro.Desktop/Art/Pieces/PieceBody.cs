using Avalonia.Media;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art.Pieces;

/// <summary>What a piece is made of, drawn in a square of 100 around the origin.</summary>
internal abstract class PieceBody
{
    private const int Variants = 6;
    private const int ShadowLayers = 6;

    private static readonly Lazy<PieceBody>[] Stones = EachVariant(variant => new Stone(variant));
    private static readonly Lazy<PieceBody>[] Slices = EachVariant(variant => new WoodSlice(variant));
    private static readonly PlainDisc Disc = new();
    private static readonly IBrush Shadow = Paint.Solid(0x0E000000);

    public abstract Carving Carving { get; }

    public static PieceBody Of(RuneDesign design, int variant)
    {
        var index = (variant % Variants + Variants) % Variants;
        return design switch
        {
            RuneDesign.Stone => Stones[index].Value,
            RuneDesign.Wood => Slices[index].Value,
            _ => Disc,
        };
    }

    public abstract void DrawFace(DrawingContext context);

    public abstract void DrawBack(DrawingContext context);

    /// <summary>Draws the shadow and the side that give an outline its thickness.</summary>
    protected static void DrawUnderside(DrawingContext context, Geometry outline, IBrush side)
    {
        // A few faint copies pass for a blur, follow the outline, and cost far less.
        for (var layer = 1; layer <= ShadowLayers; layer++)
        {
            using (context.Place(0.25 * layer, 2.4 + 0.45 * layer, 0.99 + 0.011 * layer))
                context.Fill(outline, Shadow);
        }

        using (context.Place(0.4, 2.2))
            context.Fill(outline, side);
    }

    private static Lazy<PieceBody>[] EachVariant(Func<int, PieceBody> make) =>
        [.. Enumerable.Range(0, Variants).Select(variant => new Lazy<PieceBody>(() => make(variant)))];
}
