/*
 * Draws the casting circle as up to four layers in one ink, scaled to fit the control. The shapes
 * are built once as static geometry around the origin, with angles in degrees clockwise from the
 * top, and Render turns or moves them into place through an Engraver. Eight sectors of 45 degrees
 * underlie it all: spokes and moons stand on the multiples of 45, while houses, numbers and rim
 * leaves stand halfway between.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using VuzedorAdaro.Casting;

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

    /// <summary>
    /// Also the number of moon phases, so LitPart and DrawMoons depend on it too.
    /// </summary>
    private const int Sectors = 8;
    private const double SectorAngle = 360.0 / Sectors;
    private const double Rim = 302;
    private const double Outer = 262;
    private const double Middle = 172;
    private const double Heart = 78;
    /// <summary>
    /// The moons are centred in the band between Outer and Rim, at 282. With this radius they reach
    /// from 269 to 295, which leaves 7 units free on both sides.
    /// </summary>
    private const double MoonRadius = 13;

    private static readonly Geometry OuterHouse = House(Middle, Outer);
    private static readonly Geometry InnerHouse = House(Heart, Middle);
    private static readonly Geometry[] LitParts = [.. Enumerable.Range(0, Sectors).Select(LitPart)];

    private static readonly Geometry Spokes = Figure.Trace(path =>
    {
        for (var angle = 0.0; angle < 360; angle += SectorAngle)
            path.Polyline(Figure.Polar(Heart, angle), Figure.Polar(Outer, angle));
    });

    /// <summary>
    /// Between two moons lies a leaf from 270 to 294, with three dots on either side. The offsets
    /// leave out 0, where the leaf is, and the dots shrink away from it, from about 2.4 at 4
    /// degrees to 1.3 at 12.
    /// </summary>
    private static readonly Geometry RimMarks = Figure.Trace(path =>
    {
        const double Radius = (Rim + Outer) / 2;
        for (var angle = SectorAngle / 2; angle < 360; angle += SectorAngle)
        {
            path.Leaf(Figure.Polar(Radius - 12, angle), angle, 24);
            foreach (var offset in (ReadOnlySpan<double>)[-12, -8, -4, 4, 8, 12])
                path.Dot(Figure.Polar(Radius, angle + offset), 3 - Math.Abs(offset) / 7);
        }
    });

    /// <summary>
    /// A change to any of these must ask for a redraw, or the old picture would stay on screen.
    /// </summary>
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
        // Without an ink there is nothing to draw with, so the control stays blank whatever is
        // switched on.
        if (Ink is not { } ink)
            return;

        using var frame = context.Fit(Bounds.Size, Field.Side, Field.Side);
        var engraver = new Engraver(context, ink);
        // Shading comes first so that the lines, moons and numbers lie on top of its wash.
        if (ShowsShading)
            DrawShading(engraver);
        if (ShowsCircle)
            DrawCircle(engraver);
        if (ShowsMoonPhases)
            DrawMoons(engraver);
        if (ShowsNumbers)
            DrawNumbers(engraver);
    }

    /// <summary>
    /// Sector 0 lies just clockwise of the top, so its middle is at 22.5 degrees and that of sector
    /// 7 at 337.5.
    /// </summary>
    private static double MiddleOf(int sector) => (sector + 0.5) * SectorAngle;

    private static void DrawShading(Engraver engraver)
    {
        for (var sector = 0; sector < Sectors; sector++)
        {
            // Disposed at the end of each pass, so that the turns don't add up.
            using var turn = engraver.Context.Turn(MiddleOf(sector));
            // The two rings alternate in opposite order, which gives a chequered pattern. It
            // closes without two like neighbours because the number of sectors is even.
            engraver.Wash(OuterHouse, sector % 2 == 0 ? 0.15 : 0.045);
            engraver.Wash(InnerHouse, sector % 2 == 0 ? 0.045 : 0.15);
        }
    }

    private static void DrawCircle(Engraver engraver)
    {
        engraver.Circle(Rim, 2.4, 0.7);
        engraver.Circle(Outer, 1.6, 0.7);
        engraver.Circle(Middle, 1.3, 0.55);
        engraver.Circle(Heart, 1.6, 0.7);
        engraver.Circle(Heart - 6, 1, 0.4);
        engraver.Line(Spokes, 1.3, 0.55);
        engraver.Wash(RimMarks, 0.6);
    }

    /// <summary>New moon at the top, waxing clockwise. A dark ink draws the moon's shadow and a pale one its light.</summary>
    private static void DrawMoons(Engraver engraver)
    {
        // A brush that isn't one solid colour counts as dark.
        var isPale = engraver.Ink is ISolidColorBrush solid && solid.Color.ToHsl().L > 0.5;
        for (var phase = 0; phase < Sectors; phase++)
        {
            var centre = Figure.Polar((Rim + Outer) / 2, phase * SectorAngle);
            using var place = engraver.Context.Place(centre.X, centre.Y);
            // The shadow of a phase has the shape of the light half a cycle away. At new moon a
            // dark ink thus fills the whole disc of phase 4, while a pale ink uses phase 0, which
            // has no area. At phase 2 the pale ink fills the right half and the dark one the left.
            engraver.Wash(LitParts[isPale ? phase : (phase + Sectors / 2) % Sectors], 0.85);
            engraver.Circle(MoonRadius, 1.4, 0.85);
        }
    }

    /// <summary>
    /// Outlines the lit part by going down the moon's edge from top to bottom and back up the line
    /// between light and dark, which is the same edge squeezed sideways.
    /// </summary>
    private static Geometry LitPart(int phase) => Figure.Trace(path =>
    {
        var side = phase <= Sectors / 2 ? 1 : -1;
        // Runs from 1 at new moon through 0 at the half moons to -1 at full moon. Phase 1 gives
        // 0.5, a crescent; phase 3 gives -0.5, which carries the line past the middle to the far
        // side.
        var terminator = 1 - Math.Min(phase, Sectors - phase) / (Sectors / 4.0);
        // Nineteen points, 10 degrees apart, cover the half circle from 0 to 180 with both ends
        // included.
        var limb = Enumerable.Range(0, 19).Select(i => Figure.Polar(MoonRadius, side * i * 10)).ToArray();
        path.Polygon([.. limb, .. limb.Reverse().Select(point => point.WithX(point.X * terminator))]);
    });

    /// <summary>
    /// The house is centred on the top, so that turning it by MiddleOf brings it between its two
    /// spokes. The inner arc runs backwards to close the ring segment.
    /// </summary>
    private static Geometry House(double inner, double outer) => Figure.Trace(path =>
    {
        const double Half = SectorAngle / 2;
        path.BeginFigure(Figure.Polar(outer, -Half), true);
        path.ArcTo(Figure.Polar(outer, Half), new Size(outer, outer), 0, false, SweepDirection.Clockwise);
        path.LineTo(Figure.Polar(inner, Half));
        path.ArcTo(Figure.Polar(inner, -Half), new Size(inner, inner), 0, false, SweepDirection.CounterClockwise);
        path.EndFigure(true);
    });

    private void DrawNumbers(Engraver engraver)
    {
        using var strength = engraver.Context.PushOpacity(0.85);
        for (var sector = 0; sector < Sectors; sector++)
        {
            var number = (sector + 1).ToString(CultureInfo.InvariantCulture);
            var text = new FormattedText(number, CultureInfo.InvariantCulture, FlowDirection.LeftToRight, new(FontFamily), 36, Ink);

            // Old-style figures hang at different heights, so each is centred by its own outline.
            if (text.BuildGeometry(default) is not { } figure)
                continue;

            // Subtracting the centre of the outline puts that centre, not the text's corner, at
            // 230 units from the middle. The numbers are moved but not turned, so they stay
            // upright all round.
            var origin = Figure.Polar(Outer - 32, MiddleOf(sector)) - figure.Bounds.Center;
            using (engraver.Context.Place(origin.X, origin.Y))
                engraver.Wash(figure);
        }
    }
}
