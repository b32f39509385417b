/*
 * Builds and paints one wooden slice whose uneven outline, rings and cracks all follow from its
 * variant number. The constructor works out the five shapes once, from a random sequence seeded by
 * the variant, so the same variant gives the same slice. DrawFace and DrawBack only paint: both go
 * through DrawSlice for the rim and the flat surface, then add what belongs to their own side.
 */
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;

namespace VuzedorAdaro.Desktop.Art.Pieces;

/// <summary>A slice of a branch, bark on, with the rune burnt in.</summary>
internal sealed class WoodSlice : PieceBody
{
    private static readonly Carving Burn =
        new((0x28803C0C, 17, 0), (0xB0FCE9C0, 10.5, 0.7), (0xFF2A1306, 10.5, -0.1), (0xFF4E260E, 5.5, 0.5));
    private static readonly Carving BackMark = new((0xE01E0F05, 9.5, -0.5), (0xFFA87C4A, 6.5, 0.2));
    private static readonly IBrush Side = Paint.Solid(0xFF2A170A);
    private static readonly IBrush Bark = Paint.Diagonal((0.1, 0xFF7A4F2A), (0.9, 0xFF43270F));
    private static readonly IBrush Sawn = Paint.Radial(0.38, 0.32, 0.78, (0, 0xFFF3D8A6), (0.6, 0xFFE0B87C), (1, 0xFFC4914F));
    private static readonly IBrush Weathered = Paint.Radial(0.38, 0.32, 0.78, (0, 0xFF74502F), (1, 0xFF41280F));
    private static readonly IPen Bast = Paint.Line(0xC08F5A26, 1.1);
    private static readonly IPen YearRing = Paint.Line(0x408A5420, 0.65);
    private static readonly IPen Fissure = Paint.Line(0x80200F04, 0.7);

    private readonly Geometry _bark;
    private readonly Geometry _face;
    private readonly Geometry _rings;
    private readonly Geometry _fissures;
    private readonly Geometry _furrows;

    public WoodSlice(int variant)
    {
        // One sequence feeds all the shapes in turn, so adding, dropping or moving a draw from it
        // alters the shapes made after it.
        var random = new Random(variant + 5);
        var pith = Figure.Polar(random.Between(3, 8), variant * 137);
        // Pushes the outline out of round by at most 2.4 percent. The two waves repeat every 120
        // and 180 degrees, which both divide 360, so the loop closes without a step.
        double Girth(double angle) =>
            1 + 0.014 * double.SinPi(angle / 60 + variant / 3.0) + 0.01 * double.SinPi(angle / 90 - variant / 3.0);

        _bark = Figure.Trace(path => path.Loop(Figure.Around(48, angle => Girth(angle) * random.Between(46.6, 48.4))));
        _face = Figure.Trace(path => path.Loop(Figure.Around(20, angle => Girth(angle) * random.Between(42.6, 43.4))));
        _rings = Figure.Trace(path =>
        {
            for (var radius = 3.0; radius < 41; radius += random.Between(3, 6))
            {
                // The rings drift from the pith to the middle as they grow: at radius 3 a centre
                // keeps 93 percent of the pith's offset, at 21 half of it.
                var centre = pith * (1 - radius / 42);
                var ring = Figure.Around(12, angle => Girth(angle) * radius * random.Between(1, 1.04));
                path.Loop(Array.ConvertAll(ring, point => point + centre));
            }
        });
        _fissures = Figure.Trace(path =>
        {
            // Ending below 356 leaves more than 4 degrees between the start of the last crack and
            // the first one at 0.
            for (var angle = 0.0; angle < 356; angle += random.Between(7, 17))
                path.Polyline(Figure.Polar(43.8 * Girth(angle), angle), Figure.Polar(46.6 * Girth(angle), angle + random.Between(-2, 2)));
        });
        _furrows = Figure.Trace(path =>
        {
            for (var angle = 0.0; angle < 356; angle += random.Between(6, 12))
                path.Polyline(Figure.Polar(random.Between(27, 36), angle), Figure.Polar(41, angle + random.Between(-2, 2)));
        });
    }

    public override Carving Carving => Burn;

    public override void DrawFace(DrawingContext context)
    {
        DrawSlice(context, Sawn);
        context.Stroke(_rings, YearRing);
    }

    public override void DrawBack(DrawingContext context)
    {
        DrawSlice(context, Weathered);
        context.Stroke(_furrows, Fissure);
        BackMark.Cut(context, Knot.Triquetra, 0.5);
    }

    private void DrawSlice(DrawingContext context, IBrush surface)
    {
        DrawUnderside(context, _bark, Side);
        // The bark is filled whole and the face laid over it, so bark shows only as a rim, which
        // is where the cracks lie.
        context.Fill(_bark, Bark);
        context.Stroke(_fissures, Fissure);
        context.Fill(_face, surface, Bast);
    }
}
