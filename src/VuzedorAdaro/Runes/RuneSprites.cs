namespace VuzedorAdaro.Runes;

/// <summary>
/// The numbering of the rune pictures: upright rune i at i, no rune at 24, and the reversed half from 25 on.
/// The pictures themselves are drawn from a <see cref="Piece"/>.
/// </summary>
public static class RuneSprites
{
    public const int NoRune = 24;
    public const int BlankSpr = -1;

    private const int FirstReversed = 25;

    public static int ConvertNameToRune(string? name) => name is null ? NoRune : Stave.FromJournalName(name) switch
    {
        null => BlankSpr,
        { IsReversed: false } upright => (int)upright.Rune,
        { } reversed => FirstReversed + RuneCatalogue.DagazBeforeOthala.TakeWhile(rune => rune != reversed.Rune).Count(),
    };

    /// <summary>The name of an upright picture; the empty text for any other.</summary>
    public static string ConvertRuneToName(int picture) => RuneCatalogue.RuneNameArr.ElementAtOrDefault(picture) ?? "";

    /// <summary>What a picture shows, if it shows a rune.</summary>
    public static Stave? StaveOf(int picture) => picture switch
    {
        >= 0 and < NoRune => new Stave((Rune)picture),
        >= FirstReversed and < FirstReversed + RuneCatalogue.Count =>
            new Stave(RuneCatalogue.DagazBeforeOthala[picture - FirstReversed], turned: true),
        _ => null,
    };
}
