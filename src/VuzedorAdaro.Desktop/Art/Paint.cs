/*
 * Builds the brushes and pens that the drawings share. The gradient helpers differ only in the end
 * point they pass to Linear, and both Line overloads end in the same round-capped pen. As the
 * results cannot change, one instance can be kept in a static field and used for every frame.
 */
using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>Immutable brushes and pens. Colours are 0xAARRGGBB; gradients are relative to the shape that they fill.</summary>
internal static class Paint
{
    public static IImmutableBrush Gold { get; } = Diagonal((0, 0xFFF6E2A8), (0.45, 0xFFD9B265), (1, 0xFF9A7230));

    /// <summary>
    /// Repeats the middle stop of Gold, so change the two together.
    /// </summary>
    public static IImmutableBrush FlatGold { get; } = Solid(0xFFD9B265);

    public static IPen GoldEdge { get; } = Line(0xFF5A3E14, 1);

    public static IImmutableBrush Solid(uint color) => new ImmutableSolidColorBrush(color);

    public static IImmutableBrush Downward(params (double At, uint Color)[] stops) => Linear(0, 1, stops);

    public static IImmutableBrush Across(params (double At, uint Color)[] stops) => Linear(1, 0, stops);

    public static IImmutableBrush Diagonal(params (double At, uint Color)[] stops) => Linear(1, 1, stops);

    public static IImmutableBrush Radial(double x, double y, double radius, params (double At, uint Color)[] stops) =>
        new ImmutableRadialGradientBrush(Stops(stops), center: Relative(x, y), gradientOrigin: Relative(x, y), radius: radius);

    public static IPen Line(uint color, double width) => Line(Solid(color), width);

    /// <summary>
    /// The pen keeps an immutable form of the brush, so later changes to a mutable brush do not
    /// reach it.
    /// </summary>
    public static IPen Line(IBrush brush, double width) =>
        new ImmutablePen(brush.ToImmutable(), width, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);

    /// <summary>
    /// Runs from the top left corner to (x, y) in shares of the shape's box: (0, 1) shades
    /// downwards, (1, 0) to the right and (1, 1) from corner to corner.
    /// </summary>
    private static ImmutableLinearGradientBrush Linear(double x, double y, (double At, uint Color)[] stops) =>
        new(Stops(stops), startPoint: Relative(0, 0), endPoint: Relative(x, y));

    private static RelativePoint Relative(double x, double y) => new(x, y, RelativeUnit.Relative);

    private static ImmutableGradientStop[] Stops((double At, uint Color)[] stops) =>
        Array.ConvertAll(stops, stop => new ImmutableGradientStop(stop.At, Color.FromUInt32(stop.Color)));
}
