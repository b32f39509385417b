using Avalonia;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>A cubic Bézier curve as the spine of something that grows along it: a bough, a root, a horn.</summary>
internal readonly record struct Curve(Point Start, Point Lead, Point Trail, Point End)
{
    private const double StepLength = 4;

    public Curve(double x0, double y0, double x1, double y1, double x2, double y2, double x3, double y3)
        : this(new Point(x0, y0), new Point(x1, y1), new Point(x2, y2), new Point(x3, y3))
    {
    }

    public Point At(double t)
    {
        var u = 1 - t;
        return Start * (u * u * u) + Lead * (3 * u * u * t) + Trail * (3 * u * t * t) + End * (t * t * t);
    }

    public double HeadingAt(double t) => Figure.Heading(At(t + 0.001) - At(t - 0.001));

    /// <summary>The point that lies a distance to the right of the curve, looking along it.</summary>
    public Point Beside(double t, double distance) => At(t) + Figure.Polar(distance, HeadingAt(t) + 90);

    public Point[] Alongside(Func<double, double> distanceAt, double from = 0, double to = 1)
    {
        var steps = 12 + (int)(Point.Distance(At(from), At(to)) / StepLength);
        var points = new Point[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = double.Lerp(from, to, (double)i / steps);
            points[i] = Beside(t, distanceAt(t));
        }

        return points;
    }

    /// <summary>The clockwise outline of a stroke of changing width.</summary>
    public Point[] Outline(Func<double, double> widthAt) =>
        [.. Alongside(t => -widthAt(t) / 2), .. Alongside(t => widthAt(t) / 2, 1, 0)];
}
