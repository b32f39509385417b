/*
 * Paints a raven from fixed outlines in two tones, feathers and sheen. Draw works in the raven's
 * own box and sets no transform, so the caller must place and scale it first. Its steps overlap,
 * and their order decides what stays visible.
 */
using Avalonia;
using Avalonia.Media;

namespace VuzedorAdaro.Desktop.Art.Motifs;

/// <summary>A perched raven that faces right, in a box 215 wide and 305 high, with its feet at a height of 236.</summary>
internal static class Raven
{
    private static readonly Geometry Body = Figure.Of("""
        M214,52 C208,36 188,25 162,23 C152,11 128,8 113,19 C101,28 97,44 92,58 C68,76 50,104 42,140
        C36,168 28,205 22,240 L35,228 L15,290 L24,291 L27,304 L38,297 L47,302 L74,224 C80,214 86,207 92,202
        L98,212 L108,194 L116,202 L123,181 C140,164 151,142 152,118 L157,123 L157,104 L163,108 L161,89 L168,92 L164,74 L170,75
        L167,59 C182,56 200,53 214,52Z
        """);

    private static readonly Geometry Legs = Figure.Of("""
        M98,204 L104,233 M92,237 Q104,229 118,237 M116,194 L121,231 M112,236 Q121,228 130,236
        """);

    private static readonly Geometry Plumage = Figure.Of("""
        M208,49 C192,44 172,43 152,48 M163,26 Q160,33 164,40 M166,31 L181,34
        M104,72 C128,80 134,112 120,142 C104,176 66,204 35,228
        M77,96 Q80,114 94,100 Q99,118 112,103 Q117,116 125,106
        M60,120 Q60,140 77,123 Q79,143 96,126 Q100,143 119,127
        M64,133 Q54,156 49,176 Q66,166 74,152 M82,135 Q76,152 70,172 Q88,160 93,148 M101,136 Q96,152 90,166 Q106,156 112,144
        M50,177 L35,218 M69,173 Q58,196 44,214 M88,168 Q76,188 60,204
        M46,230 L27,286 M58,222 L39,290
        M150,62 L154,76 M140,66 L145,84 M150,86 L151,99 M139,92 L142,107
        """);

    private static readonly Point Eye = new(145, 34);

    public static void Draw(DrawingContext context, IBrush feathers, IPen sheen)
    {
        // The legs start inside the body, at heights of 204 and 194, so the body must be filled
        // after them to hide their upper ends.
        context.Stroke(Legs, Paint.Line(feathers, 4.5));
        context.Fill(Body, feathers);
        context.Stroke(Plumage, sheen);
        // The sheen disc goes under a smaller feather-coloured one. The shift of 0.6 leaves a rim
        // of 2.7 on the left and 1.5 on the right, so the eye looks ahead.
        context.DrawEllipse(sheen.Brush, null, Eye, 4.8, 4.8);
        context.DrawEllipse(feathers, null, Eye + new Point(0.6, 0), 2.7, 2.7);
    }
}
