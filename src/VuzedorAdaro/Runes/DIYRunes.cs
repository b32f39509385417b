using Microsoft.Data.Sqlite;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>A row of RuneTable.</summary>
public sealed record Interpretations(long RuneID, string? RuneName, string RuneText);

/// <summary>Owns RuneTable, the user's own interpretation of each rune.</summary>
public sealed class DIYRunes(Database dbManager, RuneDescriptions rd, Toast toast, ILog log) : ISceneComponent
{
    private const string Heading = "Interpretation:";

    public void Start()
    {
        try
        {
            SwapOthalaAndDagaz();
        }
        catch (SqliteException error)
        {
            log.Error("The interpretations of Othala and Dagaz could not be put in order", error);
        }
    }

    public string UserText(Rune rune) => Read(rune)?.RuneText ?? "";

    public string DisplayText(Rune rune) => Read(rune) is { } row ? $"{Heading} {row.RuneText}" : "Record doesn't exist!";

    /// <summary>What a description panel shows, as rich text: the user's interpretation, then the rune's description.</summary>
    public string DisplayTextPanel(Rune rune, StaveTexts staves)
    {
        var own = RichText.Literal(DisplayText(rune));
        if (own.StartsWith(Heading, StringComparison.Ordinal))
            own = RichText.Accent(Heading) + own[Heading.Length..];
        return own + RuneDescriptions.AccentHeadings(rd.RuneDescription(rune, staves));
    }

    /// <returns>Whether it was stored; if not, the user has been told.</returns>
    public bool Save(Rune rune, string text)
    {
        if (!toast.Stored("The interpretation could not be saved", () => dbManager.Transaction(() =>
            {
                if (dbManager.Execute("UPDATE RuneTable SET runeText = ? WHERE runeID = ?", text, (int)rune) == 0)
                    dbManager.Execute("INSERT INTO RuneTable (runeID, runeName, runeText) VALUES (?, ?, ?)", (int)rune, rune.DatabaseName, text);
            })))
        {
            return false;
        }

        toast.Show("Interpretation saved!");
        return true;
    }

    private Interpretations? Read(Rune rune) => dbManager.QueryFirst(
        "SELECT * FROM RuneTable WHERE runeID = ?",
        row => new Interpretations(row.Whole("runeID"), row.Text("runeName"), row.Text("runeText") ?? ""),
        (int)rune);

    // Older databases hold Dagaz in row 22 and Othala in row 23; one that was stopped half way has row 22 renamed already.
    private void SwapOthalaAndDagaz()
    {
        if (Read(Rune.Othala) is not { } row22)
            return;

        if (Read(Rune.Dagaz) is { } row23 && row23.RuneName == Rune.Othala.DatabaseName)
        {
            dbManager.Transaction(() =>
            {
                Write(Rune.Othala, row23.RuneText);
                Write(Rune.Dagaz, row22.RuneText);
            });
        }
        else if (row22.RuneName == Rune.Dagaz.DatabaseName)
        {
            Write(Rune.Othala, row22.RuneText);
        }
    }

    private void Write(Rune rune, string text) =>
        dbManager.Execute("UPDATE RuneTable SET runeName = ?, runeText = ? WHERE runeID = ?", rune.DatabaseName, text, (int)rune);
}
