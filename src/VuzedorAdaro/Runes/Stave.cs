namespace VuzedorAdaro.Runes;

/// <summary>A rune, upright or reversed, with each of its name forms. A symmetric rune is never reversed.</summary>
public readonly record struct Stave
{
    public const string MerkstaveMark = " Merkstave";

    public Stave(Rune rune, bool turned = false)
    {
        Rune = rune;
        IsReversed = turned && !rune.IsSymmetric;
    }

    /// <summary>The 24 upright staves, then the 15 reversed ones.</summary>
    public static IReadOnlyList<Stave> All { get; } =
    [
        .. RuneCatalogue.All.Select(rune => new Stave(rune)),
        .. RuneCatalogue.All.Where(rune => !rune.IsSymmetric).Select(rune => new Stave(rune, turned: true)),
    ];

    public Rune Rune { get; }

    public bool IsReversed { get; }

    /// <summary>"Fehu Merkstave": on screen and in the cells of a spread.</summary>
    public string ShownName => Rune.Name + Mark(MerkstaveMark);

    /// <summary>"Fehu Reversed": in the journal and the picture lookup.</summary>
    public string JournalName => Rune.Name + Mark(" Reversed");

    /// <summary>"FehuReversed": the runes of a period as drawn and stored.</summary>
    public string DrawnName => Rune.Name + Mark("Reversed");

    /// <summary>"fehuReversed": its column in the statistics.</summary>
    public string TallyColumn => Rune.Name.ToLowerInvariant() + Mark("Reversed");

    public static Stave? FromJournalName(string? name) => Find(stave => stave.JournalName == name);

    public static Stave? FromDrawnName(string? name) => Find(stave => stave.DrawnName == name);

    public static Stave? FromTallyColumn(string? name) =>
        Find(stave => stave.TallyColumn.Equals(name, StringComparison.OrdinalIgnoreCase));

    private static Stave? Find(Func<Stave, bool> matches) => All.Where(matches).Cast<Stave?>().FirstOrDefault();

    private string Mark(string mark) => IsReversed ? mark : "";
}
