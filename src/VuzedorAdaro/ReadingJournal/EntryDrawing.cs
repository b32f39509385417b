using System.Text.RegularExpressions;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>A journal row turned back into a board and a text. It makes the best of whatever the row holds.</summary>
public sealed partial class EntryDrawing
{
    public EntryDrawing(Journal entry)
    {
        Entry = entry;
        var pieces = entry.RunePositions.Select(JournalText.ParseRune).ToList();
        if (entry.Mode is BuiltInSpread spread)
        {
            var placed = pieces.Take(spread.PositionsAndClarifiers)
                .Select((slot, i) => slot is { } piece ? spread.Place(piece, i) : slot)
                .ToList();
            Pieces = placed[..spread.Positions];
            Clarifiers = placed[spread.Positions..];
            Markers = spread.Shape;
        }
        else if (IsHandMade || (entry.Mode is not null && HasPositions))
        {
            Pieces = [.. pieces.Select((slot, i) => slot is { } piece ? AtStoredPosition(piece, entry.RuneCoords[i]) : null)];
            HasLostPositions = Pieces.Count(piece => piece is not null) < pieces.Count(piece => piece is not null);
            Markers = IsPouch && !HasLostPositions ? [.. Pieces.OfType<Piece>().Select(piece => piece.Position)] : [];
        }
    }

    public Journal Entry { get; }

    public IReadOnlyList<Piece?> Pieces { get; } = [];

    public IReadOnlyList<Piece?> Clarifiers { get; } = [];

    /// <summary>The numbered positions.</summary>
    public IReadOnlyList<Spot> Markers { get; } = [];

    /// <summary>A piece was left out because its coordinates cannot be read.</summary>
    public bool HasLostPositions { get; }

    public bool IsPouch => Entry.Mode == CastingMode.RunesPouch;

    public bool IsErilaz => Entry.Mode == CastingMode.Erilaz;

    public bool IsHandMade => Entry.Spread == Journal.CustomEntry;

    public bool HasClarifiers => Clarifiers.Any(piece => piece is not null);

    /// <summary>How much room the pieces that were left beside the pouch need below the cloth.</summary>
    public double RoomBelow =>
        IsPouch ? Pieces.OfType<Piece>().Select(piece => -piece.Position.Y - Field.LargePieceReach).Append(0).Max() : 0;

    /// <summary>Rich text. The hour is stored with a blank before the time where the calendar names no rune of the hour.</summary>
    public string Text => RuneList() + Line("Notes:", Entry.Question)
        + (IsHandMade ? "" : $"\n\n{Line("Hour:", Entry.Hour?.Trim())}\n{Line("Day:", Entry.Day)}\n{Line("Month:", Entry.Month)}")
        + $"\n\n{Line("Date Casted:", Entry.Date)}\n\n{Line("Entry ID:", Entry.ConsultationID)}";

    // The versions that wrote dates in another form kept no positions.
    private bool HasPositions => DateKeyForm().IsMatch(Entry.Date ?? "");

    private static string Line(string label, string? text) => $"{RichText.Accent(label)} {RichText.Literal(text)}";

    [GeneratedRegex(@"\A[0-9]{4}-[0-9]{2}-[0-9]{2}\z")]
    private static partial Regex DateKeyForm();

    private Piece? AtStoredPosition(Piece piece, string? coord) => JournalText.ParseCoord(coord) is { } spot
        ? piece with
        {
            Position = IsPouch ? Field.InPouchReach(spot) : Field.Within(IsHandMade ? Field.LargePieceReach : Field.SmallPieceReach, spot),
        }
        : null;

    private string RuneList()
    {
        var runes = Entry.RunePositions.Where(text => JournalText.ParseRune(text) is not null);
        if (IsPouch)
            return string.Concat(runes.Select((rune, i) => $"{Line($"Position {i + 1}:", rune)}\n")) + "\n";
        return IsErilaz && !HasPositions ? string.Concat(runes.Select(rune => $"{RichText.Literal(rune)}\n")) : "";
    }
}
