using Microsoft.Data.Sqlite;

namespace VuzedorAdaro.Platform;

/// <summary>Makes the prepared database on first start, and refuses to touch one that is damaged.</summary>
internal static class DatabaseFile
{
    private static readonly string[] PreparedTables = ["RuneTable", "SpreadsTable", "ReadingTemp"];

    /// <exception cref="InvalidDataException">The file is not a sound database of this app.</exception>
    /// <param name="tables">What the app needs of each table that it finds.</param>
    public static Database Open(string path, IReadOnlyList<TableLayout> tables, ILog log)
    {
        if (Path.Exists(path))
            Check(path, tables);
        else
            Prepare(path);

        var database = new Database(path);
        try
        {
            if (database.IsReadOnly)
                throw new InvalidDataException("It cannot be written to.");
            database.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            database.Transaction(() => AddMissingColumns(database, tables, log));
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static void Prepare(string path)
    {
        var unfinished = path + ".new";
        File.Delete(unfinished);
        using (var database = new Database(unfinished, SqliteOpenMode.ReadWriteCreate))
            database.Transaction(() => database.Execute(EmbeddedText.Read("runes.sql")));

        // A write-ahead log that outlived its database would be replayed into the new one.
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", path + "-wal.orphaned", overwrite: true);
        File.Delete(path + "-shm");
        File.Move(unfinished, path);
    }

    // Read-only, since closing a writable connection would fold the write-ahead log into the damaged file.
    private static void Check(string path, IReadOnlyList<TableLayout> tables)
    {
        using var database = new Database(path, SqliteOpenMode.ReadOnly);
        if (database.QueryFirst("PRAGMA quick_check(1)", row => row.Text("quick_check")) != "ok")
            throw new InvalidDataException("It is damaged.");
        if (PreparedTables.FirstOrDefault(table => database.ColumnsOf(table).Count == 0) is { } missing)
            throw new InvalidDataException($"It has no table {missing}.");

        foreach (var table in tables)
        {
            var present = database.ColumnsOf(table.Name);
            if (present.Count > 0 && table.Keys.Select(key => key.Name).FirstOrDefault(key => !present.Contains(key)) is { } lost
                && database.Exists($"[{table.Name}]"))
            {
                throw new InvalidDataException($"Its table {table.Name} has no column {lost}.");
            }
        }
    }

    // As an older version's table gains the columns of a newer one. A table that is missing is made by its owner.
    private static void AddMissingColumns(Database database, IReadOnlyList<TableLayout> tables, ILog log)
    {
        foreach (var table in tables)
        {
            var present = database.ColumnsOf(table.Name);
            if (present.Count == 0)
                continue;

            foreach (var (column, type) in table.Keys.Concat(table.Columns).Where(column => !present.Contains(column.Name)))
            {
                log.Info($"{table.Name} has no column {column}; it is added");
                database.Execute($"ALTER TABLE [{table.Name}] ADD COLUMN [{column}] {type}");
            }
        }
    }
}
