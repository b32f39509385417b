using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes.Lore;

/// <summary>One meaning of a rune's name, with its Proto-Germanic, West Norse and Old English forms.</summary>
public sealed record Sense(string Gloss, string ProtoGermanic, string WestNorse, string OldEnglish);

/// <summary>What the rune book says about one rune.</summary>
public sealed class RuneLore(IReadOnlyDictionary<string, string> sections)
{
    public string Keywords => sections["Keywords"];

    public string Brightstave => sections.GetValueOrDefault("Meaning") ?? sections["Brightstave"];

    public string? Merkstave => sections.GetValueOrDefault("Merkstave");

    public IReadOnlyList<Sense> Senses =>
    [
        .. from line in sections["Etymology"].Split('\n', StringSplitOptions.RemoveEmptyEntries)
           let fields = line.Split('|', StringSplitOptions.TrimEntries)
           select new Sense(fields[0], fields[1], fields[2], fields[3]),
    ];

    /// <summary>The rune's stanza in the poem of that name, if the poem has one.</summary>
    public string? Stanza(string poem) => sections.GetValueOrDefault(poem);
}

/// <summary>The texts of runes.md, read when they are first asked for.</summary>
public static class RuneBook
{
    private static readonly Lazy<Dictionary<string, RuneLore>> Chapters = new(() =>
        Headed(EmbeddedText.Read("runes.md"), "# ").ToDictionary(rune => rune.Key, rune => new RuneLore(Headed(rune.Value, "## "))));

    public static RuneLore Of(Rune rune) => Chapters.Value[rune.Name];

    private static Dictionary<string, string> Headed(string text, string marker) => $"\n{text}"
        .Split($"\n{marker}")
        .Skip(1)
        .Select(section => section.Split('\n', 2, StringSplitOptions.TrimEntries))
        .ToDictionary(section => section[0], section => section[1]);
}
