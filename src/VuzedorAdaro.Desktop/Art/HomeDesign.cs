/*
 * Shows the emblem of the chosen skin in the accent colour. A change to either property triggers a
 * new Render, which picks a drawing method and hands it an Engraver made for that pass.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Emblems;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>A skin's emblem on the home screen, composed around the piece at its centre and the step arrows at its sides.</summary>
public sealed class HomeDesign : Control
{
    public static readonly StyledProperty<Skin> SkinProperty = AvaloniaProperty.Register<HomeDesign, Skin>(nameof(Skin));
    public static readonly StyledProperty<IBrush?> AccentProperty = AvaloniaProperty.Register<HomeDesign, IBrush?>(nameof(Accent));

    static HomeDesign() => AffectsRender<HomeDesign>(SkinProperty, AccentProperty);

    public Skin Skin { get => GetValue(SkinProperty); set => SetValue(SkinProperty, value); }

    public IBrush? Accent { get => GetValue(AccentProperty); set => SetValue(AccentProperty, value); }

    public override void Render(DrawingContext context)
    {
        // Without an accent there is no ink, so the control stays blank.
        if (Accent is not { } accent)
            return;

        // A skin with no case of its own gets the sword.
        Action<Engraver> draw = Skin switch
        {
            Skin.StoneYgg => TreeEmblem.Draw,
            Skin.HuginnMuninn => RavenEmblem.Draw,
            Skin.Mjolnir => HammerEmblem.Draw,
            Skin.MeadPoetry => HornEmblem.Draw,
            _ => SwordEmblem.Draw,
        };
        // Emblems must keep within this frame: the tree's roots go down to 216, just inside half
        // of 440.
        using (context.Fit(Bounds.Size, 720, 440))
            draw(new Engraver(context, accent));
    }
}
