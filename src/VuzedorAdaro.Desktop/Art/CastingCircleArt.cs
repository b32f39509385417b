using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>The casting circle and its three overlays, each of which can be shown without the others.</summary>
public sealed class CastingCircleArt : Control
{
    public static readonly StyledProperty<bool> ShowsCircleProperty =
        AvaloniaProperty.Register<CastingCircleArt, bool>(nameof(ShowsCircle));
    public static readonly StyledProperty<bool> ShowsMoonPhasesProperty =
        AvaloniaProperty.Register<CastingCircleArt, bool>(nameof(ShowsMoonPhases));
    public static readonly StyledProperty<bool> ShowsNumbersProperty =
        AvaloniaProperty.Register<CastingCircleArt, bool>(nameof(ShowsNumbers));
    public static readonly StyledProperty<bool> ShowsShadingProperty =
        AvaloniaProperty.Register<CastingCircleArt, bool>(nameof(ShowsShading));
    public static readonly StyledProperty<IBrush?> InkProperty = AvaloniaProperty.Register<CastingCircleArt, IBrush?>(nameof(Ink));
    public static readonly StyledProperty<FontFamily> FontFamilyProperty =
        AvaloniaProperty.Register<CastingCircleArt, FontFamily>(nameof(FontFamily), FontFamily.Default);

    static CastingCircleArt() =>
        AffectsRender<CastingCircleArt>(
            ShowsCircleProperty, ShowsMoonPhasesProperty, ShowsNumbersProperty, ShowsShadingProperty, InkProperty, FontFamilyProperty);

    public bool ShowsCircle { get => GetValue(ShowsCircleProperty); set => SetValue(ShowsCircleProperty, value); }

    public bool ShowsMoonPhases { get => GetValue(ShowsMoonPhasesProperty); set => SetValue(ShowsMoonPhasesProperty, value); }

    public bool ShowsNumbers { get => GetValue(ShowsNumbersProperty); set => SetValue(ShowsNumbersProperty, value); }

    public bool ShowsShading { get => GetValue(ShowsShadingProperty); set => SetValue(ShowsShadingProperty, value); }

    public IBrush? Ink { get => GetValue(InkProperty); set => SetValue(InkProperty, value); }

    public FontFamily FontFamily { get => GetValue(FontFamilyProperty); set => SetValue(FontFamilyProperty, value); }

    public override void Render(DrawingContext context)
    {
        using var frame = context.Fit(Bounds.Size, 656, 656);
        context.DrawEllipse(null, new Pen(Ink), default, 300, 300);
    }
}
