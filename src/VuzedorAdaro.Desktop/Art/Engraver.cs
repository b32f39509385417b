using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>Draws in a single ink, from a faint wash at a strength near 0 to the full colour at 1.</summary>
internal sealed class Engraver(DrawingContext context, IBrush ink)
{
    public DrawingContext Context => context;

    public IBrush Ink => ink;

    public void Line(Geometry shape, double width, double strength = 1)
    {
        using (context.PushOpacity(strength))
            context.Stroke(shape, Paint.Line(ink, width));
    }

    public void Wash(Geometry shape, double strength = 1)
    {
        using (context.PushOpacity(strength))
            context.Fill(shape, ink);
    }

    /// <summary>A shape washed to the given strength, inside a line of full colour.</summary>
    public void Plate(Geometry shape, double strength, double lineWidth = 2)
    {
        Wash(shape, strength);
        Line(shape, lineWidth);
    }

    public void Circle(double radius, double width, double strength)
    {
        using (context.PushOpacity(strength))
            context.DrawEllipse(null, Paint.Line(ink, width), default, radius, radius);
    }

    public void Rune(Rune rune, Point centre, double height, double angle, double strength = 1)
    {
        using (context.PushOpacity(strength))
            context.Stroke(rune, Paint.Line(ink, 10), centre, height, angle);
    }

    /// <summary>Keeps what is drawn next within a <see cref="Figure.Outside"/>, as there is no background colour to cover it with.</summary>
    public DrawingContext.PushedState Behind(Geometry outside) => context.PushGeometryClip(outside);
}
