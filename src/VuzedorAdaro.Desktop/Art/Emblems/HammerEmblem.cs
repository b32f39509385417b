/*
 * Engraves a hammer over a ring of runes. The geometry is built once, around the ring's centre,
 * and Draw lays it down from back to front. Head, haft and pommel are drawn whole, but the details
 * of the head and the lightning are described for the right side and repeated on the left by
 * Mirrored.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Emblems;

/// <summary>The hammer upright behind the piece, with lightning leaping from both its faces.</summary>
internal static class HammerEmblem
{
    private static readonly Geometry Head = Figure.Of("""
        M0,-217 Q56,-192 134,-208 L146,-196 Q151,-162 146,-128 L134,-116 Q0,-142 -134,-116 L-146,-128 Q-151,-162 -146,-196 L-134,-208
        Q-56,-192 0,-217Z
        """);

    private static readonly Geometry Haft = Figure.Of("M-21,-128 H21 V182 H-21Z");
    /// <summary>
    /// The area that the ring may be drawn in, so that its circles stop at the hammer's edge.
    /// Static fields are set in the order they are written, so Head and Haft must stay above it.
    /// </summary>
    private static readonly Geometry BesideHammer = Figure.Outside(Head).Without(Haft);
    private static readonly Geometry Pommel = Figure.Of("M-25,182 H25 Q26,196 38,206 Q0,228 -38,206 Q-26,196 -25,182Z");
    private static readonly Geometry Wrap = Figure.Trace(path =>
    {
        // Five crosses, from 107 to 167; the last one ends at 182, exactly where the haft does.
        for (var y = 107; y < 180; y += 15)
        {
            path.Polyline(new(-21, y), new(21, y + 15));
            path.Polyline(new(21, y), new(-21, y + 15));
        }
    });

    private static readonly Geometry Face =
        Figure.Of("M122,-206 L134,-208 L146,-196 Q151,-162 146,-128 L134,-116 L122,-118 Q128,-162 122,-206Z");
    /// <summary>
    /// Left open at x = 0, where its mirror image joins on.
    /// </summary>
    private static readonly Geometry Panel = Figure.Of("M0,-208 Q52,-187 114,-196 Q118,-162 114,-128 Q56,-137 0,-137");
    private static readonly Geometry Plait = Figure.Trace(path =>
    {
        // Two waves in opposite phase, each breaking at every other crossing.
        foreach (var (from, to, side) in (ReadOnlySpan<(double, double, int)>)[(0, 0.85, 1), (1.15, 3, 1), (0, 1.85, -1), (2.15, 3, -1)])
        {
            // The waves cross where t is a whole number. The first has its gap around 1 and the
            // second around 2, so they take turns in passing over.
            var turns = Enumerable.Range(0, 33).Select(i => double.Lerp(from, to, i / 32.0));
            path.Polyline([.. turns.Select(t => new Point(30 + 26 * t, -163 + side * (8 + 2.5 * t) * Math.Sin(Math.PI * t)))]);
        }
    });

    private static readonly Geometry Bolts = Figure.Trace(path =>
    {
        Bolt(path, 9, new(156, -138), new(196, -98), new(184, -84), new(224, -30), new(206, -18),
            new(236, 56), new(218, 64), new(262, 196));
        Bolt(path, 7, new(158, -168), new(210, -152), new(204, -138), new(262, -116), new(256, -102), new(326, -62));
        Bolt(path, 5, new(157, -192), new(206, -202), new(208, -189), new(256, -197), new(258, -185), new(324, -182));
        // The last three bolts are branches and start on the course of a longer one: (228,94) and
        // (236,118) lie on the last leg of the first bolt, and (232,-127) on the third leg of the
        // second. Move them together.
        Bolt(path, 3.5, new(228, 94), new(198, 126), new(208, 134), new(156, 194));
        Bolt(path, 3, new(236, 118), new(274, 122), new(272, 134), new(322, 156));
        Bolt(path, 3, new(232, -127), new(238, -94), new(229, -90), new(250, -48));
    });

    public static void Draw(Engraver engraver)
    {
        // The gaps keep the runes clear of the head at the top and of the haft at the bottom.
        using (engraver.Behind(BesideHammer))
            RuneRing.Draw(engraver, 132, 164, 41, 10);
        engraver.Plate(Haft, 0.18);
        engraver.Line(Wrap, 1.5, 0.9);
        engraver.Plate(Pommel, 0.45);
        engraver.Plate(Head, 0.2, 2.4);
        engraver.Context.Mirrored(() =>
        {
            engraver.Plate(Face, 0.4, 1.4);
            engraver.Line(Panel, 1.1, 0.75);
            engraver.Line(Plait, 2.6);
            // Two wide, faint strokes under the solid fill make the lightning glow.
            engraver.Line(Bolts, 16, 0.05);
            engraver.Line(Bolts, 7, 0.1);
            engraver.Wash(Bolts);
        });
        using (engraver.Context.Place(0, -162, 0.62))
            engraver.Line(Knot.Triquetra, 4.6);
    }

    /// <summary>A jagged stroke that thins to nothing, as if written with a broad nib held across its course.</summary>
    private static void Bolt(StreamGeometryContext path, double width, params Point[] course)
    {
        var across = Figure.Heading(course[^1] - course[0]) + 90;
        // Half the stroke's width at a point, in one fixed direction for the whole bolt. For width
        // 9 and eight points it is 1.35 at the start, 4.41 at the second point and 0 at the last,
        // where both edges meet in a tip.
        Point Half(int i) => Figure.Polar(width / 2 * (i == 0 ? 0.3 : 1 - Math.Pow(i / (course.Length - 1.0), 2)), across + 30);
        path.Polygon([.. course.Select((point, i) => point - Half(i)), .. course.Select((point, i) => point + Half(i)).Reverse()]);
    }
}
