using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting.Spreads;

/// <summary>What one position of a spread stands for.</summary>
public sealed record SpreadPosition(string Name, string Description)
{
    public string Label => $"{Name}: {Description}";
}

/// <summary>Owns SpreadsTable, the names and descriptions of the spreads' positions.</summary>
public sealed class SpreadsTemplateDBManager(Database dbManager) : ISceneComponent
{
    private static readonly string[] Slots = ["One", "Two", "Three", "Four", "Five", "Six"];

    private static readonly SpreadPosition[] HuginnAndMuninn =
    [
        new("Hugin's Rune", "What your main thought on the situation will be"),
        new("Munin's Rune", "The main memory you will have of the situation"),
    ];

    // The eighth spread is younger than the prepared database.
    public void Start()
    {
        if (!HasRow("HuginnMuninn"))
            Save("HuginnMuninn", HuginnAndMuninn);
    }

    /// <summary>One for each position of the spread. What is missing in the table reads as the empty text.</summary>
    public IReadOnlyList<SpreadPosition> LoadSpreadPositions(BuiltInSpread spread)
    {
        var slots = Slots.Take(spread.Positions);
        return dbManager.QueryFirst(
            "SELECT * FROM SpreadsTable WHERE SpreadName = ?",
            row => slots.Select(slot => new SpreadPosition(row.Text($"Name{slot}") ?? "", row.Text($"Position{slot}") ?? "")).ToList(),
            spread.LabelKey) ?? [.. slots.Select(_ => new SpreadPosition("", ""))];
    }

    /// <summary>Writes the names and the descriptions together. Slots past the end of the list become NULL.</summary>
    public void Save(string spreadName, IReadOnlyList<SpreadPosition> positions) => dbManager.Transaction(() =>
    {
        if (!HasRow(spreadName))
            dbManager.Execute("INSERT INTO SpreadsTable (SpreadName) VALUES (?)", spreadName);

        var columns = Slots.SelectMany(slot => new[] { $"Name{slot}", $"Position{slot}" });
        var values = Slots.Select((_, i) => positions.ElementAtOrDefault(i))
            .SelectMany(position => new[] { position?.Name, position?.Description });
        dbManager.Execute($"UPDATE SpreadsTable SET {Database.Assignments(columns)} WHERE SpreadName = ?", [.. values, spreadName]);
    });

    private bool HasRow(string spreadName) => dbManager.Exists("SpreadsTable WHERE SpreadName = ?", spreadName);
}
