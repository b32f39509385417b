/*
 * Paints a button plate with a horn of fixed size over the left end of a board that stretches to
 * the width. The horn's parts all come from one Horn, so its body, mounts, mouth and gleam fit
 * together when its curve changes. Draw lays down the board and the drop first, then the horn from
 * its body up to the fittings that cover the body's edges.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Plates;

/// <summary>A drinking horn beside a board the colour of dark mead.</summary>
internal static class HornPlate
{
    /// <summary>
    /// Has to stay above the fields that read it, as static fields are set in the order in which
    /// they are written.
    /// </summary>
    private static readonly Horn Shape = new(new Curve(47, 8, 54, 66, 10, 82, 5, 34), 15.5);
    private static readonly Geometry Body = Shape.Sections((0, 1));
    private static readonly Geometry Mounts = Shape.Sections((0, 0.055), (0.22, 0.255), (0.86, 1));
    private static readonly Geometry Mouth = Shape.Mouth;
    private static readonly Geometry Gleam = Figure.Trace(path =>
    {
        path.Polyline(Shape.Grain(0.1, 0.2, 0.5));
        path.Polyline(Shape.Grain(0.31, 0.7, 0.45));
    });

    private static readonly Geometry Drop = Figure.Of("M0,-6 C2,-2 4,0 4,2.5 A4,4 0 0 1 -4,2.5 C-4,0 -2,-2 0,-6Z");
    private static readonly IBrush Ivory = Paint.Downward((0.1, 0xFFFFF6DE), (0.55, 0xFFE6CFA0), (1, 0xFFA07844));
    private static readonly IBrush Mead = Paint.Across((0, 0xFF9A5208), (1, 0xFFF0A830));
    private static readonly IBrush Board = Paint.Downward((0, 0xFF7A4416), (0.35, 0xFF5A2F0E), (1, 0xFF3A1C08));
    private static readonly IPen Rim = Paint.Line(Paint.Downward((0, 0xFFEFD391), (1, 0xFFB0873E)), 1.8);
    private static readonly IPen Inlay = Paint.Line(0x50D9B265, 1);
    private static readonly IPen Polish = Paint.Line(0xA0FFFFFF, 1.6);

    public static void Draw(DrawingContext context, double width)
    {
        // The right corners have a radius of 29, half the height of 58, so that end is a half
        // circle. The width is held at zero or more because a plate narrower than 45 would make it
        // negative.
        var board = new RoundedRect(new Rect(44, 7, Math.Max(0, width - 45), 58), 6, 29, 29, 6);
        context.DrawRectangle(Board, Rim, board);
        context.DrawRectangle(null, Inlay, board.Deflate(4.5, 4.5));
        // 36 is the middle of the board, which runs from 7 to 65.
        using (context.Place(width - 19, 36))
            context.Fill(Drop, Paint.Gold);

        context.Fill(Body, Ivory, Paint.GoldEdge);
        context.Stroke(Gleam, Polish);
        context.Fill(Mounts, Paint.Gold, Paint.GoldEdge);
        context.Fill(Mouth, Mead, Rim);
        context.DrawEllipse(Paint.Gold, null, Shape.Tip, 3.2, 3.2);
    }
}
