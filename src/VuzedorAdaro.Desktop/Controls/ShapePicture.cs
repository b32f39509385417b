/*
 * Draws the hint's spots as dots, scaled alike in both directions to fit the control, with the
 * shape's origin at its centre. A change to the hint or either brush repaints it, and without a
 * hint it draws nothing.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A layout as a few dots, one of which may be marked.</summary>
public sealed class ShapePicture : Control
{
    public static readonly StyledProperty<PositionHint?> HintProperty =
        AvaloniaProperty.Register<ShapePicture, PositionHint?>(nameof(Hint));

    public static readonly StyledProperty<IBrush?> FillProperty = AvaloniaProperty.Register<ShapePicture, IBrush?>(nameof(Fill));

    public static readonly StyledProperty<IBrush?> MarkedFillProperty =
        AvaloniaProperty.Register<ShapePicture, IBrush?>(nameof(MarkedFill));

    private const double DotRadius = 58;

    static ShapePicture() => AffectsRender<ShapePicture>(HintProperty, FillProperty, MarkedFillProperty);

    public PositionHint? Hint
    {
        get => GetValue(HintProperty);
        set => SetValue(HintProperty, value);
    }

    public IBrush? Fill
    {
        get => GetValue(FillProperty);
        set => SetValue(FillProperty, value);
    }

    public IBrush? MarkedFill
    {
        get => GetValue(MarkedFillProperty);
        set => SetValue(MarkedFillProperty, value);
    }

    public override void Render(DrawingContext context)
    {
        if (Hint is not { Shape: var shape, Marked: var marked })
            return;

        // The radius is added so that the outermost dots aren't cut off. The shape needs at least
        // one spot, as Max throws on none.
        var reach = DotRadius + shape.Max(spot => Math.Max(Math.Abs(spot.X), Math.Abs(spot.Y)));
        // The floor of 4 * 58 = 232 keeps small shapes from swelling: a lone spot at the origin in
        // a 116 by 116 control gets scale 58 / 232 = 0.25, a radius of 14.5.
        var scale = Math.Min(Bounds.Width, Bounds.Height) / 2 / Math.Max(reach, 4 * DotRadius);
        var centre = new Rect(Bounds.Size).Center;
        foreach (var (index, spot) in shape.Index())
        {
            // Y is negated because the shape counts upwards and the screen downwards.
            var point = centre + (new Vector(spot.X, -spot.Y) * scale);
            context.DrawEllipse(index == marked ? MarkedFill : Fill, null, point, DotRadius * scale, DotRadius * scale);
        }
    }
}
