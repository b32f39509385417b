namespace VuzedorAdaro.Platform;

/// <summary>The columns of a table that the app reads and writes, as its owner declares them.</summary>
/// <param name="Keys">The columns that tell its rows apart. Added empty, they would orphan every row.</param>
/// <param name="Columns">The others, by name, with their type.</param>
public sealed record TableLayout(string Name, IReadOnlyList<(string Name, string Type)> Keys, IReadOnlyList<(string Name, string Type)> Columns)
{
    /// <summary>Columns of an older layout, which the owner renames itself; a table that has one is left to it.</summary>
    public IReadOnlyList<string> FormerNames { get; init; } = [];

    public static (string Name, string Type)[] OfType(string type, IEnumerable<string> names) =>
        [.. names.Select(name => (name, type))];
}
