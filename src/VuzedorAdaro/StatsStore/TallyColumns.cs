using VuzedorAdaro.Runes;

namespace VuzedorAdaro.StatsStore;

/// <summary>
/// Where each stave's tally stands in StatsTable as it is: under its own name or, until an older table is rebuilt, under
/// its older one, and under both where an earlier version added the new names beside the old.
/// </summary>
internal sealed class TallyColumns
{
    private readonly Dictionary<Stave, string[]> _columns;

    private TallyColumns(Dictionary<Stave, string[]> columns) => _columns = columns;

    public static TallyColumns Of(IReadOnlySet<string> present) => new(Stave.All.ToDictionary(
        stave => stave,
        stave => new[] { StatsTableMigration.OldName(stave.TallyColumn), stave.TallyColumn }.Distinct().Where(present.Contains).ToArray()));

    /// <summary>Where a count is written; a column that is missing fails the statement, as a missing column does.</summary>
    public string Column(Stave stave) => _columns[stave].FirstOrDefault() ?? stave.TallyColumn;

    /// <summary>The other columns that hold the stave's counts, which a count that is set empties.</summary>
    public IEnumerable<string> Others(Stave stave) => _columns[stave].Skip(1);

    /// <summary>The sum of the stave's counts over the rows chosen, as an SQL expression.</summary>
    public string Total(Stave stave) =>
        _columns[stave] is [] ? "0" : string.Join(" + ", _columns[stave].Select(column => $"TOTAL({column})"));
}
