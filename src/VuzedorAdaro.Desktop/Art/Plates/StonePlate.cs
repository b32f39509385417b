/*
 * Paints a button plate with a slab that stretches to the width and, over its left end, a standing
 * stone of fixed size with a gilded tree. Depth comes from drawing the same shape twice, a little
 * apart: a shadow under the slab and the stone, and a light lip beside the dark groove. The order
 * matters, since the stone's shadow has to fall on the finished slab and the stone has to hide the
 * open left end of the border.
 */
using Avalonia;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art.Plates;

/// <summary>A hewn slab behind a standing stone that has a tree cut into it.</summary>
internal static class StonePlate
{
    private static readonly Geometry Menhir = Figure.Of("M3,70 L2,52 L6,22 Q9,8 20,3 L33,1 Q48,3 55,16 L61,46 L62,70Z");
    private static readonly Geometry Tree = Figure.Of("""
        M32,54 V21 M32,45 Q30,38 20,37 M32,45 Q34,38 44,37 M32,37 Q30,30 23,26 M32,37 Q34,30 41,26
        M32,50 Q31,59 18,61 M32,50 Q33,59 46,61 M32,53 Q31,61 26,65 M32,53 Q33,61 38,65
        """);

    private static readonly Geometry Leaves = Figure.Trace(path =>
    {
        // These points are the ends of the trunk and the upper branches in Tree, mirrored about x
        // = 32, so the two have to be changed together.
        ReadOnlySpan<(int, int, int)> twigEnds = [(32, 21, 0), (23, 26, -42), (41, 26, 42), (20, 37, -82), (44, 37, 82)];
        foreach (var (x, y, angle) in twigEnds)
        {
            // Three leaves to a twig, 52 degrees apart, the middle one longer. The twig at -42
            // gets leaves at -94, -42 and 10.
            for (var fan = -1; fan <= 1; fan++)
                path.Leaf(new Point(x, y), angle + fan * 52, fan == 0 ? 12 : 8.5);
        }
    });

    private static readonly Geometry Cracks = Figure.Of("M-24,7 L-20,15 L-23,20 M-20,15 L-14,18 M-3,47 L-10,50 L-13,57");
    private static readonly IBrush Slab = Paint.Downward((0, 0xFF555E62), (0.2, 0xFF414A4E), (1, 0xFF282E32));
    private static readonly IBrush Granite = Paint.Diagonal((0, 0xFF7C8688), (0.5, 0xFF4A5356), (1, 0xFF2A3033));
    private static readonly IBrush Shadow = Paint.Solid(0x58000000);
    private static readonly IPen Arris = Paint.Line(Paint.Downward((0, 0xFFB4BEBE), (1, 0xFF687274)), 1.4);
    private static readonly IPen Groove = Paint.Line(0x90101416, 1.3);
    private static readonly IPen GrooveLip = Paint.Line(0x30FFFFFF, 1.1);
    private static readonly IPen Gilding = Paint.Line(0xFFEBCD88, 2.2);

    public static void Draw(DrawingContext context, double width)
    {
        // The right end is made of relative steps from width - 26, so it keeps its shape at any
        // width: they lead out to width - 1 at y = 43 and back to width - 15 at y = 66.
        var slab = Figure.Stretched($"""
            M40,7 L{width * 0.36},5.5 l5,2 l7,-1.8 L{width * 0.7},7 L{width - 26},6 l15,4 l8,11 l2,22 l-4,16 l-10,7
            L{width * 0.62},67.5 l-6,-2.2 l-6,1.8 L40,66Z
            """);
        using (context.Place(0, 3))
            context.Fill(slab, Shadow);
        context.Fill(slab, Slab, Arris);

        var border = Figure.Stretched($"M50,12.5 H{width - 30} q20,1 20.5,23.5 q-0.5,23 -16,24 H50");
        using (context.Place(0.5, 1.1))
            context.Stroke(border, GrooveLip);
        context.Stroke(border, Groove);
        // The cracks at the right have negative x, so they are placed from the right edge and move
        // with it.
        using (context.Place(width, 0))
            context.Stroke(Cracks, Groove);

        using (context.Place(2.5, 1.5))
            context.Fill(Menhir, Shadow);
        context.Fill(Menhir, Granite, Arris);
        context.Stroke(Tree, Gilding);
        context.Fill(Leaves, Paint.Gold);
    }
}
