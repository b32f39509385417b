using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.Casting;

/// <summary>
/// Keeps the readings in progress, and counts the runes that come face up in the same transaction. It also keeps, for each mode,
/// which reading the journal holds as it was saved, so that the reading says "Saved" when it comes back.
/// </summary>
public sealed class ReadingKeeper(
    Database database,
    ReadingTempDBManager readTemp,
    StatisticsManager runeStats,
    ICastJournal journal,
    Preferences preferences,
    Clock clock,
    Toast toast,
    ILog log) : ISceneComponent
{
    // A sitting that runs past midnight counts under the day it began, until the window's focus changes.
    private string _currentDate = "";

    public void Start() => OnFocusChanged();

    public void OnFocusChanged()
    {
        _currentDate = DateKey.Of(clock.Today);
        runeStats.SetCurrentDate(_currentDate);
    }

    /// <returns>Whether the cast was stored; if not, the user has been told, and the reading kept is the one before.</returns>
    public bool SaveCast(CastingMode mode, IReadOnlyList<Piece?> pieces, string? note)
    {
        if (!toast.Stored("The runes could not be cast", () => database.Transaction(() =>
            {
                Statistics(pieces);
                readTemp.SaveTempReading(mode.TempKey, [.. pieces.Select(piece => ReadingCell.Of(mode, piece))], note);
            })))
        {
            return false;
        }

        journal.SaveCastedRunes(mode);
        log.Info($"Cast {mode.TempKey}, turned by {string.Join(" ", pieces.Select(piece => piece?.IsTurned == true ? 180 : 0))}");
        return true;
    }

    /// <summary>Keeps a piece that was drawn, or turned face up, after the cast.</summary>
    /// <returns>Whether it was stored; if not, the user has been told.</returns>
    public bool SaveRevealed(CastingMode mode, int slot, Piece piece, string note)
    {
        log.Info($"Drew {mode.TempKey} slot {slot}, turned by {(piece.IsTurned ? 180 : 0)}");
        return toast.Stored("The rune could not be drawn", () => database.Transaction(() =>
        {
            Statistics([piece]);
            SaveCell(mode, slot, piece, note);
        }));
    }

    /// <inheritdoc cref="SaveRevealed" />
    public bool SaveMoved(CastingMode mode, int slot, Piece piece, string note) =>
        toast.Stored("The rune could not be moved", () => SaveCell(mode, slot, piece, note));

    /// <summary>Keeps the question as it is typed, with the reading that lies on the board.</summary>
    /// <inheritdoc cref="SaveRevealed" />
    public bool SaveNote(CastingMode mode, string note) =>
        toast.Stored("The question could not be kept", () => readTemp.SaveTempNote(mode.TempKey, note));

    /// <inheritdoc cref="SaveRevealed" />
    public bool Erase(CastingMode mode)
    {
        if (!toast.Stored("The runes could not be put back", () => readTemp.SaveTempReading(mode.TempKey, [], null)))
            return false;

        preferences.DeleteKey(SavedKey(mode));
        preferences.Save();
        return true;
    }

    /// <summary>The journal holds this reading as it is now, in the entry that saving it made, unless that was deleted since.</summary>
    public bool IsSaved(Reading reading) =>
        preferences.GetString(SavedKey(reading.Mode)).Split(' ') is [var print, var row, var id]
        && print == Print(reading) && long.TryParse(row, CultureInfo.InvariantCulture, out var entry) && journal.Holds(new(entry, id));

    /// <summary>Remembers the reading that the journal has just stored in the entry, until it changes or is cast again.</summary>
    public void MarkSaved(Reading reading, SavedEntry entry)
    {
        preferences.SetString(SavedKey(reading.Mode), string.Create(CultureInfo.InvariantCulture, $"{Print(reading)} {entry.Row} {entry.Id}"));
        preferences.Save();
    }

    /// <summary>
    /// The first so many slots of the mode's reading, if it has one. A cell that is damaged or repeats a rune is left out.
    /// </summary>
    public (IReadOnlyList<Piece?> Pieces, string Notes)? Load(CastingMode mode, int slots)
    {
        var row = readTemp.LoadTempReading(mode.TempKey);
        if (row is null)
            log.Info($"ReadingTemp has no row {mode.TempKey}; the next cast puts it back");
        if (string.IsNullOrEmpty(row?.Positions[0]))
            return null;

        var pieces = new Piece?[slots];
        foreach (var (slot, cell) in row.Positions.Take(slots).Index())
        {
            if (string.IsNullOrEmpty(cell))
                continue;

            if (ReadingCell.Parse(mode, cell) is { } piece && pieces.All(other => other?.Rune != piece.Rune))
                pieces[slot] = piece;
            else
                log.Error($"Cell {slot} of the reading {mode.TempKey} is damaged and was skipped");
        }

        return pieces.Any(piece => piece is not null) ? (pieces, row.Notes ?? "") : null;
    }

    private static string SavedKey(CastingMode mode) => "savedReading" + mode.TempKey;

    // The reading as its cells are written, so that one that came back from ReadingTemp reads as it did before.
    private static string Print(Reading reading) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join(
        '\n', [reading.Circle.ToString(), .. reading.Pieces.Select(piece => ReadingCell.Of(reading.Mode, piece) ?? ""), reading.Question]))));

    private void Statistics(IEnumerable<Piece?> pieces) => runeStats.CountRunes(_currentDate, Piece.FaceUp(pieces));

    private void SaveCell(CastingMode mode, int slot, Piece piece, string note) =>
        readTemp.SaveTempReading(mode.TempKey, slot, ReadingCell.Of(mode, piece), note);
}
