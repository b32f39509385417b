using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>Owns JournalTable. Its rows come back oldest first.</summary>
public sealed class JournalManager(Database dbManager) : ISceneComponent
{
    private const string Select = "SELECT rowid, * FROM JournalTable";
    // Identifiers repeat in older journals, and can be empty, so an entry is found by its row alone.
    private const string ThisEntry = "WHERE rowid = ?";

    private static readonly string[] RunePositions = Numbered("RunePosition");
    private static readonly string[] RuneCoords = Numbered("RuneCoord");

    private static readonly string[] Columns =
        ["ConsultationID", "Date", "Spread", "Question", "Hour", "Day", "Month", .. RunePositions, .. RuneCoords, "CastingCircle"];

    // Older versions end with the rune positions, or with the coordinates.
    public void Awake()
    {
        dbManager.Execute($"CREATE TABLE IF NOT EXISTS [JournalTable] ({string.Join(", ", Columns.Select(column => $"{column} TEXT"))})");
        var present = dbManager.ColumnsOf("JournalTable");
        foreach (var missing in Columns.Where(column => !present.Contains(column)))
            dbManager.Execute($"ALTER TABLE JournalTable ADD COLUMN [{missing}] TEXT");
    }

    /// <returns>The row of the new entry.</returns>
    public long SaveJournalData(Journal entry) => dbManager.QueryFirst(
        $"INSERT INTO JournalTable ({string.Join(", ", Columns)}) VALUES ({Database.Placeholders(Columns.Length)}) RETURNING rowid",
        row => row.Whole("rowid"),
        [
            entry.ConsultationID, entry.Date, entry.Spread, entry.Question, entry.Hour, entry.Day, entry.Month,
            .. AllSlots(entry.RunePositions), .. AllSlots(entry.RuneCoords), entry.CastingCircle,
        ]);

    public List<Journal> LoadJournalEntries(int first, int count) =>
        dbManager.Query($"{Select} ORDER BY rowid LIMIT ? OFFSET ?", Read, count, first);

    public int GetEntriesCount() =>
        dbManager.QueryFirst("SELECT COUNT(*) EntriesCount FROM JournalTable", row => (int)row.Whole("EntriesCount"));

    /// <summary>The entry as it is stored now.</summary>
    public Journal? GetCurrentEntry(Journal entry) =>
        dbManager.QueryFirst($"{Select} {ThisEntry}", Read, entry.RowId);

    /// <summary>Whether the entry is still in the journal. A row of a deleted entry may be taken by a later one, which has its own identifier.</summary>
    public bool Holds(long rowId, string consultationId) =>
        dbManager.Exists($"JournalTable {ThisEntry} AND ConsultationID = ?", rowId, consultationId);

    public void DeleteCurrentEntry(Journal entry) =>
        dbManager.Execute($"DELETE FROM JournalTable {ThisEntry}", entry.RowId);

    public void DeleteAllEntries() => dbManager.Execute("DELETE FROM JournalTable");

    public void SaveEditInquiry(string newQuestion, Journal entry) => Update("Question", newQuestion, entry);

    public void EditCastingCircle(string castCircleVal, Journal entry) => Update("CastingCircle", castCircleVal, entry);

    private static string[] Numbered(string column) => [.. Enumerable.Range(0, RuneCatalogue.Count).Select(slot => $"{column}{slot}")];

    private static IEnumerable<string?> AllSlots(IReadOnlyList<string?> texts) =>
        Enumerable.Range(0, RuneCatalogue.Count).Select(slot => texts.ElementAtOrDefault(slot));

    private static Journal Read(Row row) => new(row.Text("ConsultationID"), row.Text("Date"), row.Text("Spread"), row.Text("Question"))
    {
        RowId = row.Whole("rowid"),
        Hour = row.Text("Hour"),
        Day = row.Text("Day"),
        Month = row.Text("Month"),
        RunePositions = [.. RunePositions.Select(row.Text)],
        RuneCoords = [.. RuneCoords.Select(row.Text)],
        CastingCircle = row.Text("CastingCircle"),
    };

    private void Update(string column, string value, Journal entry) =>
        dbManager.Execute($"UPDATE JournalTable SET {column} = ? {ThisEntry}", value, entry.RowId);
}
