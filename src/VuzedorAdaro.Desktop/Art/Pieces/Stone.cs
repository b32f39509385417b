/*
 * Draws the front and back of a pebble from geometry that the constructor makes once for each
 * variant. PieceBody wraps the variant into 0 to 5 and keeps each stone after its first use, so
 * Kinds needs an entry for each of those numbers. Both sides start from DrawPebble and then add
 * their own finish; the rune itself is cut by the caller through Carving, after DrawFace.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Pieces;

/// <summary>A river pebble with a gilded rune.</summary>
internal sealed class Stone : PieceBody
{
    /// <summary>Three tones from lit to shaded, a tilt, and how far the outline reaches towards each point of the compass.</summary>
    private static readonly (uint Lit, uint Mid, uint Shaded, double Lean, double[] Reach)[] Kinds =
    [
        (0xFF8A93A3, 0xFF586070, 0xFF2E333E, -7, [49, 53, 47, 50, 49, 55, 46, 53]),
        (0xFF849694, 0xFF516362, 0xFF283535, 4, [49, 57, 43, 54, 50, 52, 46, 50]),
        (0xFF9A9087, 0xFF675E57, 0xFF38322E, 16, [50, 52, 49, 46, 53, 46, 48, 56]),
        (0xFF8C8C9C, 0xFF5B5A6B, 0xFF302F3C, -13, [53, 45, 48, 57, 46, 56, 48, 46]),
        (0xFF8A9485, 0xFF576354, 0xFF2C352C, 10, [52, 49, 45, 50, 52, 50, 45, 48]),
        (0xFF9A8882, 0xFF69564F, 0xFF392C29, 0, [48, 56, 49, 48, 49, 56, 48, 46]),
    ];

    /// <summary>
    /// Later strokes are narrower and cover the middle of earlier ones. The pale one, shifted down
    /// and right, shows as a lit lower edge, and the dark one, shifted the other way, as a shaded
    /// upper edge.
    /// </summary>
    private static readonly Carving Gilding =
        new((0x38FFFFFF, 12, 0.7), (0xE0101214, 12, -0.55), (0xFFC79C4E, 8.6, 0.1), (0xFFF7E3AC, 6, 0.45));
    private static readonly Carving BackMark = new((0xE0080A0C, 9.5, -0.5), (0xFF79818A, 6.5, 0.2));
    private static readonly IBrush Side = Paint.Solid(0xFF1B1E21);
    private static readonly IBrush Sheen = Paint.Radial(0.5, 0.5, 0.5, (0, 0x38FFFFFF), (0.5, 0x16FFFFFF), (1, 0x00FFFFFF));
    private static readonly IBrush Cloud = Paint.Solid(0x09000000);
    private static readonly IBrush PaleGrain = Paint.Solid(0x2CFFFFFF);
    private static readonly IBrush DarkGrain = Paint.Solid(0x34000000);
    private static readonly IBrush Unpolished = Paint.Solid(0x70080A0C);
    private static readonly IPen Rim = Paint.Line(Paint.Diagonal((0.1, 0x70FFFFFF), (0.55, 0x10FFFFFF), (0.9, 0x2CFFFFFF)), 0.8);
    private static readonly IPen Shoulder = Paint.Line(Paint.Diagonal((0.1, 0x14FFFFFF), (0.5, 0x00808080), (0.85, 0x28000000)), 4.6);

    private readonly IBrush _body;
    private readonly Geometry _outline;
    private readonly Geometry _clouds;
    private readonly Geometry _paleGrains;
    private readonly Geometry _darkGrains;
    private readonly Geometry _pits;

    public Stone(int variant)
    {
        var (lit, mid, shaded, lean, reach) = Kinds[variant];
        // The four Scatter calls below draw on this one generator in turn, so reordering them or
        // changing a count alters the specks that come after.
        var random = new Random(variant + 11);
        _body = Paint.Radial(0.33, 0.25, 0.88, (0, lit), (0.5, mid), (1, shaded));
        // Eight reaches put the points 45 degrees apart, so angle 90 reads entry 2; another number
        // of entries would break this index. Loop only pulls towards the points, so the outline
        // stays within them.
        _outline = Figure.Trace(path => path.Loop(Figure.Around(reach.Length, angle => reach[(int)angle / 45]))).Turned(lean);
        _clouds = Scatter(random, 46, 0, 35, 1.5, 5);
        _paleGrains = Scatter(random, 46, 0, 40, 0.15, 0.6);
        _darkGrains = Scatter(random, 46, 0, 40, 0.2, 0.7);
        // Pits are centred at least 25 out, which is as far as the back's knot reaches: 50 at a
        // scale of 0.5.
        _pits = Scatter(random, 40, 25, 39, 0.5, 1.5);
    }

    public override Carving Carving => Gilding;

    public override void DrawFace(DrawingContext context)
    {
        DrawPebble(context);
        context.DrawEllipse(Sheen, null, new Point(-12, -22), 22, 16);
        context.Stroke(_outline, Rim);
    }

    public override void DrawBack(DrawingContext context)
    {
        DrawPebble(context);
        // Darkens the finished pebble, so it must come before the pits and the mark.
        context.Fill(_outline, Unpolished, Rim);
        // A pale copy, shifted down and right, peeks out from under the dark pits and makes them
        // look sunken.
        using (context.Place(0.4, 0.6))
            context.Fill(_pits, PaleGrain);
        context.Fill(_pits, Side);
        BackMark.Cut(context, Knot.Triquetra, 0.5);
    }

    private static Geometry Scatter(Random random, int count, double near, double far, double smallest, double largest) =>
        Figure.Trace(path =>
        {
            for (var i = 0; i < count; i++)
            {
                // The square root evens out the spread when near is 0: a quarter of the specks
                // fall within half the radius, which holds a quarter of the area. Without it they
                // would crowd the centre.
                var centre = Figure.Polar(double.Lerp(near, far, Math.Sqrt(random.NextDouble())), random.Between(0, 360));
                // Loop cuts inside its points, and the factor of 1.4 makes up for that: four
                // points at 1.4 give a blob of radius about 1.
                path.Loop(Array.ConvertAll(Figure.Around(4, _ => 1.4 * random.Between(smallest, largest)), point => point + centre));
            }
        });

    private void DrawPebble(DrawingContext context)
    {
        DrawUnderside(context, _outline, Side);
        context.Fill(_outline, _body);
        context.Fill(_clouds, Cloud);
        context.Fill(_paleGrains, PaleGrain);
        context.Fill(_darkGrains, DarkGrain);
        // At 0.95 the 4.6 line is centred 47.5 out on an edge at 50 and ends near 49.7, so the
        // shading stays on the stone.
        using (context.Place(0, 0, 0.95))
            context.Stroke(_outline, Shoulder);
    }
}
