using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>Moves the origin of a drawing, so that each part can be drawn in coordinates of its own.</summary>
internal static class Placement
{
    /// <summary>Scales a picture evenly into the bounds, with the origin at their centre.</summary>
    public static DrawingContext.PushedState Fit(this DrawingContext context, Size bounds, double width, double height) =>
        context.Place(bounds.Width / 2, bounds.Height / 2, Math.Min(bounds.Width / width, bounds.Height / height));

    public static DrawingContext.PushedState Place(this DrawingContext context, double x, double y, double scale = 1, double angle = 0) =>
        context.PushTransform(
            Matrix.CreateScale(scale, scale) * Matrix.CreateRotation(double.DegreesToRadians(angle)) * Matrix.CreateTranslation(x, y));

    public static DrawingContext.PushedState Turn(this DrawingContext context, double angle) => context.Place(0, 0, angle: angle);

    /// <summary>Draws one half of a picture and then its mirror image about the vertical axis.</summary>
    public static void Mirrored(this DrawingContext context, Action drawHalf)
    {
        drawHalf();
        using (context.PushTransform(Matrix.CreateScale(-1, 1)))
            drawHalf();
    }

    public static void Fill(this DrawingContext context, Geometry shape, IBrush brush, IPen? edge = null) =>
        context.DrawGeometry(brush, edge, shape);

    public static void Stroke(this DrawingContext context, Geometry shape, IPen pen) => context.DrawGeometry(null, pen, shape);

    /// <summary>Strokes a rune centred on a point. The pen's width is in the units of the rune's own box.</summary>
    public static void Stroke(this DrawingContext context, Rune rune, IPen pen, Point centre, double height, double angle = 0)
    {
        using (context.Place(centre.X, centre.Y, height / 100, angle))
        using (context.Place(-30, -50))
            context.Stroke(RuneStrokes.Of(rune), pen);
    }
}
