using System.Diagnostics.CodeAnalysis;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Pieces;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>One piece: a stone or a slice of wood, with its rune or face down.</summary>
[SuppressMessage("Design", "CA1001", Justification = "A control is never disposed; it lets its pixels go when it leaves the screen.")]
public sealed class PieceArt : Control
{
    public static readonly StyledProperty<Rune?> RuneProperty = AvaloniaProperty.Register<PieceArt, Rune?>(nameof(Rune));
    public static readonly StyledProperty<bool> IsTurnedProperty = AvaloniaProperty.Register<PieceArt, bool>(nameof(IsTurned));
    public static readonly StyledProperty<bool> IsFaceDownProperty = AvaloniaProperty.Register<PieceArt, bool>(nameof(IsFaceDown));
    public static readonly StyledProperty<RuneDesign> DesignProperty =
        AvaloniaProperty.Register<PieceArt, RuneDesign>(nameof(Design), RuneDesign.Stone);
    public static readonly StyledProperty<int> VariantProperty = AvaloniaProperty.Register<PieceArt, int>(nameof(Variant));
    public static readonly StyledProperty<double> FaceScaleProperty = AvaloniaProperty.Register<PieceArt, double>(nameof(FaceScale), 1);

    private const double RuneHeight = 56;

    private readonly Snapshot _snapshot;

    // A stone and its shadow reach past the square that it is laid out in.
    public PieceArt() => _snapshot = new Snapshot(this, 0.2);

    static PieceArt() =>
        AffectsRender<PieceArt>(RuneProperty, IsTurnedProperty, IsFaceDownProperty, DesignProperty, VariantProperty, FaceScaleProperty);

    /// <summary>The rune on the face, or null for a bare piece.</summary>
    public Rune? Rune { get => GetValue(RuneProperty); set => SetValue(RuneProperty, value); }

    /// <summary>Turns the rune upside down; light and shadow stay where they are.</summary>
    public bool IsTurned { get => GetValue(IsTurnedProperty); set => SetValue(IsTurnedProperty, value); }

    public bool IsFaceDown { get => GetValue(IsFaceDownProperty); set => SetValue(IsFaceDownProperty, value); }

    public RuneDesign Design { get => GetValue(DesignProperty); set => SetValue(DesignProperty, value); }

    /// <summary>Picks one of six outlines and tones; any number will do.</summary>
    public int Variant { get => GetValue(VariantProperty); set => SetValue(VariantProperty, value); }

    /// <summary>Multiplies the size of the rune, which at 1 suits a stone.</summary>
    public double FaceScale { get => GetValue(FaceScaleProperty); set => SetValue(FaceScaleProperty, value); }

    public override void Render(DrawingContext context) =>
        _snapshot.Draw(context, (Rune, IsTurned, IsFaceDown, Design, Variant, FaceScale), Draw);

    private void Draw(DrawingContext context)
    {
        using var frame = context.Fit(Bounds.Size, 100, 100);
        var body = PieceBody.Of(Design, Variant);
        if (IsFaceDown)
        {
            body.DrawBack(context);
            return;
        }

        body.DrawFace(context);
        if (Rune is { } rune)
            body.Carving.Cut(context, rune, RuneHeight * FaceScale, IsTurned ? 180 : 0);
    }
}
