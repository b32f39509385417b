using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>A row of ReadingTemp, with its 24 cells.</summary>
public sealed record ReadingTemp(string Spread, IReadOnlyList<string?> Positions, string? Notes);

/// <summary>Owns ReadingTemp, which keeps each mode's reading until the user casts again.</summary>
public sealed class ReadingTempDBManager(Database dbManager)
{
    private static readonly string[] Cells = [.. Enumerable.Range(0, RuneCatalogue.Count).Select(cell => $"Position{cell}")];

    public static TableLayout Layout { get; } = new("ReadingTemp", [("Spread", "TEXT")], TableLayout.OfType("TEXT", [.. Cells, "Notes"]));

    public ReadingTemp? LoadTempReading(string spreadName) => dbManager.QueryFirst(
        "SELECT * FROM ReadingTemp WHERE Spread = ?",
        row => new ReadingTemp(spreadName, [.. Cells.Select(row.Text)], row.Text("Notes")),
        spreadName);

    /// <summary>Writes the whole row. Cells past the end of the list are emptied.</summary>
    public void SaveTempReading(string spread, IReadOnlyList<string?> cells, string? note) =>
        Update(spread, Cells, [.. Cells.Select((_, pos) => cells.ElementAtOrDefault(pos))], note);

    public void SaveTempReading(string spread, int pos, string? posInfo, string? note) => Update(spread, [Cells[pos]], [posInfo], note);

    /// <summary>Writes the question alone.</summary>
    public void SaveTempNote(string spread, string? note) => Update(spread, [], [], note);

    private void Update(string spread, string[] columns, string?[] cells, string? note) => dbManager.Transaction(() =>
    {
        if (!dbManager.Exists("ReadingTemp WHERE Spread = ?", spread))
            dbManager.Execute("INSERT INTO ReadingTemp (Spread) VALUES (?)", spread);
        dbManager.Execute(
            $"UPDATE ReadingTemp SET {Database.Assignments([.. columns, "Notes"])} WHERE Spread = ?", [.. cells, note, spread]);
    });
}
