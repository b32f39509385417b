using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace VuzedorAdaro.Platform;

/// <summary>
/// The SQLite access component. Values go in as "?" parameters; a failing statement raises <see cref="SqliteException"/>.
/// </summary>
public sealed partial class Database : IDisposable
{
    private readonly SqliteConnection _connection;

    public Database(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        var options = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(options.ConnectionString);
        _connection.Open();
    }

    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1;

    private bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    /// <summary>"?, ?, ?" for so many values.</summary>
    public static string Placeholders(int count) => string.Join(", ", Enumerable.Repeat("?", count));

    /// <summary>"a = ?, b = ?" for these columns.</summary>
    public static string Assignments(IEnumerable<string> columns) => string.Join(", ", columns.Select(column => $"{column} = ?"));

    /// <returns>How many rows were changed.</returns>
    public int Execute(string sql, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string sql, Func<Row, T> read, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var row = new Row(reader);
        var records = new List<T>();
        while (reader.Read())
            records.Add(read(row));
        return records;
    }

    /// <returns>The first record, or the default of its type when no row was found.</returns>
    public T? QueryFirst<T>(string sql, Func<Row, T> read, params ReadOnlySpan<object?> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        return reader.Read() ? read(new Row(reader)) : default;
    }

    /// <param name="rows">What follows FROM.</param>
    public bool Exists(string rows, params ReadOnlySpan<object?> values) => QueryFirst($"SELECT 1 FROM {rows}", _ => true, values);

    /// <summary>The names of a table's columns; none when the table is missing.</summary>
    public IReadOnlySet<string> ColumnsOf(string table) =>
        Query("SELECT name FROM pragma_table_info(?)", row => row.Text("name")!, table).ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Stores all that <paramref name="work"/> writes, or nothing. Inside another transaction it becomes a part of that one.
    /// </summary>
    public void Transaction(Action work)
    {
        if (InTransaction)
        {
            work();
            return;
        }

        Execute("BEGIN IMMEDIATE");
        try
        {
            work();
            Execute("COMMIT");
        }
        finally
        {
            // After some errors, a full disk among them, SQLite has already rolled back.
            if (InTransaction)
                Execute("ROLLBACK");
        }
    }

    public void Dispose() => _connection.Dispose();

    [GeneratedRegex(@"\?")]
    private static partial Regex Placeholder();

    private SqliteCommand Command(string sql, ReadOnlySpan<object?> values)
    {
        // The provider refuses a bare "?", so each gets its number.
        var number = 0;
        var command = _connection.CreateCommand();
        command.CommandText = values.IsEmpty ? sql : Placeholder().Replace(sql, _ => $"?{++number}");
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i] ?? DBNull.Value);
        return command;
    }
}
