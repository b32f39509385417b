using System.Buffers.Binary;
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
        // What SQLite makes beside a database that is then refused is taken away again, so that the folder stays as it was.
        var before = Companions(path).Where(Path.Exists).ToList();
        Database? database = null;
        try
        {
            if (Path.Exists(path))
                Check(path, tables);
            else
                Prepare(path);

            database = new Database(path);
            if (database.IsReadOnly)
                throw new InvalidDataException("You have no right to change it.");
            database.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            database.Transaction(() => AddMissingColumns(database, tables, log));
            return database;
        }
        catch
        {
            database?.Dispose();
            if (DataFile.IsFile(path + ".new"))
                File.Delete(path + ".new");
            foreach (var made in Companions(path).Except(before).Where(DataFile.IsFile))
            {
                // A log that holds something holds changes that are stored.
                if (!made.EndsWith("-wal", StringComparison.Ordinal) || new FileInfo(made).Length == 0)
                    File.Delete(made);
            }

            throw;
        }
    }

    /// <summary>The files that SQLite keeps beside a database, each of which the app opens through it.</summary>
    public static IEnumerable<string> Companions(string path) => [path + "-journal", path + "-wal", path + "-shm"];

    /// <summary>Looks at the database and the files beside it without opening any through SQLite.</summary>
    /// <returns>Null when SQLite may open them; else the file that is not fit and why, in the user's words.</returns>
    public static (string File, string Why)? Refusal(string path)
    {
        foreach (var file in Companions(path).Prepend(path))
        {
            if (DataFile.Refusal(file) is { } why)
                return (file, why);
        }

        if (File.Exists(path) && new FileInfo(path).Length == 0)
            return (path, "It is empty.");
        if (IsDamaged(path + "-wal", IsLogHeader))
            return (path + "-wal", "It is damaged.");
        return IsDamaged(path + "-journal", IsJournalHeader) ? (path + "-journal", "It is damaged.") : null;
    }

    // SQLite takes a log or a journal in by its header, and would quietly drop one that has none. An empty one holds no change.
    private static bool IsDamaged(string path, Func<byte[], bool> isHeader)
    {
        if (!File.Exists(path))
            return false;

        using var file = File.OpenRead(path);
        var header = new byte[32];
        var length = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return length > 0 && !isHeader(header[..length]);
    }

    // Magic, format, page size, checkpoint, two salts, and the checksum of the six, which the magic's last bit says the order of.
    private static bool IsLogHeader(byte[] header)
    {
        var magic = header.Length >= 32 ? BinaryPrimitives.ReadUInt32BigEndian(header) : 0;
        if (magic is not (0x377F0682 or 0x377F0683))
            return false;

        uint first = 0, second = 0;
        for (var at = 0; at < 24; at += 8)
        {
            first += Word(at) + second;
            second += Word(at + 4) + first;
        }

        return first == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24)) && second == BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28));

        uint Word(int at) => (magic & 1) == 1
            ? BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(at))
            : BinaryPrimitives.ReadUInt32LittleEndian(header.AsSpan(at));
    }

    // A journal starts with its magic, or with zeros once its change is done with.
    private static bool IsJournalHeader(byte[] header) =>
        header.Length >= 8 && (header.AsSpan(0, 8).SequenceEqual((byte[])[0xD9, 0xD5, 0x05, 0xF9, 0x20, 0xA1, 0x63, 0xD7])
                               || !header.AsSpan(0, 8).ContainsAnyExcept((byte)0));

    private static void Prepare(string path)
    {
        // What an unfinished start left under these names is the app's own, and is taken away unopened, links and pipes too.
        var unfinished = path + ".new";
        foreach (var left in Companions(unfinished).Prepend(unfinished))
        {
            if (Directory.Exists(left) && new FileInfo(left).LinkTarget is null)
                throw new InvalidDataException($"The folder {left} stands in its way.");
            File.Delete(left);
        }

        using (var database = new Database(unfinished, SqliteOpenMode.ReadWriteCreate))
            database.Transaction(() => database.Execute(EmbeddedText.Read("runes.sql")));

        // A write-ahead log or a journal that outlived its database would be replayed into the new one.
        foreach (var orphan in new[] { path + "-wal", path + "-journal" }.Where(File.Exists))
            File.Move(orphan, orphan + ".orphaned", overwrite: true);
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

    // As an older version's table gains the columns of a newer one. A table that is missing is made by its owner, and so is
    // one under former names: the columns that replace them, added empty, would hide what they hold.
    private static void AddMissingColumns(Database database, IReadOnlyList<TableLayout> tables, ILog log)
    {
        foreach (var table in tables)
        {
            var present = database.ColumnsOf(table.Name);
            if (present.Count == 0 || table.FormerNames.Any(present.Contains))
                continue;

            foreach (var (column, type) in table.Keys.Concat(table.Columns).Where(column => !present.Contains(column.Name)))
            {
                log.Info($"{table.Name} has no column {column}; it is added");
                database.Execute($"ALTER TABLE [{table.Name}] ADD COLUMN [{column}] {type}");
            }
        }
    }
}
