/*
 * Draws a pouch that stands full or sags, depending on IsEmpty, in a picture 180 by 200 with its
 * origin in the middle. Render works from back to front: ground shadow, opening, bag with its
 * folds and band, then the gathered neck and the cord that ties it. The shapes, brushes and pens
 * are static, so all pouches share them and only the bag's outline, some folds and the sagging
 * matrix depend on the state. DrawBand relies on the clip that Render sets, as the band is longer
 * than the bag is wide.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>A leather drawstring pouch with a band of stitched runes.</summary>
public sealed class PouchArt : Control
{
    public static readonly StyledProperty<bool> IsEmptyProperty = AvaloniaProperty.Register<PouchArt, bool>(nameof(IsEmpty));

    private static readonly Geometry FullBag = Figure.Of("""
        M-25,-46 C-42,-26 -80,-4 -80,42 C-80,82 -44,93 0,93 C46,93 81,82 81,42 C81,-4 42,-26 25,-46Z
        """);

    private static readonly Geometry SlackBag = Figure.Of("""
        M-25,-46 C-32,-20 -54,-4 -58,26 C-60,52 -80,62 -78,80 C-74,96 -30,90 0,93
        C36,95 78,96 80,79 C80,62 62,54 60,28 C56,-2 32,-20 25,-46Z
        """);

    private static readonly Geometry Opening =
        Figure.Of("M-47,-82 Q-40,-95 -22,-92 Q-8,-100 6,-94 Q24,-99 32,-91 Q44,-92 48,-82 L20,-60 H-20Z");
    private static readonly Geometry Ruff = Figure.Of("""
        M-25,-46 Q-30,-64 -47,-82 Q-38,-84 -30,-77 Q-20,-83 -10,-75 Q2,-82 13,-75 Q24,-83 33,-77 Q40,-84 48,-82
        Q30,-64 25,-46 Q0,-40 -25,-46Z
        """);

    private static readonly Geometry Pleats = Figure.Of("""
        M-30,-77 Q-19,-62 -15,-45 H-20 Q-22,-62 -30,-77Z M-10,-75 Q-4,-60 -3,-44 H-8Z M13,-75 L10,-44 H5 Q7,-60 13,-75Z
        M33,-77 Q23,-62 21,-45 H16 Q20,-62 33,-77Z
        """);

    private static readonly Geometry Folds = Figure.Of("""
        M-21,-44 Q-48,-18 -58,14 Q-42,-14 -15,-44Z M-10,-42 Q-26,-14 -27,18 Q-19,-12 -4,-42Z
        M5,-42 Q14,-14 12,16 Q20,-14 11,-42Z M16,-44 Q42,-16 53,14 Q48,-18 22,-44Z
        """);

    private static readonly Geometry Ridges =
        Figure.Of("M-14,-42 Q-38,-14 -45,14 Q-30,-14 -11,-42Z M-2,-42 Q-12,-14 -10,12 Q-3,-14 2,-42Z");
    private static readonly Geometry SlackFolds = Figure.Of("M-66,70 Q-34,86 8,78 Q-32,80 -66,70Z M4,86 Q42,86 68,70 Q40,81 4,86Z");
    /// <summary>
    /// The middle line of the band. Band, Seams and the runes all follow it, and it must stay above
    /// the fields that read it, as static fields are set in written order.
    /// </summary>
    private static readonly Curve BandLine = new(-84, 30, -36, 56, 36, 56, 84, 30);
    private static readonly Geometry Band = Figure.Trace(path => path.Polygon(BandLine.Outline(_ => 33)));
    private static readonly Geometry Seams = Figure.Trace(path =>
    {
        path.Polyline(BandLine.Alongside(_ => -13));
        path.Polyline(BandLine.Alongside(_ => 13));
    });

    private static readonly Geometry Windings = Figure.Of("M-26,-50 Q0,-42 26,-50 M-27,-44 Q0,-36 27,-44");
    private static readonly Geometry Ends = Figure.Of("M12,-42 C30,-34 40,-20 39,4 M12,-42 C8,-26 22,-12 21,14");
    /// <summary>
    /// The last two beads sit over the loose ends of the cord at (39, 4) and (21, 14) and hide
    /// them, and the first sits on the knot, so they have to move along with Ends.
    /// </summary>
    private static readonly Geometry Beads = Figure.Trace(path =>
    {
        path.Dot(new Point(12, -43), 6);
        path.Dot(new Point(39, 1), 4.8);
        path.Dot(new Point(21, 11), 4.8);
    });

    private static readonly Rune[] Stitched = [Rune.Fehu, Rune.Uruz, Rune.Thurisaz, Rune.Ansuz, Rune.Raido, Rune.Kenaz];
    /// <summary>
    /// Squashes the height to 84 percent and leans the pouch to the right, measured from the base
    /// at y = 93. A point there stays put, while one at y = -82 is 175 above it and lands at y =
    /// -54, shifted 10.5 to the right.
    /// </summary>
    private static readonly Matrix Sagging = Matrix.CreateTranslation(0, -93) * new Matrix(1, 0, -0.06, 0.84, 0, 93);
    private static readonly IBrush Shadow = Paint.Radial(0.5, 0.5, 0.5, (0.4, 0x70000000), (1, 0));
    private static readonly IBrush Leather = Paint.Radial(0.36, 0.36, 0.75, (0, 0xFFC08850), (0.55, 0xFF935C2E), (1, 0xFF5E3618));
    /// <summary>
    /// Both stops have the same colour and differ only in opacity, so the shading fades out without
    /// a change of tint.
    /// </summary>
    private static readonly IBrush Roundness = Paint.Radial(0.42, 0.42, 0.62, (0.6, 0x00200C00), (1, 0x70200C00));
    private static readonly IBrush Lining = Paint.Downward((0, 0xFF6A4020), (0.55, 0xFF1C0E05));
    private static readonly IBrush Crease = Paint.Solid(0x682A1405);
    private static readonly IBrush Gloss = Paint.Solid(0x30FFE6BE);
    private static readonly IBrush Wool = Paint.Solid(0xFF38200F);
    private static readonly IPen Edge = Paint.Line(Paint.Diagonal((0, 0xFFD09C62), (0.6, 0xFF6A4020)), 1.3);
    /// <summary>
    /// The width is in the units of the rune's box. At a height of 16 the rune is scaled by 0.16,
    /// so the thread comes out about 1.9 wide.
    /// </summary>
    private static readonly IPen Embroidery = Paint.Line(0xFFF0D696, 12);
    /// <summary>
    /// Dash lengths count in pen widths: 3 and 2.4 at a width of 1.2 give stitches of 3.6 with gaps
    /// of about 2.9.
    /// </summary>
    private static readonly IPen Stitch = new ImmutablePen(Paint.FlatGold, 1.2, new ImmutableDashStyle([3, 2.4], 0));
    private static readonly IPen CordShade = Paint.Line(0xFF3A220C, 6);
    private static readonly IPen Cord = Paint.Line(0xFFE8CB8A, 4);
    private static readonly IPen Twist = new ImmutablePen(Paint.Solid(0xFFA8803A), 4, new ImmutableDashStyle([0.3, 0.8], 0));

    /// <summary>
    /// Without this a change of IsEmpty would not cause the pouch to be drawn again.
    /// </summary>
    static PouchArt() => AffectsRender<PouchArt>(IsEmptyProperty);

    /// <summary>An empty pouch sags.</summary>
    public bool IsEmpty { get => GetValue(IsEmptyProperty); set => SetValue(IsEmptyProperty, value); }

    public override void Render(DrawingContext context)
    {
        using var frame = context.Fit(Bounds.Size, 180, 200);
        // Drawn before the sagging is applied, so the shadow on the ground is the same for a full
        // and an empty pouch.
        context.DrawEllipse(Shadow, null, new Point(2, 88), 88, 14);

        // It sags about its base, which stays on the ground.
        using var sag = context.PushTransform(IsEmpty ? Sagging : Matrix.Identity);
        var bag = IsEmpty ? SlackBag : FullBag;
        context.Fill(Opening, Lining, Edge);
        context.Fill(bag, Leather);
        // Folds and band reach past the bag's outline and are cut off here.
        using (context.PushGeometryClip(bag))
        {
            context.Fill(Folds, Crease);
            context.Fill(Ridges, Gloss);
            if (IsEmpty)
                context.Fill(SlackFolds, Crease);
            DrawBand(context);
            // Comes last inside the clip so that the band is shaded along with the leather.
            context.Fill(bag, Roundness);
        }

        // Waits until the clip is gone, which would cut off the outer half of the line.
        context.Stroke(bag, Edge);
        context.Fill(Ruff, Leather, Edge);
        context.Fill(Pleats, Crease);
        DrawCord(context);
    }

    private static void DrawBand(DrawingContext context)
    {
        context.Fill(Band, Wool);
        context.Stroke(Seams, Stitch);
        for (var i = 0; i < Stitched.Length; i++)
        {
            // Spreads the runes evenly about the middle of the band, however many there are. With
            // six, t runs from 0.205 to 0.795.
            var t = 0.5 + (i - (Stitched.Length - 1) / 2.0) * 0.118;
            // Taking 90 from the heading turns the direction of the band into the tilt of a rune
            // that stands upright on it.
            context.Stroke(Stitched[i], Embroidery, BandLine.At(t), 16, BandLine.HeadingAt(t) - 90);
        }
    }

    private static void DrawCord(DrawingContext context)
    {
        // Each length gets all three strokes before the next begins, so the windings, with their
        // dark rim, pass over the loose ends instead of merging with them.
        foreach (var length in (ReadOnlySpan<Geometry>)[Ends, Windings])
        {
            context.Stroke(length, CordShade);
            context.Stroke(length, Cord);
            context.Stroke(length, Twist);
        }

        context.Fill(Beads, Paint.Gold, Paint.GoldEdge);
    }
}
