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

    public static TableLayout Layout { get; } = new("StatsTable", [("date", "TEXT")], TableLayout.OfType("INTEGER", Columns))
    {
        FormerNames = [.. Columns.Select(OldName).Except(Columns)],
    };

    /// <returns>
    /// Where each tally stands now, and, when an older table could not be rebuilt, why not; its counts are then read under
    /// their older names, and the next start tries again.
    /// </returns>
    public (TallyColumns Columns, string? Unfinished) Run()
    {
        var present = dbManager.ColumnsOf("StatsTable");
        string? unfinished = null;
        if (present.Count == 0)
            Create("StatsTable");
        else if (Layout.FormerNames.Any(present.Contains))
            unfinished = Rebuild(AddReversed(present));
        unfinished = ConvertDateFormat() ?? unfinished;
        return (TallyColumns.Of(dbManager.ColumnsOf("StatsTable")), unfinished);
    }

    /// <summary>The name that an older table gives the column, where it differs.</summary>
    public static string OldName(string column) => column switch
    {
        "isaz" => "isa",
        "sowilo" => "sowulo",
        "berkana" => "berkano",
        "berkanaReversed" => "berkanoReversed",
        _ => column,
    };

    private void Create(string table) =>
        dbManager.Execute($"CREATE TABLE [{table}] (date TEXT, {string.Join(", ", Columns.Select(column => $"{column} INTEGER"))})");

    // So that the reversed casts can be counted in the old table as well, should the rebuild not finish.
    private IReadOnlySet<string> AddReversed(IReadOnlySet<string> present)
    {
        try
        {
            foreach (var missing in Columns.Skip(RuneCatalogue.Count).Select(OldName).Where(column => !present.Contains(column)))
            {
                log.Info($"StatsTable has no column {missing}; it is added");
                dbManager.Execute($"ALTER TABLE StatsTable ADD COLUMN [{missing}] INTEGER");
            }
        }
        catch (SqliteException error)
        {
            log.Error("A column could not be added to the statistics", error);
        }

        return dbManager.ColumnsOf("StatsTable");
    }

    /// <returns>Null when the table has its final layout; else why not, in the user's words.</returns>
    private string? Rebuild(IReadOnlySet<string> present)
    {
        // A name that anything else has taken is left to it.
        var temporary = Enumerable.Range(1, int.MaxValue)
            .Select(number => number == 1 ? "StatsTableTemp" : $"StatsTableTemp{number}")
            .First(name => !dbManager.Exists("sqlite_master WHERE name = ? COLLATE NOCASE", name));

        // Dropping the old table drops its indexes; those on columns that keep their names are made again on the new one.
        var kept = string.Join(", ", Columns.Prepend("date").Select(column => $"'{column}'"));
        var indexes = dbManager.Query(
            $"""
            SELECT sql FROM sqlite_master kept WHERE type = 'index' AND tbl_name = 'StatsTable' COLLATE NOCASE AND sql IS NOT NULL
              AND NOT EXISTS (SELECT 1 FROM pragma_index_info(kept.name) WHERE name IS NULL OR name COLLATE NOCASE NOT IN ({kept}))
            """,
            row => row.Text("sql")!);
        try
        {
            // A rename checks every view and trigger of the database, and fails on one that reads StatsTable while it is gone.
            dbManager.Execute("PRAGMA legacy_alter_table = ON");
            dbManager.Transaction(() =>
            {
                Create(temporary);
                dbManager.Execute(
                    $"INSERT INTO [{temporary}] SELECT date, {string.Join(", ", Columns.Select(column => Tally(column, present)))} FROM StatsTable");
                dbManager.Execute("DROP TABLE StatsTable");
                dbManager.Execute($"ALTER TABLE [{temporary}] RENAME TO StatsTable");
                foreach (var index in indexes)
                    dbManager.Execute(index);
            });
            return null;
        }
        catch (SqliteException error)
        {
            log.Error("The statistics keep their old layout until the next start", error);
            GiveBackRoom();
            return StorageFailure.Reason(error);
        }
        finally
        {
            dbManager.Execute("PRAGMA legacy_alter_table = OFF");
        }
    }

    // The copy that was undone still fills the write-ahead log, and on a full disk the room it took is what today's row and
    // the preferences need. Emptying the log gives it back.
    private void GiveBackRoom()
    {
        try
        {
            dbManager.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        }
        catch (SqliteException error)
        {
            log.Error("The log of the database could not be emptied", error);
        }
    }

    // Where the old layout outlived a start, the new names were added beside the old ones, and the casts since then are in them.
    private static string Tally(string column, IReadOnlySet<string> present) => OldName(column) is var old && present.Contains(old)
        ? old != column && present.Contains(column) ? $"COALESCE({old} + {column}, {old}, {column})" : old
        : present.Contains(column) ? column : "NULL";

    // Older versions wrote MM/dd/yyyy. Where that cannot be stored, the days keep their old dates until a later start.
    private string? ConvertDateFormat()
    {
        const string OldDates = "WHERE date GLOB '[0-9][0-9]/[0-9][0-9]/[0-9][0-9][0-9][0-9]'";
        const string NewKey = "substr(date, 7, 4) || '-' || substr(date, 1, 2) || '-' || substr(date, 4, 2)";
        var (days, first, last) = dbManager.QueryFirst(
            $"SELECT COUNT(DISTINCT date) days, MIN({NewKey}) first, MAX({NewKey}) last FROM StatsTable {OldDates}",
            row => (row.Whole("days"), row.Text("first"), row.Text("last")));
        if (days == 0)
            return null;

        try
        {
            dbManager.Execute($"UPDATE StatsTable SET date = {NewKey} {OldDates}");
            log.Info($"The days of the statistics from {first} to {last} are now dated so, {days} of them");
            return null;
        }
        catch (SqliteException error)
        {
            log.Error("The days of the statistics keep their old dates until the next start", error);
            GiveBackRoom();
            return StorageFailure.Reason(error);
        }
    }
}
