using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art.Emblems;

/// <summary>The 24 runes in a band, clockwise from the top.</summary>
internal static class RuneRing
{
    private const int PerHalf = 12;

    /// <summary>Draws the band, leaving it blank for so many degrees to either side of its top and its bottom.</summary>
    public static void Draw(Engraver engraver, double inner, double outer, double topGap = 0, double bottomGap = 0)
    {
        engraver.Circle(inner, 1.2, 0.55);
        engraver.Circle(outer, 1.2, 0.55);

        var step = (180 - topGap - bottomGap) / PerHalf;
        foreach (var rune in Enum.GetValues<Rune>())
        {
            var (half, place) = Math.DivRem((int)rune, PerHalf);
            var angle = (half == 0 ? topGap : 180 + bottomGap) + step * (place + 0.5);
            engraver.Rune(rune, Figure.Polar((inner + outer) / 2, angle), (outer - inner) * 0.62, angle, 0.9);
        }
    }
}
