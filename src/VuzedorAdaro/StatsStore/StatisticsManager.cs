using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.StatsStore;

/// <summary>Owns StatsTable: one row a day, one tally column for each rune and stave. Dates are <see cref="DateKey"/> texts.</summary>
/// <param name="tell">Tells the user, at the start, what could not be done.</param>
public sealed class StatisticsManager(Database dbManager, ILog log, Action<string> tell) : ISceneComponent
{
    private const string OneDay = "WHERE date = ?";
    private const string Range = "WHERE date BETWEEN ? AND ?";

    // A day has two rows where its date was once stored in both forms.
    private const string FirstRowOfDay = "(SELECT MIN(rowid) FROM StatsTable WHERE date = ?)";

    // Summing years of days takes milliseconds, so the sums of all time are kept until a tally changes.
    private Statistics? _allTime;

    private TallyColumns _columns = TallyColumns.Of(StatsTableMigration.Layout.Columns.Select(column => column.Name).ToHashSet());

    public void Awake()
    {
        (_columns, var unfinished) = new StatsTableMigration(dbManager, log).Run();
        if (unfinished is not null)
        {
            tell($"The statistics could not be brought up to date at this start: {unfinished}. Every count is kept and shown as "
                + "before, and the update is finished at a later start.");
        }
    }

    /// <summary>Makes sure that the day has its row.</summary>
    public void SetCurrentDate(string currentDate)
    {
        if (!dbManager.Exists($"StatsTable {OneDay}", currentDate))
            dbManager.Execute("INSERT INTO StatsTable (date) VALUES (?)", currentDate);
    }

    /// <summary>Adds one to the day's tally of each stave: of all of them or, on an error, of none.</summary>
    public void CountRunes(string date, IEnumerable<Stave> staves) => dbManager.Transaction(() =>
    {
        _allTime = null;
        SetCurrentDate(date);
        var counts = staves.CountBy(_columns.Column).ToList();
        if (counts.Count == 0)
            return;

        var additions = string.Join(", ", counts.Select(count => $"{count.Key} = COALESCE({count.Key}, 0) + ?"));
        dbManager.Execute(
            $"UPDATE StatsTable SET {additions} WHERE rowid = {FirstRowOfDay}", [.. counts.Select(count => count.Value), date]);
    });

    /// <summary>Sets one tally of a day that has its row.</summary>
    public void SaveRuneCount(string currentDate, string runeName, long num) => SaveRuneCount(currentDate, Column(runeName), num);

    /// <inheritdoc cref="SaveRuneCount(string, string, long)" />
    public void SaveRuneCount(string currentDate, Stave stave, long num)
    {
        _allTime = null;
        var others = string.Concat(_columns.Others(stave).Select(column => $", {column} = NULL"));
        dbManager.Execute(
            $"UPDATE StatsTable SET {_columns.Column(stave)} = CASE rowid WHEN {FirstRowOfDay} THEN ? END{others} {OneDay}",
            currentDate, num, currentDate);
    }

    /// <summary>Makes sure of the day's row and, in the same transaction, sets the tally if one is given.</summary>
    public void SaveDay(string date, (Stave Stave, long Count)? tally) => dbManager.Transaction(() =>
    {
        SetCurrentDate(date);
        if (tally is var (stave, count))
            SaveRuneCount(date, stave, count);
    });

    /// <summary>Leaves only an empty row for today.</summary>
    public void ClearAllStats(string today) => dbManager.Transaction(() =>
    {
        _allTime = null;
        dbManager.Execute("DELETE FROM StatsTable");
        SetCurrentDate(today);
    });

    public long GetRuneCount(string date, string runeName) => GetRuneCount(date, Column(runeName));

    public long GetRuneCount(string date, Stave stave) => Sum(stave, OneDay, date);

    public long GetRuneCount(string fDate, string sDate, string runeName) => Sum(Column(runeName), Range, fDate, sDate);

    public long AllTimeFrequency(string runeName) => Sum(Column(runeName), "");

    public Statistics GetRuneCounts(string date) => Sums(Stave.All, OneDay, date);

    public Statistics GetRuneCounts(string fDate, string sDate) => Sums(Stave.All, Range, fDate, sDate);

    /// <summary>The sums of one day or of a range of days.</summary>
    public Statistics GetRuneCounts(DayRange days) => days.IsRange ? GetRuneCounts(days.First, days.Last) : GetRuneCounts(days.First);

    public Statistics AllTimeFrequencies() => _allTime ??= Sums(Stave.All, "");

    private static Stave Column(string runeName) =>
        Stave.FromTallyColumn(runeName) ?? throw new ArgumentException($"'{runeName}' is not a tally column.", nameof(runeName));

    private long Sum(Stave stave, string days, params ReadOnlySpan<object?> dates) => Sums([stave], days, dates)[stave];

    // SUM fails on overflow, TOTAL never does. The cap leaves callers room to add all 39 sums up.
    private Statistics Sums(IReadOnlyList<Stave> staves, string days, params ReadOnlySpan<object?> dates)
    {
        const double Cap = 1e17;
        var totals = string.Join(", ", staves.Select(stave => $"{_columns.Total(stave)} {stave.TallyColumn}"));
        return dbManager.QueryFirst(
            $"SELECT {totals} FROM StatsTable {days}",
            row => new Statistics(staves.ToDictionary(stave => stave, stave => (long)Math.Clamp(row.Real(stave.TallyColumn), -Cap, Cap))),
            dates)!;
    }
}
