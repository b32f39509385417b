/*
 * Paints a button plate as a sword lying on its side, with a hilt of fixed size at the left and a
 * blade that stretches to the width. The blade is one outline filled twice, the second time
 * smaller, which leaves the first showing as ground edges. The hilt goes on afterwards, and its
 * gold fittings come after the grip because they cover the ends of both grip and blade.
 */
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art.Plates;

/// <summary>A sword whose blade carries the label.</summary>
internal static class SwordPlate
{
    private static readonly Geometry Pommel = Figure.Of("M17,21 C10,20 7,25 8,29 C-1,30 -1,42 8,43 C7,47 10,52 17,51Z");
    private static readonly Geometry PommelBar = Figure.Of("M16,20 Q19,17 22,20 V52 Q19,55 16,52Z");
    private static readonly Geometry Grip = Figure.Of("M20,28 Q36,25.5 52,27 V45 Q36,46.5 20,44Z");
    private static readonly Geometry Guard = Figure.Of("M55,3 Q59,-1 63.5,3 Q58,36 63.5,69 Q59,73 55,69 Q43,36 55,3Z");
    private static readonly Geometry Wrap = Figure.Of("M28,27.5 L24,44 M34,27 L30,45 M40,27 L36,45 M46,27 L42,45");
    private static readonly Geometry Chasing =
        Figure.Of("M8,29 L15,31 M8,43 L15,41 M55,29 L58,36 L55,43 L52,36Z M57.5,9 L55.5,23 M57.5,63 L55.5,49");
    private static readonly IBrush Leather = Paint.Downward((0, 0xFF94602F), (0.4, 0xFF6B3F1C), (1, 0xFF38200D));
    /// <summary>
    /// Two stops at 0.5 make the colour jump instead of blend, which draws the ridge along the
    /// middle of the blade. Flat does the same.
    /// </summary>
    private static readonly IBrush Edges = Paint.Downward((0, 0xFF9AA7B8), (0.5, 0xFF687485), (0.5, 0xFF3B4452), (1, 0xFF525D6C));
    private static readonly IBrush Flat = Paint.Downward((0, 0xFF48525F), (0.5, 0xFF2F3742), (0.5, 0xFF252B35), (1, 0xFF313945));
    private static readonly IPen Honed = Paint.Line(0xFF8E9BAB, 1);
    private static readonly IPen Seam = Paint.Line(0xFF24140A, 1.4);

    public static void Draw(DrawingContext context, double width)
    {
        context.Fill(Blade(width - 1, 29), Edges, Honed);
        context.Fill(Blade(width - 7, 24.5), Flat);
        context.Fill(Grip, Leather);
        context.Stroke(Wrap, Seam);
        foreach (var fitting in (ReadOnlySpan<Geometry>)[Pommel, PommelBar, Guard])
            context.Fill(fitting, Paint.Gold, Paint.GoldEdge);
        context.Stroke(Chasing, Paint.GoldEdge);
    }

    /// <summary>
    /// Symmetrical about y = 36, where the point lies. With a half height of 29 it runs from 7 to
    /// 65, and with 24.5 from 11.5 to 60.5, so 4.5 of the edge shows on each side. It starts at 57,
    /// behind the guard.
    /// </summary>
    private static Geometry Blade(double point, double half) => Figure.Stretched($"""
        M57,{36 - half} H{point - half - 6} Q{point - 16},{41 - half} {point},36
        Q{point - 16},{31 + half} {point - half - 6},{36 + half} H57Z
        """);
}
