using Microsoft.Data.Sqlite;

namespace VuzedorAdaro.Platform;

/// <summary>The current row of a query, by column name. NULL, and a column that the result lacks, read as null or 0.</summary>
public sealed class Row(SqliteDataReader reader)
{
    private readonly Dictionary<string, int> _ordinals =
        Enumerable.Range(0, reader.FieldCount).ToDictionary(reader.GetName, StringComparer.OrdinalIgnoreCase);

    public string? Text(string column) => Find(column) is { } ordinal ? reader.GetString(ordinal) : null;

    public long Whole(string column) => Find(column) is { } ordinal ? reader.GetInt64(ordinal) : 0;

    public double Real(string column) => Find(column) is { } ordinal ? reader.GetDouble(ordinal) : 0;

    private int? Find(string column) => _ordinals.TryGetValue(column, out var ordinal) && !reader.IsDBNull(ordinal) ? ordinal : null;
}
