using Avalonia;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art.Motifs;

/// <summary>Interlace as centre lines that break wherever a strand passes under another.</summary>
internal static class Knot
{
    /// <summary>Three pointed loops around the origin, reaching 50 from it.</summary>
    public static Geometry Triquetra { get; } = Figure.Trace(path =>
    {
        for (var angle = 0; angle < 360; angle += 120)
        {
            var turn = Matrix.CreateRotation(double.DegreesToRadians(angle));
            var strand = new Curve(-43.3, 25, -30, -30, 30, -30, 43.3, 25);
            foreach (var (from, to) in (ReadOnlySpan<(double, double)>)[(0, 0.225), (0.41, 1)])
                path.Polyline(Array.ConvertAll(strand.Alongside(_ => 0, from, to), point => point * turn));
        }
    });
}
