using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art.Pieces;

/// <summary>A cut lit from the upper left: strokes laid over one another, each shifted towards or away from the light.</summary>
internal sealed class Carving(params (uint Color, double Width, double Shift)[] strokes)
{
    private readonly (IPen Pen, Point Offset)[] _strokes =
        Array.ConvertAll(strokes, stroke => (Paint.Line(stroke.Color, stroke.Width), new Point(stroke.Shift * 0.75, stroke.Shift)));

    public void Cut(DrawingContext context, Rune rune, double height, double angle)
    {
        foreach (var (pen, offset) in _strokes)
            context.Stroke(rune, pen, offset, height, angle);
    }

    public void Cut(DrawingContext context, Geometry lines, double scale)
    {
        foreach (var (pen, offset) in _strokes)
        {
            using (context.Place(offset.X, offset.Y, scale))
                context.Stroke(lines, pen);
        }
    }
}
