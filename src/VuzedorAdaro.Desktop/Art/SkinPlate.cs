/*
 * Draws the button picture for the chosen skin by handing over to one of the plate classes. The
 * plates draw at a fixed height of 72 and take only a width, so Render scales the canvas to the
 * control's height and passes the width in those units.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Plates;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>The picture of a skin's decorated button: an ornament at the left end and a dark body that stretches.</summary>
public sealed class SkinPlate : Control
{
    public static readonly StyledProperty<Skin> SkinProperty = AvaloniaProperty.Register<SkinPlate, Skin>(nameof(Skin));

    private const double PlateHeight = 72;

    static SkinPlate() => AffectsRender<SkinPlate>(SkinProperty);

    public Skin Skin { get => GetValue(SkinProperty); set => SetValue(SkinProperty, value); }

    public override void Render(DrawingContext context)
    {
        // The width is divided by a scale taken from the height, so a height of zero would give no
        // usable width.
        if (Bounds.Height <= 0)
            return;

        // A skin without an entry of its own gets the sword.
        Action<DrawingContext, double> draw = Skin switch
        {
            Skin.StoneYgg => StonePlate.Draw,
            Skin.HuginnMuninn => RavenPlate.Draw,
            Skin.Mjolnir => HammerPlate.Draw,
            Skin.MeadPoetry => HornPlate.Draw,
            _ => SwordPlate.Draw,
        };
        // A control 150 wide and 36 high has a scale of 0.5, so the plate is drawn 300 wide. The
        // ornament keeps its proportions and only the body stretches.
        var scale = Bounds.Height / PlateHeight;
        using (context.Place(0, 0, scale))
            draw(context, Bounds.Width / scale);
    }
}
