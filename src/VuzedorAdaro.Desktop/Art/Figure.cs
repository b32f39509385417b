using Avalonia;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>Makes geometry. Angles are degrees clockwise from straight up, as on a compass.</summary>
internal static class Figure
{
    public static Geometry Of(string pathData) => Ready(StreamGeometry.Parse(pathData));

    /// <summary>Path data with measurements in it, written the same in every culture.</summary>
    public static Geometry Stretched(FormattableString pathData) => Of(FormattableString.Invariant(pathData));

    public static Geometry Trace(Action<StreamGeometryContext> trace)
    {
        var geometry = new StreamGeometry();
        using (var path = geometry.Open())
        {
            path.SetFillRule(FillRule.NonZero);
            trace(path);
        }

        return Ready(geometry);
    }

    public static Geometry Without(this Geometry shape, Geometry hole) =>
        Ready(new CombinedGeometry(GeometryCombineMode.Exclude, shape, hole));

    /// <summary>
    /// All of an emblem's box but the shape. Made once for each shape: a combined geometry listens to its parts, so one
    /// made at every frame from a shape that lives on would be kept as long as the shape.
    /// </summary>
    public static Geometry Outside(Geometry shape) => new RectangleGeometry(new Rect(-400, -400, 800, 800)).Without(shape);

    public static Geometry Group(IEnumerable<Geometry> parts) => Ready(new GeometryGroup { Children = [.. parts] });

    public static Geometry Turned(this Geometry shape, double angle)
    {
        var turned = shape.Clone();
        turned.Transform = new RotateTransform(angle);
        return Ready(turned);
    }

    public static Point Polar(double radius, double angle)
    {
        var (sin, cos) = Math.SinCos(double.DegreesToRadians(angle));
        return new Point(radius * sin, -radius * cos);
    }

    public static double Heading(Point direction) => double.RadiansToDegrees(Math.Atan2(direction.X, -direction.Y));

    public static double Between(this Random random, double low, double high) => double.Lerp(low, high, random.NextDouble());

    /// <summary>Evenly spaced points around the origin, each at the radius given for its angle.</summary>
    public static Point[] Around(int count, Func<double, double> radiusAt) =>
        [.. Enumerable.Range(0, count).Select(i => 360.0 * i / count).Select(angle => Polar(radiusAt(angle), angle))];

    public static void Polyline(this StreamGeometryContext path, params ReadOnlySpan<Point> points) => path.Join(points, isClosed: false);

    public static void Polygon(this StreamGeometryContext path, params ReadOnlySpan<Point> points) => path.Join(points, isClosed: true);

    /// <summary>A smooth closed curve that the points pull at without lying on it.</summary>
    public static void Loop(this StreamGeometryContext path, params ReadOnlySpan<Point> points)
    {
        path.BeginFigure((points[^1] + points[0]) / 2, true);
        for (var i = 0; i < points.Length; i++)
            path.QuadraticBezierTo(points[i], (points[i] + points[(i + 1) % points.Length]) / 2);
        path.EndFigure(true);
    }

    public static void Dot(this StreamGeometryContext path, Point centre, double radius)
    {
        var reach = new Point(radius, 0);
        path.BeginFigure(centre - reach, true);
        path.ArcTo(centre + reach, new Size(radius, radius), 0, false, SweepDirection.Clockwise);
        path.ArcTo(centre - reach, new Size(radius, radius), 0, false, SweepDirection.Clockwise);
        path.EndFigure(true);
    }

    public static void Leaf(this StreamGeometryContext path, Point stalk, double angle, double length)
    {
        path.BeginFigure(stalk, true);
        path.QuadraticBezierTo(stalk + Polar(length * 0.58, angle - 40), stalk + Polar(length, angle));
        path.QuadraticBezierTo(stalk + Polar(length * 0.58, angle + 40), stalk);
        path.EndFigure(true);
    }

    // Only the thread that made a geometry may build its path. Built at once, it can be shared by apps on other threads.
    private static Geometry Ready(Geometry geometry)
    {
        _ = geometry.Bounds;
        return geometry;
    }

    private static void Join(this StreamGeometryContext path, ReadOnlySpan<Point> points, bool isClosed)
    {
        path.BeginFigure(points[0], isClosed);
        foreach (var point in points[1..])
            path.LineTo(point);
        path.EndFigure(isClosed);
    }
}
