/*
 * Engraves a ring of runes with a star on top, a leafy bough curving round it from below and a
 * raven on a perch. Draw passes the left half to Mirrored, which supplies the right one.
 */
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Emblems;

/// <summary>Thought and Memory, facing each other over the ring above a wreath. Only the left half is described.</summary>
internal static class RavenEmblem
{
    /// <summary>
    /// Starts at x = 16, just past the middle, so that the bough and its mirror image cross at the
    /// bottom.
    /// </summary>
    private static readonly Curve Bough = new(16, 206, -84, 190, -176, 146, -184, 40);
    private static readonly Curve Perch = new(-154, -17, -170, -24, -186, -14, -226, -18);
    private static readonly IPen Sheen = Paint.Line(0xD8D6ECFF, 1.7);

    private static readonly Geometry Wood = Figure.Trace(path =>
    {
        path.Polygon(Bough.Outline(t => 4 - 2.6 * t));
        path.Leaf(Bough.End, Bough.HeadingAt(1), 34);
        path.Polygon(Perch.Outline(t => 7 - 3 * t));
    });

    private static readonly Geometry OuterLeaves = Leaves(-40, 38);
    private static readonly Geometry InnerLeaves = Leaves(26, 31);
    private static readonly Geometry Star = Figure.Of("M0,-212 Q2,-192 18,-190 Q2,-188 0,-168 Q-2,-188 -18,-190 Q-2,-192 0,-212Z");

    public static void Draw(Engraver engraver)
    {
        var context = engraver.Context;
        RuneRing.Draw(engraver, 126, 154);
        // The star is symmetrical and stays outside Mirrored, as a second translucent wash would
        // darken it.
        engraver.Wash(Star, 0.85);
        context.Mirrored(() =>
        {
            engraver.Wash(OuterLeaves, 0.7);
            engraver.Wash(InnerLeaves, 0.4);
            engraver.Wash(Wood);
            using (context.Place(-267, -222, 0.85))
                Raven.Draw(context, engraver.Ink, Sheen);
        });
    }

    private static Geometry Leaves(double spread, double length) => Figure.Trace(path =>
    {
        // Nine leaves, from t = 0.16 to 0.96, growing from 0.84 to 1.04 times the length. A
        // negative spread turns them to the left of the bough, away from the ring.
        for (var t = 0.16; t < 1; t += 0.1)
            path.Leaf(Bough.At(t), Bough.HeadingAt(t) + spread, length * (0.8 + 0.25 * t));
    });
}
