using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// Holds a label as large as its room allows: shrunk on one line where it is too long, or, where it may wrap, on more
/// lines when the height holds them at a larger size.
/// </summary>
public sealed class FitLines : Decorator
{
    public static readonly StyledProperty<bool> CanWrapProperty = AvaloniaProperty.Register<FitLines, bool>(nameof(CanWrap));

    private double _scale = 1;

    static FitLines() => AffectsMeasure<FitLines>(CanWrapProperty);

    public bool CanWrap
    {
        get => GetValue(CanWrapProperty);
        set => SetValue(CanWrapProperty, value);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (Child is not { } child)
            return default;

        child.Measure(Size.Infinity);
        var oneLine = child.DesiredSize;
        _scale = ScaleWithin(oneLine, availableSize);
        if (_scale >= 1 || !CanWrap || double.IsInfinity(availableSize.Width))
            return oneLine * _scale;

        var lines = Wrapped(child, availableSize.Width);
        var wrapped = ScaleWithin(lines, availableSize);
        if (wrapped > _scale)
        {
            _scale = wrapped;
            return Balanced(child, lines) * _scale;
        }

        child.Measure(Size.Infinity);
        return oneLine * _scale;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        if (Child is not { } child)
            return default;

        child.Arrange(new Rect(child.DesiredSize));
        child.RenderTransformOrigin = RelativePoint.TopLeft;
        child.RenderTransform = _scale < 1 ? new ScaleTransform(_scale, _scale) : null;
        return child.DesiredSize * _scale;
    }

    private static Size Wrapped(Control child, double width)
    {
        child.Measure(new Size(width, double.PositiveInfinity));
        return child.DesiredSize;
    }

    // The narrowest width that needs no more lines, so that the last line is not left with a word alone.
    private static Size Balanced(Control child, Size lines)
    {
        var (narrow, wide) = (0.0, lines.Width);
        while (wide - narrow > 1)
        {
            var width = (narrow + wide) / 2;
            if (Wrapped(child, width).Height > lines.Height)
                narrow = width;
            else
                wide = width;
        }

        return Wrapped(child, wide);
    }

    private static double ScaleWithin(Size size, Size room) => Math.Min(1, Math.Min(room.Width / size.Width, room.Height / size.Height));
}
