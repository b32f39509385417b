using Avalonia;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art.Motifs;

/// <summary>The shape of a drinking horn. Places on it run from 0 at the mouth to 1 at the tip, and from -1 to 1 across.</summary>
internal sealed class Horn(Curve spine, double mouthRadius)
{
    private const int Steps = 12;

    /// <summary>How far a line around the horn bows towards the tip, as a share of the radius there.</summary>
    private const double Bow = 0.3;

    public Point Tip => spine.End;

    public Geometry Mouth => Figure.Trace(path => path.Polygon([.. Hoop(0), .. Hoop(0, -Bow).Reverse()]));

    public Point At(double along, double across, double bow = Bow) =>
        spine.Beside(along, across * RadiusAt(along))
        + Figure.Polar(bow * RadiusAt(along) * Math.Sqrt(1 - across * across), spine.HeadingAt(along));

    public Point[] Hoop(double along, double bow = Bow) =>
        [.. Enumerable.Range(0, Steps + 1).Select(i => At(along, Math.Cos(Math.PI * i / Steps), bow))];

    public Point[] Grain(double from, double to, double across) => spine.Alongside(t => across * RadiusAt(t), from, to);

    public Geometry Sections(params (double From, double To)[] sections) => Figure.Trace(path =>
    {
        foreach (var (from, to) in sections)
            path.Polygon([.. Hoop(from), .. Grain(from, to, -1), .. Hoop(to).Reverse(), .. Grain(to, from, 1)]);
    });

    private double RadiusAt(double along) => mouthRadius * (0.04 + 0.84 * Math.Pow(1 - along, 0.95) + 0.12 * Math.Exp(-along * 22));
}
