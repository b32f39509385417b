/*
 * Engraves a horn curving under a ring of runes, with mead at its mouth, wisps of breath above it
 * and three drops beside the ring. Nearly all the parts are cut from one Horn, addressed by how
 * far along it they lie, from 0 at the mouth to 1 at the tip, and by their place across it, from
 * -1 to 1. Changing Shape therefore moves the ornament with it.
 */
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Emblems;

/// <summary>A great horn that cradles the ring, with the breath of the mead curling up from it.</summary>
internal static class HornEmblem
{
    private static readonly Horn Shape = new(new Curve(-199, -100, -256, 286, 296, 288, 196, -110), 54);
    private static readonly Geometry Body = Shape.Sections((0, 1));
    private static readonly Geometry Mouth = Shape.Mouth;
    /// <summary>
    /// The second edge is reversed so that the outline runs round the shape instead of crossing
    /// itself.
    /// </summary>
    private static readonly Geometry Mead =
        Figure.Trace(path => path.Polygon([.. Shape.Hoop(0), .. Shape.Hoop(0, -0.1).Reverse()]));
    /// <summary>
    /// Metal bands, as stretches along the horn. Chasing and Grain fill the spaces between them, so
    /// their numbers must change along with these.
    /// </summary>
    private static readonly Geometry Mounts =
        Shape.Sections((0, 0.01), (0.045, 0.052), (0.27, 0.28), (0.325, 0.335), (0.62, 0.63), (0.655, 0.665), (0.92, 1));

    private static readonly Geometry Chasing = Figure.Trace(path =>
    {
        Zigzag(path, 0.052, 0.085, 10);
        // Drawn twice with the ends swapped, so that the two zigzags cross and form lozenges.
        Zigzag(path, 0.01, 0.045, 8);
        Zigzag(path, 0.045, 0.01, 8);
        Zigzag(path, 0.28, 0.325, 6);
        Zigzag(path, 0.325, 0.28, 6);
        Zigzag(path, 0.63, 0.655, 4);
    });

    private static readonly Geometry Grain = Figure.Trace(path =>
    {
        // Shaded with lines, because a stronger wash of gold turns grey on blue.
        foreach (var (from, to) in (ReadOnlySpan<(double, double)>)[(0.095, 0.262), (0.343, 0.612), (0.673, 0.912)])
        {
            foreach (var across in (ReadOnlySpan<double>)[0.86, 0.68, 0.46, 0.18, -0.7])
            {
                // Lines nearer the middle are shorter. At 0.86 nothing is cut off, while at 0.18
                // about 24% of the stretch goes at both ends.
                var trim = (to - from) * 0.36 * (0.86 - Math.Abs(across));
                path.Polyline(Shape.Grain(from + trim, to - trim, across));
            }
        }
    });

    private static readonly Geometry Breath = Figure.Trace(path =>
    {
        ReadOnlySpan<Curve> wisps =
        [
            new(-236, -120, -268, -160, -206, -168, -232, -210),
            new(-206, -122, -226, -200, -120, -160, -96, -208),
            new(-180, -118, -170, -170, -90, -166, -44, -190),
        ];
        // The wisps are 0.4 wide at their ends and 5.4 in the middle.
        foreach (var wisp in wisps)
            path.Polygon(wisp.Outline(t => 0.4 + 5 * Math.Sin(Math.PI * t)));
    });

    private static readonly Geometry Drop = Figure.Of("M0,-14 C4,-5 9,0 9,6 A9,9 0 0 1 -9,6 C-9,0 -4,-5 0,-14Z");

    public static void Draw(Engraver engraver)
    {
        RuneRing.Draw(engraver, 125, 151);
        engraver.Plate(Body, 0.12, 2.2);
        engraver.Wash(Mounts, 0.95);
        engraver.Line(Chasing, 1.5);
        engraver.Line(Grain, 1.2, 0.75);
        engraver.Line(Mouth, 2.6);
        engraver.Wash(Mead, 0.85);
        engraver.Wash(Breath, 0.8);
        using (engraver.Context.Place(Shape.Tip.X - 6, Shape.Tip.Y - 22, 0.46, 166))
            engraver.Line(Knot.Triquetra, 7);

        // One drop for each of the three draughts in which the mead was stolen.
        foreach (var angle in (ReadOnlySpan<double>)[8, 20, 32])
        {
            // The drops follow the outside of the ring, whose edge is at 151, and shrink clockwise
            // from a scale of about 1.06 to 0.79.
            var drop = Figure.Polar(186, angle);
            using (engraver.Context.Place(drop.X, drop.Y, 1.15 - angle / 90))
                engraver.Wash(Drop, 0.9);
        }
    }

    /// <summary>
    /// Goes across the horn from edge to edge in equal steps while jumping between the two
    /// positions. Four strokes give five points, at -1, -0.5, 0, 0.5 and 1; strokes must not be 0.
    /// </summary>
    private static void Zigzag(StreamGeometryContext path, double from, double to, int strokes) =>
        path.Polyline([.. Enumerable.Range(0, strokes + 1).Select(i => Shape.At(i % 2 == 0 ? from : to, 2.0 * i / strokes - 1))]);
}
