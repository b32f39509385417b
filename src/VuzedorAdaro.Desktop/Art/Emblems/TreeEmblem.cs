/*
 * Draws an emblem in one ink: a tree with boughs, roots and leaves in front of a rune ring, and a
 * carved stone on each side. The limb tables feed both the wood and the nearest leaves, while two
 * further leaf layers are scattered from fixed seeds. The shapes are built once and Draw only lays
 * them down. Static fields are set in the order they are written, so the limb tables must stay
 * above the shapes that read them.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art.Emblems;

/// <summary>The world ash, its trunk rising behind the piece, between two standing stones. Only the right half is described.</summary>
internal static class TreeEmblem
{
    /// <summary>
    /// Twigs picks these by index, so a bough added or moved here needs its match there.
    /// </summary>
    private static readonly (Curve Spine, double Width)[] Boughs =
    [
        (new(4, -100, 2, -150, 8, -176, 26, -196), 13),
        (new(10, -100, 10, -176, 60, -176, 112, -190), 14),
        (new(18, -100, 16, -196, 130, -150, 216, -164), 15),
        (new(66, -160, 150, -160, 200, -110, 284, -108), 8),
        (new(124, -147, 170, -124, 176, -84, 226, -58), 5.5),
    ];

    private static readonly (Curve Spine, double Width)[] Roots =
    [
        (new(4, 100, 0, 170, 22, 180, 8, 216), 13),
        (new(12, 100, 10, 196, 60, 180, 84, 214), 14),
        (new(20, 100, 16, 206, 110, 160, 180, 210), 15),
        (new(44, 160, 110, 186, 190, 158, 290, 192), 8),
    ];

    private static readonly Geometry Wood = Figure.Trace(path =>
    {
        foreach (var (spine, width) in Boughs.Concat(Roots))
            Taper(path, spine, width);
        foreach (var twig in Twigs())
            Taper(path, twig, 2.4);
        foreach (var rootlet in Roots.SelectMany(root => Shoots(root.Spine, 0.55, 3, 30)))
            Taper(path, rootlet, 3);
    });

    private static readonly Geometry NearLeaves = Foliage(Twigs().Concat(Boughs.Select(bough => Tip(bough.Spine))));
    private static readonly Geometry MiddleLeaves = Canopy(seed: 3);
    private static readonly Geometry FarLeaves = Canopy(seed: 8);
    /// <summary>
    /// The ring is clipped to this, which leaves out a strip 32 wide on either side of the centre,
    /// so it cannot show through the trunk.
    /// </summary>
    private static readonly Geometry BesideTrunk = Figure.Outside(new RectangleGeometry(new Rect(-32, -170, 64, 340)));
    private static readonly Geometry Menhir =
        Figure.Of("M-36,0 L-38,-42 L-31,-100 Q-25,-126 -8,-135 L8,-137 Q24,-128 29,-106 L37,-48 L36,0Z");
    /// <summary>
    /// Repeats the right-hand points of Menhir, so the two outlines must change together.
    /// </summary>
    private static readonly Geometry MenhirSide = Figure.Of("M8,-137 Q24,-128 29,-106 L37,-48 L36,0 H26 L27,-50 L20,-104Z");
    private static readonly Geometry Ground = Figure.Of("""
        M-56,0 H62 M-42,0 Q-43,-8 -49,-13 M42,0 Q43,-11 49,-17 M48,0 Q51,-6 57,-8 M-37,-36 L-29,-31 L-27,-21 M-30,-102 L-22,-98
        """);

    public static void Draw(Engraver engraver)
    {
        using (engraver.Behind(BesideTrunk))
            RuneRing.Draw(engraver, 126, 152, 19, 19);
        // The faintest leaves go down first and the wood last. The stones stay outside this call
        // because their inscriptions differ.
        engraver.Context.Mirrored(() =>
        {
            engraver.Wash(FarLeaves, 0.17);
            engraver.Wash(MiddleLeaves, 0.36);
            engraver.Wash(NearLeaves);
            engraver.Wash(Wood);
        });
        DrawStone(engraver, -204, [Rune.Eihwaz, Rune.Berkana, Rune.Jera]);
        DrawStone(engraver, 204, [Rune.Laguz, Rune.Ingwaz, Rune.Dagaz]);
    }

    private static void DrawStone(Engraver engraver, double x, Rune[] inscription)
    {
        using var place = engraver.Context.Place(x, 160);
        engraver.Plate(Menhir, 0.16);
        engraver.Wash(MenhirSide, 0.35);
        engraver.Line(Ground, 1.6, 0.9);
        // Centres fall at -100, -64 and -28; a fourth rune would land at 8, below the foot of the
        // stone.
        for (var i = 0; i < inscription.Length; i++)
            engraver.Rune(inscription[i], new Point(-3, -100 + 36 * i), 25, 0);
    }

    /// <summary>
    /// A width of 14 gives 14.9 at the root, about 7.2 halfway and 0.9 at the end, so the tip never
    /// thins to nothing.
    /// </summary>
    private static void Taper(StreamGeometryContext path, Curve spine, double width) =>
        path.Polygon(spine.Outline(t => 0.9 + width * Math.Pow(1 - t, 1.15)));

    /// <summary>
    /// Wood and NearLeaves each call this. Nothing in it is random, so the leaves sit on the very
    /// twigs that are drawn.
    /// </summary>
    private static IEnumerable<Curve> Twigs() =>
    [
        .. Shoots(Boughs[0].Spine, 0.72, 1, 20),
        .. Shoots(Boughs[1].Spine, 0.5, 3, 22),
        .. Shoots(Boughs[2].Spine, 0.72, 3, 28),
        .. Shoots(Boughs[3].Spine, 0.55, 4, 30),
        .. Shoots(Boughs[4].Spine, 0.5, 3, 26),
    ];

    /// <summary>Side shoots that leave a limb to the left and right in turn.</summary>
    private static IEnumerable<Curve> Shoots(Curve limb, double from, int count, double length)
    {
        for (var i = 0; i < count; i++)
        {
            // The share i / count stays below 1, so no shoot starts at 0.98 itself: from 0.5 with
            // three shoots, t is 0.5, 0.66 and 0.82.
            var t = double.Lerp(from, 0.98, (double)i / count);
            var (start, heading, side) = (limb.At(t), limb.HeadingAt(t), i % 2 == 0 ? -1 : 1);
            // The angle from the limb widens from 25 to 46 degrees with distance, which bends the
            // shoot outwards.
            yield return new Curve(
                start,
                start + Figure.Polar(length * 0.35, heading + side * 25),
                start + Figure.Polar(length * 0.7, heading + side * 38),
                start + Figure.Polar(length, heading + side * 46));
        }
    }

    /// <summary>
    /// Recasts the last tenth of a bough as a curve of its own, so that Foliage can dress it like a
    /// twig.
    /// </summary>
    private static Curve Tip(Curve bough) => new(bough.At(0.9), bough.At(0.933), bough.At(0.966), bough.End);

    /// <summary>Loose leaves that fill the dome of the crown and keep clear of the ring.</summary>
    private static Geometry Canopy(int seed) => Figure.Trace(path =>
    {
        const int Spacing = 17;
        // A fixed seed gives the same crown each time. Rejected places use up fewer random
        // numbers, so a change to the bounds also alters the leaves that follow.
        var random = new Random(seed);
        for (var x = 6; x < 300; x += Spacing)
        {
            for (var y = -204; y < -50; y += Spacing)
            {
                var stalk = new Point(x + random.Between(-5, 5), y + random.Between(-5, 5));
                // The dome is an ellipse centred on (0, -84). A stalk at (200, -110) scores about
                // 0.71 and lies 228 from the origin, so it passes both tests.
                var isUnderDome = double.Hypot(stalk.X / 296, (stalk.Y + 84) / 122) < 1;
                // Leaves fan out from (0, -110), give or take 40 degrees.
                if (isUnderDome && double.Hypot(stalk.X, stalk.Y) > 166)
                    path.Leaf(stalk, Figure.Heading(stalk + new Point(0, 110)) + random.Between(-40, 40), random.Between(13, 17));
            }
        }
    });

    private static Geometry Foliage(IEnumerable<Curve> twigs) => Figure.Trace(path =>
    {
        foreach (var twig in twigs)
        {
            path.Leaf(twig.End, twig.HeadingAt(1), 17);
            foreach (var t in (ReadOnlySpan<double>)[0.55, 0.95])
            {
                path.Leaf(twig.At(t), twig.HeadingAt(t) - 52, 14);
                path.Leaf(twig.At(t), twig.HeadingAt(t) + 52, 14);
            }
        }
    });
}
