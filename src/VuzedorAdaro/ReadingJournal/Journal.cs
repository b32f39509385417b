using VuzedorAdaro.Casting;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>A row of JournalTable. In a row that was read, any column may be NULL or malformed.</summary>
public sealed record Journal(string? ConsultationID, string? Date, string? Spread, string? Question)
{
    public const string CustomEntry = "Custom Entry";

    /// <summary>The row that holds the entry; the only thing that tells two entries apart.</summary>
    public long RowId { get; init; }

    public string? Hour { get; init; } = "";

    public string? Day { get; init; } = "";

    public string? Month { get; init; } = "";

    /// <summary>By slot; those past the end of the list are NULL.</summary>
    public IReadOnlyList<string?> RunePositions { get; init; } = [];

    public IReadOnlyList<string?> RuneCoords { get; init; } = [];

    public string? CastingCircle { get; init; }

    /// <summary>Null for a hand-made entry, and for a spread that this version does not know.</summary>
    public CastingMode? Mode => ChooseSpread.Modes.FirstOrDefault(mode => mode.JournalName == Spread);

    /// <summary>Two spreads are stored under older names.</summary>
    public string ShownSpread => Spread is "Kenaz Spread" or "Jera Spread" ? Mode!.Name : Spread ?? "Unknown spread";
}
