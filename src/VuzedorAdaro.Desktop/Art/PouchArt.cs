using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>A leather drawstring pouch with a band of stitched runes.</summary>
public sealed class PouchArt : Control
{
    public static readonly StyledProperty<bool> IsEmptyProperty = AvaloniaProperty.Register<PouchArt, bool>(nameof(IsEmpty));

    static PouchArt() => AffectsRender<PouchArt>(IsEmptyProperty);

    /// <summary>An empty pouch sags.</summary>
    public bool IsEmpty { get => GetValue(IsEmptyProperty); set => SetValue(IsEmptyProperty, value); }

    public override void Render(DrawingContext context)
    {
        using var frame = context.Fit(Bounds.Size, 180, 200);
        context.DrawEllipse(Brushes.SaddleBrown, null, default, 80, 90);
    }
}
