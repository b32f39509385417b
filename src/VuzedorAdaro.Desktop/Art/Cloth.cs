using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>The picture behind the spreads: a stave on white cloth, or as bare lines in a tint.</summary>
public sealed class Cloth : Control
{
    public static readonly StyledProperty<SpreadDesign> DesignProperty = AvaloniaProperty.Register<Cloth, SpreadDesign>(nameof(Design));
    public static readonly StyledProperty<IBrush?> TintProperty = AvaloniaProperty.Register<Cloth, IBrush?>(nameof(Tint));

    static Cloth() => AffectsRender<Cloth>(DesignProperty, TintProperty);

    public SpreadDesign Design { get => GetValue(DesignProperty); set => SetValue(DesignProperty, value); }

    /// <summary>The colour of the designs that have no cloth.</summary>
    public IBrush? Tint { get => GetValue(TintProperty); set => SetValue(TintProperty, value); }

    public override void Render(DrawingContext context)
    {
        context.DrawRectangle(Paint.Solid(0xFFF6F1E4), null, new Rect(Bounds.Size), 16, 16);
    }
}
