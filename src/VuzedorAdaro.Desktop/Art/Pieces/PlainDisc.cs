using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Pieces;

/// <summary>The flat grey piece that stands in for a design this version does not know.</summary>
internal sealed class PlainDisc : PieceBody
{
    private static readonly IBrush Face = Paint.Solid(0xFF808080);
    private static readonly IBrush Back = Paint.Solid(0xFF585858);
    private static readonly Carving BackMark = new((0xFF383838, 7, 0));

    public override Carving Carving { get; } = new((0xFFFFFFFF, 9, 0));

    public override void DrawFace(DrawingContext context) => context.DrawEllipse(Face, null, default, 46, 46);

    public override void DrawBack(DrawingContext context)
    {
        context.DrawEllipse(Back, null, default, 46, 46);
        BackMark.Cut(context, Knot.Triquetra, 0.42);
    }
}
