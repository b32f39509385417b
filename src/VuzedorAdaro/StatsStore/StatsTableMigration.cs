using Microsoft.Data.Sqlite;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.StatsStore;

/// <summary>Creates StatsTable, and brings one from an older version to the final column names and to date keys.</summary>
internal sealed class StatsTableMigration(Database dbManager, ILog log)
{
    private static readonly string[] Columns =
    [
        .. RuneCatalogue.DagazBeforeOthala.Select(rune => new Stave(rune).TallyColumn),
        .. Stave.All.Where(stave => stave.IsReversed).Select(stave => stave.TallyColumn),
    ];

    public static TableLayout Layout { get; } = new("StatsTable", [("date", "TEXT")], TableLayout.OfType("INTEGER", Columns));

    public void Run()
    {
        var present = dbManager.ColumnsOf("StatsTable");
        if (present.Count == 0)
            Create("StatsTable");
        else if (present.Contains("sowulo"))
            Rebuild(present);
        ConvertDateFormat();
    }

    private static string OldName(string column) => column switch
    {
        "isaz" => "isa",
        "sowilo" => "sowulo",
        "berkana" => "berkano",
        "berkanaReversed" => "berkanoReversed",
        _ => column,
    };

    private void Create(string table) =>
        dbManager.Execute($"CREATE TABLE [{table}] (date TEXT, {string.Join(", ", Columns.Select(column => $"{column} INTEGER"))})");

    private void Rebuild(IReadOnlySet<string> present)
    {
        foreach (var missing in Columns.Skip(RuneCatalogue.Count).Select(OldName).Where(column => !present.Contains(column)))
        {
            log.Info($"StatsTable has no column {missing}; it is added");
            dbManager.Execute($"ALTER TABLE StatsTable ADD COLUMN [{missing}] INTEGER");
        }

        try
        {
            dbManager.Transaction(() =>
            {
                SetAsideLeftover();
                Create("StatsTableTemp");
                dbManager.Execute(
                    $"INSERT INTO StatsTableTemp SELECT date, {string.Join(", ", Columns.Select(column => Tally(column, present)))} FROM StatsTable");
                dbManager.Execute("DROP TABLE StatsTable");
                dbManager.Execute("ALTER TABLE StatsTableTemp RENAME TO StatsTable");
            });
        }
        catch (SqliteException error)
        {
            log.Error("The statistics keep their old layout until the next start", error);
        }
    }

    // Where the old layout outlived a start, the new names were added beside the old ones, and the casts since then are in them.
    private static string Tally(string column, IReadOnlySet<string> present) =>
        OldName(column) is var old && old != column && present.Contains(column) ? $"COALESCE({old} + {column}, {old}, {column})" : old;

    // The rebuild is one transaction, so a StatsTableTemp left over is no half of one. Any rows in it are kept under another name.
    private void SetAsideLeftover()
    {
        if (!dbManager.Exists("sqlite_master WHERE type = 'table' AND name = 'StatsTableTemp' COLLATE NOCASE"))
            return;

        if (!dbManager.Exists("StatsTableTemp"))
        {
            log.Info("An empty StatsTableTemp was left over; it is dropped");
            dbManager.Execute("DROP TABLE StatsTableTemp");
            return;
        }

        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"StatsTableLeftover{number}")
            .First(name => !dbManager.Exists("sqlite_master WHERE name = ? COLLATE NOCASE", name));
        log.Info($"A StatsTableTemp with rows was left over; it is kept as {aside}");
        dbManager.Execute($"ALTER TABLE StatsTableTemp RENAME TO {aside}");
    }

    // Older versions wrote MM/dd/yyyy.
    private void ConvertDateFormat()
    {
        const string OldDates = "WHERE date GLOB '[0-9][0-9]/[0-9][0-9]/[0-9][0-9][0-9][0-9]'";
        const string NewKey = "substr(date, 7, 4) || '-' || substr(date, 1, 2) || '-' || substr(date, 4, 2)";
        var keys = dbManager.Query($"SELECT DISTINCT {NewKey} newKey FROM StatsTable {OldDates}", row => row.Text("newKey"));
        if (keys.Count == 0)
            return;

        foreach (var key in keys)
            log.Info($"A day of the statistics is now dated {key}");
        dbManager.Execute($"UPDATE StatsTable SET date = {NewKey} {OldDates}");
    }
}
