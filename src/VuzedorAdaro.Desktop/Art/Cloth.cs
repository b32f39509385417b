/*
 * Paints the cloth, its hem, corner knots and a large stave, and keeps the result in a Snapshot
 * that Render draws from. Draw works in two coordinate systems: cloth, hem and corners follow the
 * control's real bounds, while the stave is fitted into the Field.Side square. Bare designs leave
 * out the linen and take their ink from Tint instead of the thread colour. As the control gets
 * smaller, the stave grows bolder and the corners fall away.
 */
using System.Diagnostics.CodeAnalysis;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Art.Motifs;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>The picture behind the spreads: a stave on white cloth, or as bare lines in a tint.</summary>
[SuppressMessage("Design", "CA1001", Justification = "A control is never disposed; it lets its pixels go when it leaves the screen.")]
public sealed class Cloth : Control
{
    public static readonly StyledProperty<SpreadDesign> DesignProperty = AvaloniaProperty.Register<Cloth, SpreadDesign>(nameof(Design));
    public static readonly StyledProperty<IBrush?> TintProperty = AvaloniaProperty.Register<Cloth, IBrush?>(nameof(Tint));

    private static readonly IBrush Linen = Paint.Radial(0.5, 0.48, 0.74, (0, 0xFFFFFEFB), (0.55, 0xFFF7F2E6), (1, 0xFFE7DEC8));
    private static readonly IBrush Thread = Paint.Solid(0xFF9C7C42);

    // The linen's shading is slow to draw without a graphics card, and each frame with a piece moving over it would draw it anew.
    private readonly Snapshot _snapshot;

    static Cloth() => AffectsRender<Cloth>(DesignProperty, TintProperty);

    /// <summary>
    /// The snapshot needs the control itself, which a field initialiser can't refer to.
    /// </summary>
    public Cloth() => _snapshot = new Snapshot(this, 0);

    public SpreadDesign Design { get => GetValue(DesignProperty); set => SetValue(DesignProperty, value); }

    /// <summary>The colour of the designs that have no cloth.</summary>
    public IBrush? Tint { get => GetValue(TintProperty); set => SetValue(TintProperty, value); }

    /// <summary>
    /// Besides the bounds, Draw reads just these two values. Another property that it comes to
    /// depend on belongs here and in AffectsRender, or a stale picture could be shown.
    /// </summary>
    public override void Render(DrawingContext context) => _snapshot.Draw(context, (Design, Tint), Draw);

    private void Draw(DrawingContext context)
    {
        var scale = Math.Min(Bounds.Width, Bounds.Height) / Field.Side;
        var isBare = Design.IsBare;
        // The scale is 0 until the control has a size. A bare design without a tint has no ink, so
        // it draws nothing.
        if (scale <= 0 || (isBare ? Tint : Thread) is not { } ink)
            return;

        // A thumbnail has nothing lying on it, and its lines would vanish if they shrank with it.
        var smallness = Math.Clamp((0.5 - scale) / 0.36, 0, 1);
        var cloth = new RoundedRect(new Rect(Bounds.Size), Math.Clamp(16 * scale, 8, 16));
        if (!isBare)
            context.DrawRectangle(Linen, null, cloth);

        // The hem isn't drawn in the fitted square, so its distance and line width are scaled by
        // hand, with minimums that keep it visible on a thumbnail.
        var hem = Math.Max(16 * scale, 4);
        using (context.PushOpacity(isBare ? 0.4 : 0.55))
            context.DrawRectangle(null, Paint.Line(ink, Math.Max(1.6 * scale, 1)), cloth.Rect.Deflate(hem), hem * 0.7, hem * 0.7);

        var engraver = new Engraver(context, ink);
        // Smallness is 0 from a scale of 0.5 upwards and 1 from 0.14 down, where the knots would
        // be too tiny to read.
        if (smallness < 1)
            DrawCorners(engraver, cloth.Rect.Deflate(hem + 24 * scale), scale);
        // At a scale of 0.32 smallness is 0.5, so the lines are 1.65 times as heavy and a bare
        // stave has a strength of 0.58.
        using (context.Fit(Bounds.Size, Field.Side, Field.Side))
            DrawStave(engraver, double.Lerp(1, 2.3, smallness), double.Lerp(isBare ? 0.26 : 0.24, 0.9, smallness));
    }

    private static void DrawCorners(Engraver engraver, Rect area, double scale)
    {
        // Clockwise from the top left, to match the angle 90 * i - 45: -45, 45, 135 and 225
        // degrees point each knot outwards.
        ReadOnlySpan<Point> corners = [area.TopLeft, area.TopRight, area.BottomRight, area.BottomLeft];
        for (var i = 0; i < corners.Length; i++)
        {
            using (engraver.Context.Place(corners[i].X, corners[i].Y, 0.36 * scale, 90 * i - 45))
                engraver.Line(Knot.Triquetra, 4.6, 0.36);
        }
    }

    private void DrawStave(Engraver engraver, double weight, double strength)
    {
        // The white and the bare form of a design share a stave. A design without a case here gets
        // none.
        switch (Design)
        {
            case SpreadDesign.VegWhite or SpreadDesign.VegTrans:
                engraver.Line(Stave.Wayfinder, 4.6 * weight, strength);
                break;
            case SpreadDesign.AegWhite or SpreadDesign.AegTrans:
                engraver.Line(Stave.Helm, 5.4 * weight, strength);
                break;
            case SpreadDesign.ValWhite or SpreadDesign.ValTrans:
                // The fill goes under the lines, at about a third of their strength.
                engraver.Wash(Stave.Triangles, strength * 0.35);
                engraver.Line(Stave.Triangles, 2.6 * weight, strength);
                break;
        }
    }
}
