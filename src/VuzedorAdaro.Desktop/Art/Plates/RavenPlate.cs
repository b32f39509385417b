/*
 * Paints a button plate with a feather that stretches to the width and, over its left end, a moon
 * with a raven in front of it. The feather's outline and barbs are worked out anew in each Draw,
 * while the moon is fixed. Two clips do the trimming: one cuts the barbs to the feather, the other
 * cuts the raven to the moon.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Plates;

/// <summary>A long flight feather behind a raven against the moon.</summary>
internal static class RavenPlate
{
    /// <summary>
    /// Must come before Moon, which reads it while the static fields are being set.
    /// </summary>
    private static readonly Point MoonCentre = new(33, 36);
    private static readonly Geometry Moon = Figure.Trace(path => path.Dot(MoonCentre, 30));
    private static readonly IBrush Moonlight = Paint.Radial(0.6, 0.35, 0.7, (0, 0xFFFFFFFF), (1, 0xFFCFDDF0));
    private static readonly IBrush Vane = Paint.Downward((0, 0xFF2C4D86), (0.48, 0xFF172B52), (0.52, 0xFF101E3C), (1, 0xFF1A2C54));
    private static readonly IBrush Black = Paint.Solid(0xFF0C1428);
    private static readonly IPen Barb =
        Paint.Line(Paint.Downward((0, 0x58A8CCFF), (0.36, 0x08A8CCFF), (0.64, 0x08A8CCFF), (1, 0x40A8CCFF)), 0.9);
    private static readonly IPen Shaft = Paint.Line(0x90A8CCFF, 1.2);
    private static readonly IPen Sheen = Paint.Line(0xFF9DB9E4, 2.6);
    private static readonly IPen Bezel = Paint.Line(0xFF123A75, 3);

    public static void Draw(DrawingContext context, double width)
    {
        // Lengths tied to the width slide or stretch, and the small relative steps cut notches of
        // fixed size. The first goes 5 back and 6 down, then 17 on and 6 up, and so returns to the
        // top edge 12 further along.
        var feather = Figure.Stretched($"""
            M44,28 Q56,7 88,6 H{width * 0.42} l-5,6 l17,-6 H{width - 84} l-8,8 l22,-7.6 Q{width - 20},9 {width},36
            Q{width - 12},52 {width - 32},60 l-15,-3 l7,5.6 Q{width - 54},66 {width - 72},66 H{width * 0.58} l-17,-6 l5,6 H88 Q56,65 44,44Z
            """);
        context.Fill(feather, Vane);
        using (context.PushGeometryClip(feather))
            context.Stroke(Barbs(width), Barb);
        context.DrawLine(Shaft, new Point(width - 28, 36), new Point(width - 4, 36));

        context.Fill(Moon, Moonlight);
        using (context.PushGeometryClip(Moon))
        using (context.Place(-7, 15, 0.3))
            Raven.Draw(context, Black, Sheen);
        // Stroked after the clip has ended, or the outer half of the line would be cut away.
        context.Stroke(Moon, Bezel);
    }

    private static Geometry Barbs(double width) => Figure.Trace(path =>
    {
        // Each barb is an arrowhead with its point on the middle line at 36. They run past the
        // feather's outline at both ends, and the clip in Draw trims them.
        for (var x = 20.0; x < width; x += 8)
            path.Polyline(new(x + 46, 6), new(x + 16, 22), new(x, 36), new(x + 16, 50), new(x + 46, 66));
    });
}
