using Avalonia;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art.Motifs;

/// <summary>The staves as lines within 270 of the origin.</summary>
internal static class Stave
{
    /// <summary>What crosses each arm of the wayfinder, clockwise from north. Every arm is described pointing up.</summary>
    private static readonly string[] WayfinderArms =
    [
        "M0,0 V-262 M-34,-256 V-216 H34 V-256 M-26,-186 H26 M-26,-168 H26 M-26,-150 H26 M-24,-116 A24,24 0 0 0 24,-116",
        $"M0,0 V-232 M-32,-256 A32,24 0 0 0 32,-256 {Ring(0, -256, 7)} M-30,-196 H30 {Ring(-38, -196, 8)} {Ring(38, -196, 8)} "
            + "M-26,-164 A26,26 0 0 0 26,-164 M-26,-96 A26,26 0 0 1 26,-96",
        "M0,0 V-256 M-34,-256 V-222 H34 V-256 M-43,-256 H-25 M25,-256 H43 M-9,-256 H9 "
            + "M-28,-168 V-192 H28 V-168 M-22,-132 H22 M-22,-112 H22",
        $"M0,0 V-164 {Ring(0, -184, 20)} M0,-204 V-262 M-32,-258 L0,-222 L32,-258 M-26,-140 H26 M-20,-120 H20 M-14,-100 H14",
        "M0,0 V-262 M-20,-258 V-234 H20 V-258 M-40,-246 V-212 H40 V-246 M-26,-182 H26 M-26,-140 A26,22 0 0 1 26,-140 M-20,-112 H20",
        $"M0,0 V-244 {Ring(0, -254, 10)} M-36,-244 A36,36 0 0 0 36,-244 M-26,-184 L26,-144 M26,-184 L-26,-144 M-22,-110 H22",
        "M0,0 V-262 M-32,-258 A32,32 0 0 0 32,-258 M-32,-178 A32,32 0 0 1 32,-178 M-26,-148 H26 M-26,-158 V-138 M26,-158 V-138 "
            + "M-18,-110 H18",
        $"M0,0 V-226 M-30,-226 H30 V-256 H-30Z {Ring(0, -241, 4)} M-30,-198 L0,-176 L30,-198 M-30,-172 L0,-150 L30,-172 "
            + "M-22,-100 V-120 H22 V-100",
    ];

    private static readonly Lazy<Geometry> WayfinderLines = new(() => Wheel(WayfinderArms));

    private static readonly Lazy<Geometry> HelmLines = new(() => Wheel(Enumerable.Repeat(
        "M0,-46 V-264 M-40,-254 A40,46 0 0 0 40,-254 M-28,-176 H28 M-28,-154 H28 M-28,-132 H28 M-19,-102 A19,19 0 0 0 19,-102 "
            + "M0,-46 A46,46 0 0 1 32.53,-32.53",
        8)));

    private static readonly Lazy<Geometry> TriangleBands = new(InterlockTriangles);

    public static Geometry Wayfinder => WayfinderLines.Value;

    public static Geometry Helm => HelmLines.Value;

    /// <summary>Closed bands rather than centre lines, so that it shows which passes over which.</summary>
    public static Geometry Triangles => TriangleBands.Value;

    private static string Ring(int x, int y, int radius) =>
        FormattableString.Invariant($"M{x - radius},{y} a{radius},{radius} 0 0 1 {2 * radius},0 a{radius},{radius} 0 0 1 {-2 * radius},0");

    // One geometry, so that a translucent line is no darker where it crosses another.
    private static Geometry Wheel(IEnumerable<string> arms) => Figure.Group(arms.Select((arm, i) => Figure.Of(arm).Turned(45 * i)));

    /// <summary>Each triangle lies under the next and over the one before, so no two are linked and yet the three hold.</summary>
    private static Geometry InterlockTriangles()
    {
        const double Reach = 200;
        const double Band = 26;
        const double Gap = 6;

        static Geometry Triangle(int index, double grownBy)
        {
            var centre = Figure.Polar(68, 120 * index - 22) + new Point(0, 26);
            var corners = Figure.Around(3, _ => Reach + 2 * grownBy);
            return Figure.Trace(path => path.Polygon(Array.ConvertAll(corners, corner => corner + centre)));
        }

        static Geometry Frame(int index, double margin) => Triangle(index, margin).Without(Triangle(index, -Band - margin));

        return Figure.Group(Enumerable.Range(0, 3).Select(i => Frame(i, 0).Without(Frame(i + 1, Gap))));
    }
}
