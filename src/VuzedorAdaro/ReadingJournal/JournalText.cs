using System.Globalization;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>The stored forms of a journal row's identifier, notes, runes and positions.</summary>
public static class JournalText
{
    private const string IdCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const string FaceDownMark = " INACTIVE";

    /// <summary>Eleven different letters and digits.</summary>
    public static string NewConsultationID(IRandomSource random) => string.Concat(IdCharacters.OrderBy(_ => random.NewGuid()).Take(11));

    public static string Notes(string? typed) => string.IsNullOrWhiteSpace(typed) ? "Empty notes" : typed;

    /// <summary>"Uruz Reversed INACTIVE". A blank piece has an empty name.</summary>
    public static string Rune(Piece piece) => piece.Stave?.JournalName + (piece.IsFaceDown ? FaceDownMark : "");

    /// <summary>"-212,87", cut toward zero.</summary>
    public static string Coord(Spot spot) => string.Create(CultureInfo.InvariantCulture, $"{(int)spot.X},{(int)spot.Y}");

    /// <returns>Null for an empty slot, and a blank piece for a name that is no rune's.</returns>
    public static Piece? ParseRune(string? text)
    {
        var name = text?.Replace(FaceDownMark, "", StringComparison.Ordinal);
        return string.IsNullOrEmpty(name)
            ? null
            : Piece.Of(RuneSprites.StaveOf(RuneSprites.ConvertNameToRune(name))) with { IsFaceDown = name != text };
    }

    public static Spot? ParseCoord(string? text) =>
        text?.Split(',', 2) is [var x, var y]
        && int.TryParse(x, CultureInfo.InvariantCulture, out var across) && int.TryParse(y, CultureInfo.InvariantCulture, out var up)
            ? new Spot(across, up)
            : null;
}
