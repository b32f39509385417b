using System.Globalization;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>
/// How a piece is written in a cell of ReadingTemp: "Fehu Merkstave" in a spread, "3,-7.25|Uruz Merkstave ACTIVE" on a field.
/// </summary>
public static class ReadingCell
{
    private const string FaceUpMark = " ACTIVE";

    public static string? Of(CastingMode mode, Piece? slot)
    {
        if (slot is not { Stave: { } stave } piece)
            return null;
        if (mode is BuiltInSpread)
            return stave.ShownName;

        // On a field a symmetric rune is marked too, so that it comes back lying as it lay.
        return string.Create(CultureInfo.InvariantCulture, $"{piece.Position.X:0.##},{piece.Position.Y:0.##}|{stave.Rune.Name}")
            + (piece.IsTurned ? Stave.MerkstaveMark : "")
            + (mode == CastingMode.Erilaz && !piece.IsFaceDown ? FaceUpMark : "");
    }

    /// <returns>Null when the cell cannot be understood.</returns>
    public static Piece? Parse(CastingMode mode, string cell)
    {
        if (mode is BuiltInSpread)
            return Named(cell);

        return cell.Split('|', 2) is [var position, var name] && position.Split(',', 2) is [var x, var y]
            && Number(x) is { } across && Number(y) is { } up && Named(name.Replace(FaceUpMark, "", StringComparison.Ordinal)) is { } piece
            ? piece with { Position = new Spot(across, up), IsFaceDown = mode == CastingMode.Erilaz && !Has(name, FaceUpMark) }
            : null;
    }

    private static Piece? Named(string name) =>
        RuneCatalogue.Find(name.Replace(Stave.MerkstaveMark, "", StringComparison.Ordinal)) is { } rune
            ? new Piece(rune, IsTurned: Has(name, Stave.MerkstaveMark))
            : null;

    private static bool Has(string name, string mark) => name.Contains(mark, StringComparison.Ordinal);

    private static double? Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : null;
}
