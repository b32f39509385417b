/*
 * Engraves a sword lying slantwise over a ring of runes with rays around it. The rays are drawn
 * first, in the upright picture; then the drawing is turned by Slant, and ring, sword, inscription
 * and knot are laid down in the sword's own upright coordinates. The two clearing shapes keep the
 * background from showing through the sword.
 */
using Avalonia;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art.Motifs;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art.Emblems;

/// <summary>An inscribed sword that slants across a rayed ring. It is described upright, point first.</summary>
internal static class SwordEmblem
{
    private const double Slant = 58;

    private static readonly Geometry Blade = Figure.Of("M-27,218 L-22,-300 Q-19,-345 0,-380 Q19,-345 22,-300 L27,218Z");
    private static readonly Geometry ShadedEdge = Figure.Of("M0,-380 Q19,-345 22,-300 L27,218 H14 L12,-296 Q11,-316 0,-328Z");
    private static readonly Geometry Fuller = Figure.Of("M-14,218 L-12,-296 Q-11,-316 0,-328 Q11,-316 12,-296 L14,218 M0,-328 V-378");
    private static readonly Geometry Guard = Figure.Of("M-62,208 Q0,227 62,208 Q72,214 67,226 Q0,253 -67,226 Q-72,214 -62,208Z");
    private static readonly Geometry Grip = Figure.Of("M-13,239 H13 Q16,275 11,316 H-11 Q-16,275 -13,239Z");
    private static readonly Geometry Pommel = Figure.Of("""
        M-32,316 H32 Q38,322 32,328 H-32 Q-38,322 -32,316Z M-31,328 Q-32,346 -15,348 Q-12,363 0,363 Q12,363 15,348 Q32,346 31,328Z
        """);

    private static readonly Geometry Chasing = Figure.Of("""
        M-15,348 L-11,328 M15,348 L11,328 M0,221 L9,228.5 L0,236 L-9,228.5Z M-16,228 Q-38,226 -57,219 M16,228 Q38,226 57,219
        M-13,246 L14,254 M-14,256 L14,264 M-14,266 L14,274 M-14,276 L13,284 M-13,286 L13,294 M-13,296 L12,304 M-12,306 L11,314
        """);

    /// <summary>
    /// A roomy outline of the sword, for clipping the rays. They are drawn before the turn, so this
    /// shape has to be turned itself; BesideBlade is used after it and must not be.
    /// </summary>
    private static readonly Geometry Clearing =
        Figure.Outside(Figure.Of("M-33,-390 H33 V198 H78 V390 H-78 V198 H-33Z").Turned(Slant));
    private static readonly Geometry BesideBlade = Figure.Outside(Blade);
    private static readonly Geometry Rays = Figure.Trace(path =>
    {
        for (var i = 0; i < 96; i++)
        {
            var angle = i * 3.75;
            var sideways = Math.Abs(Figure.Polar(1, angle).X);
            // Rays come in three lengths and stretch towards the sides by up to 2.1 times. The
            // longest kind reaches 216 at the top but 249 at the far left and right.
            var reach = 186 + (i % 4 == 0 ? 30 : i % 2 == 0 ? 16 : 6) * (1 + 1.1 * sideways);
            path.Polygon(Figure.Polar(180, angle - 0.4), Figure.Polar(reach, angle), Figure.Polar(180, angle + 0.4));
        }
    });

    private static readonly Rune[] Inscription = [Rune.Fehu, Rune.Uruz, Rune.Thurisaz, Rune.Ansuz, Rune.Raido, Rune.Kenaz];

    public static void Draw(Engraver engraver)
    {
        using (engraver.Behind(Clearing))
            engraver.Wash(Rays, 0.5);

        // Holds until the method ends, so whatever follows is slanted.
        using var slant = engraver.Context.Turn(Slant);
        // The ring is turned too, which brings its gaps of 11 degrees under the blade, so that no
        // rune is cut by it.
        using (engraver.Behind(BesideBlade))
            RuneRing.Draw(engraver, 136, 172, 11, 11);
        engraver.Plate(Blade, 0.14);
        engraver.Wash(ShadedEdge, 0.4);
        engraver.Line(Fuller, 1.2, 0.85);
        engraver.Plate(Guard, 0.42);
        engraver.Plate(Grip, 0.14);
        engraver.Plate(Pommel, 0.42);
        engraver.Line(Chasing, 1.6);
        // The runes climb from -160 to -280, within the fuller, and lie on their sides so that the
        // inscription reads towards the point.
        for (var i = 0; i < Inscription.Length; i++)
            engraver.Rune(Inscription[i], new Point(0, -160 - 24 * i), 16, -90);
        using (engraver.Context.Place(0, 198, 0.24))
            engraver.Line(Knot.Triquetra, 6);
    }
}
