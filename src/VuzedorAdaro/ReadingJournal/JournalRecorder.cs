/*
 * Keeps the date, hour, day and month of a cast in the preferences and later joins them with a
 * reading to make a journal row. SaveCastedRunes has to run when the cast is made, because
 * ConfirmSaveJournalEntry takes its times from those preferences and not from the clock. The row
 * and identifier it returns are what Holds needs to find out whether the entry still exists.
 */
using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>Notes when each cast was made, and turns a reading into a journal entry.</summary>
public sealed class JournalRecorder(
    JournalManager journMan, DateTimeHUD dateLines, Preferences preferences, Clock clock, IRandomSource random, Toast toast) : ICastJournal
{
    private const string PpkeyDateJ = "JCRdate";
    private const string PpkeyHourJ = "JCRhour";
    private const string PpkeyDayJ = "JCRday";
    private const string PpkeyMonthJ = "JCRmonth";

    public void SaveCastedRunes(CastingMode mode)
    {
        var now = clock.Now;
        Record(PpkeyDateJ, DateKey.Of(clock.Today));
        // The quoted colon stays a colon in any culture. With no rune of the hour, 15:05 is stored
        // as " 03:05" and the culture's afternoon mark; EntryDrawing trims the blank.
        Record(PpkeyHourJ, $"{dateLines.Hour} {now.ToString("hh':'mm tt", clock.Culture)}");
        Record(PpkeyDayJ, dateLines.Day);
        Record(PpkeyMonthJ, dateLines.Month is { Length: > 0 } month ? month : now.ToString("MMMM", clock.Culture));
        preferences.Save();

        // Each text is written under the shared key and under the mode's own key, so a later cast
        // in another mode does not change the date of this one.
        void Record(string key, string text)
        {
            preferences.SetString(key, text);
            preferences.SetString(OwnKey(key, mode), text);
        }
    }

    public SavedEntry? ConfirmSaveJournalEntry(Reading reading)
    {
        var mode = reading.Mode;
        var id = JournalText.NewConsultationID(random);
        var entry = new Journal(id, Recorded(PpkeyDateJ), mode.JournalName, JournalText.Notes(reading.Question))
        {
            Hour = Recorded(PpkeyHourJ),
            Day = Recorded(PpkeyDayJ),
            Month = Recorded(PpkeyMonthJ),
        };
        // Set inside the lambda, so it holds the new row only once Stored has returned true; on
        // failure the method returns null instead.
        long row = 0;
        if (!toast.Stored("The reading could not be saved", () => row = journMan.SaveJournalData(WithPieces(entry, reading))))
            return null;

        toast.Show("Reading saved to journal!");
        return new SavedEntry(row, id);

        // A reading that an older version left in progress has only the texts of the latest cast.
        string Recorded(string key) => preferences.GetString(OwnKey(key, mode), preferences.GetString(key));
    }

    public bool Holds(SavedEntry entry) => journMan.Holds(entry.Row, entry.Id);

    private static string OwnKey(string key, CastingMode mode) => $"{key}_{mode.TempKey}";

    /// <summary>
    /// A built-in spread stores no coordinates, because EntryDrawing places its pieces by slot. The
    /// pouch stores NULL coordinates for an empty slot. In the remaining modes an empty slot gets
    /// the face-down mark without a name and "0,0"; ParseRune strips the mark, finds no name and
    /// reads the slot as empty again.
    /// </summary>
    private static Journal WithPieces(Journal entry, Reading reading) => reading.Mode switch
    {
        BuiltInSpread spread => entry with
        {
            RunePositions = Runes(reading.Pieces.Take(spread.PositionsAndClarifiers), empty: default),
        },
        var mode when mode == CastingMode.RunesPouch => entry with
        {
            RunePositions = Runes(reading.Pieces, empty: default),
            RuneCoords = [.. reading.Pieces.Select(slot => slot is { } piece ? JournalText.Coord(piece.Position) : null)],
            CastingCircle = "",
        },
        _ => entry with
        {
            RunePositions = Runes(reading.Pieces, empty: new Piece(null, IsFaceDown: true)),
            RuneCoords = [.. reading.Pieces.Select(piece => JournalText.Coord(piece?.Position ?? default))],
            CastingCircle = reading.Circle.ToString(),
        },
    };

    private static string[] Runes(IEnumerable<Piece?> slots, Piece empty) => [.. slots.Select(piece => JournalText.Rune(piece ?? empty))];
}
