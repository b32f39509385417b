/*
 * Turns each rune into a line geometry once, when the class is first used, and hands out that
 * shared geometry from then on. PathData holds the shapes as path text, and Of finds the finished
 * one by the rune's number. The lines have no width of their own, so a pen reaches half its width
 * beyond them.
 */
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>The runes as centre lines in a box 60 wide and 100 high, to be stroked about 9 wide with round caps and joins.</summary>
public static class RuneStrokes
{
    /// <summary>
    /// The values come in ascending order and Of uses the number as an index, so the runes must be
    /// numbered from 0 without gaps. A new rune needs its own path below, or setting up this array
    /// throws and no rune can be drawn.
    /// </summary>
    private static readonly Geometry[] Strokes = [.. Enum.GetValues<Rune>().Select(rune => Figure.Of(PathData(rune)))];

    public static Geometry Of(Rune rune) => Strokes[(int)rune];

    /// <summary>
    /// Y grows downwards. Each M starts a separate stroke, and a closing Z joins the last corner to
    /// the first instead of leaving two loose ends there.
    /// </summary>
    private static string PathData(Rune rune) => rune switch
    {
        Rune.Fehu => "M15,0V100 M15,32L48,4 M15,58L52,26",
        Rune.Uruz => "M12,100V0L48,30V100",
        Rune.Thurisaz => "M16,0V100 M16,25L46,50L16,75",
        Rune.Ansuz => "M16,100V0L48,24 M16,28L48,52",
        Rune.Raido => "M14,100V0L46,25L14,50L48,100",
        Rune.Kenaz => "M46,15L14,50L46,85",
        Rune.Gebo => "M4,0L56,100 M56,0L4,100",
        Rune.Wunjo => "M16,100V0L46,24L16,48",
        Rune.Hagalaz => "M10,0V100 M50,0V100 M10,36L50,64",
        Rune.Nauthiz => "M30,0V100 M8,36L52,64",
        Rune.Isaz => "M30,0V100",
        Rune.Jera => "M27,6L3,35L27,64 M33,36L57,65L33,94",
        Rune.Eihwaz => "M52,22L30,0V100L8,78",
        Rune.Perthro => "M50,0L32,22L12,0V100L32,78L50,100",
        Rune.Algiz => "M30,0V100 M4,4L30,40L56,4",
        Rune.Sowilo => "M44,0L14,36L46,64L16,100",
        Rune.Tiwaz => "M30,100V0 M4,30L30,0L56,30",
        Rune.Berkana => "M14,0V100L46,75L14,50L46,25Z",
        Rune.Ehwaz => "M6,100V0L30,30L54,0V100",
        Rune.Mannaz => "M6,100V0L54,44 M54,100V0L6,44",
        Rune.Laguz => "M18,100V0L48,30",
        Rune.Ingwaz => "M30,18L56,50L30,82L4,50Z",
        Rune.Othala => "M4,100L52,32L30,0L8,32L56,100",
        Rune.Dagaz => "M2,10V90L58,10V90Z",
        _ => throw new ArgumentOutOfRangeException(nameof(rune)),
    };
}
