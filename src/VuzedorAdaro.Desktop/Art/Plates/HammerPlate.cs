/*
 * Paints a button plate of any width: an eight-sided iron bar that stretches, with a hammer of
 * fixed size over its left end. Draw works from back to front, so the bar's left end, which starts
 * at 44, disappears behind the hammer's head. Only the bar and the bolt depend on the width; the
 * other shapes are built once and shared by all drawings.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Plates;

/// <summary>A hammer standing before a bar of forged iron.</summary>
internal static class HammerPlate
{
    private static readonly Geometry Head = Figure.Of("M2,6 Q18,10 32,1.5 Q46,10 62,6 Q64.5,20 62,35 Q32,28 2,35 Q-0.5,20 2,6Z");
    private static readonly Geometry Faces = Figure.Of("M9,8 V33 M55,8 V33 M14,20 H20 M44,20 H50");
    private static readonly Geometry Haft = Figure.Of("M26.5,30 H37.5 L38.5,64 H25.5Z");
    private static readonly Geometry Wrap = Figure.Of("M26.5,44 L37.5,40 M26,50 L38,46 M26,56 L38,52 M26,62 L38,58");
    private static readonly Geometry Fittings = Figure.Of("M24,31.5 H40 L39,37 H25Z M25,62 H39 L43,69 Q32,73 21,69Z");
    /// <summary>
    /// Drawn left of its own origin, from -26 to -11, as Draw places that origin at the bar's right
    /// edge.
    /// </summary>
    private static readonly Geometry Bolt = Figure.Of("M-15,20 L-26,39 H-19.5 L-23,53 L-11,33 H-17.5Z");
    private static readonly IBrush Iron = Paint.Downward((0, 0xFF484A52), (0.25, 0xFF30323A), (1, 0xFF1A1B20));
    private static readonly IBrush Silver = Paint.Downward((0, 0xFFF2F4F7), (0.45, 0xFFB9C0CA), (1, 0xFF78818E));
    private static readonly IBrush Leather = Paint.Across((0, 0xFFC08A4C), (1, 0xFF6B3F1C));
    private static readonly IPen Rim = Paint.Line(Paint.Downward((0, 0xFFE6C67E), (1, 0xFFA47C38)), 1.6);
    private static readonly IPen Inlay = Paint.Line(0x48D9B265, 1);
    private static readonly IPen Niello = Paint.Line(0xFF23262D, 1.2);
    /// <summary>
    /// The knot is drawn at a scale of 0.21, which shrinks the pen too: 7 becomes about 1.5, close
    /// to the other engraved lines.
    /// </summary>
    private static readonly IPen KnotNiello = Paint.Line(0xFF23262D, 7);

    public static void Draw(DrawingContext context, double width)
    {
        context.Fill(Bar(width, 0), Iron, Rim);
        context.Stroke(Bar(width, 4.5), Inlay);
        using (context.Place(width - 1, 0))
            context.Fill(Bolt, Paint.Gold);

        context.Fill(Haft, Leather, Niello);
        context.Stroke(Wrap, Niello);
        context.Fill(Fittings, Paint.Gold, Paint.GoldEdge);
        context.Fill(Head, Silver, Niello);
        context.Stroke(Faces, Niello);
        using (context.Place(32, 20.5, 0.21))
            context.Stroke(Knot.Triquetra, KnotNiello);
    }

    private static Geometry Bar(double width, double inset)
    {
        var (left, top, right, bottom) = (44 + inset, 7 + inset, width - 1 - inset, 66 - inset);
        // The corners shrink more slowly than the sides so that the slanted edges keep the same
        // distance as the straight ones. At an inset of 4.5 the cut is 8.3, and the slanted edges
        // lie about 4.45 apart.
        var cut = 11 - inset * 0.6;
        return Figure.Trace(path => path.Polygon(
            new Point(left + cut, top), new(right - cut, top), new(right, top + cut), new(right, bottom - cut),
            new(right - cut, bottom), new(left + cut, bottom), new(left, bottom - cut), new(left, top + cut)));
    }
}
