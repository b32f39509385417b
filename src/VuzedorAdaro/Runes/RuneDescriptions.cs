/*
 * Builds the description of a rune as one string of sections, joining texts from the rune book and
 * the catalogue with the poems' and the calendar's pieces. Sections that are switched off or have
 * nothing to say contribute an empty string. Each section brings its own leading blank line, and
 * AccentHeadings later finds the headings by that blank line, so the two must be kept in step.
 */
using System.Text.RegularExpressions;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes.Lore;

namespace VuzedorAdaro.Runes;

/// <summary>Which stave texts a panel asks for.</summary>
[Flags]
public enum StaveTexts
{
    /// <summary>
    /// The members are bits, so that Both (3) passes the HasFlag test for either text.
    /// </summary>
    Brightstave = 1,
    Merkstave = 2,
    Both = Brightstave | Merkstave,
}

/// <summary>Assembles a rune's description from the pieces that the user has switched on.</summary>
public sealed partial class RuneDescriptions(
    Preferences preferences, AppSettings settings, RunePoemsManager rpm, DateTimeHUD dateLines, Pane settingsScreen)
    : ObservableObject, ISceneComponent
{
    public StoredSwitch KeyWords { get; } = StoredSwitch.NonZero(preferences, "keyWords", initial: true);

    public StoredSwitch StaveInterpretations { get; } = StoredSwitch.NonZero(preferences, "inappInterp", initial: true);

    public string Attribution =>
        $"Brighstave/Merkstave interpretations were taken directly from <color=green>{RichText.Literal(settings.LoreSiteName)}</color>"
        + " and are freely available using <color=green>CC BY-SA 4.0</color> license.";

    /// <summary>The dialog that names where the interpretations come from.</summary>
    public Pane AttributionPanel { get; } = settingsScreen.Over("Attribution");

    /// <summary>Sets the headings of a description off in the accent colour.</summary>
    public static string AccentHeadings(string description) => Headings().Replace(description, heading => RichText.Accent(heading.Value));

    public void Start()
    {
        KeyWords.WriteDefault();
        StaveInterpretations.WriteDefault();
    }

    public string RuneDescription(Rune rune, StaveTexts staves)
    {
        // An undefined value has to stop here, because the name lookups below index an array of 24
        // names and would throw.
        if (!Enum.IsDefined(rune))
            return "";

        // The order here is the order on screen. Pair and group come from the rune's number:
        // Dagaz, 23, pairs with 23 ^ 1 = 22, Othala, and belongs to group 23 / 8 = 2, Tyr.
        return string.Concat(
        [
            KeyWords.IsOn ? Keywords(rune) : "",
            StaveInterpretations.IsOn && staves.HasFlag(StaveTexts.Brightstave) ? VornwaldBrightstave(rune) : "",
            StaveInterpretations.IsOn && staves.HasFlag(StaveTexts.Merkstave) ? VornwaldMerkstave(rune) : "",
            $"\n\nÆtt pair: {rune.Partner.Name}\n\nÆtt group: {rune.Aett}",
            AlternativeName(rune) is { } name ? $"\n\nAlternative name: {name}" : "",
            Etymology(RuneBook.Of(rune).Senses),
            .. rpm.Poems.Select(poem => poem.PieceOf(rune)),
            dateLines.CalendarSystems(rune),
        ]);
    }

    private static string Keywords(Rune rune) => $"\n\nKeywords: {RuneBook.Of(rune).Keywords}";

    /// <summary>
    /// The heading follows the catalogue's IsSymmetric, while the text is the book's Meaning
    /// section if it has one, otherwise its Brightstave section.
    /// </summary>
    private static string VornwaldBrightstave(Rune rune) =>
        $"\n\n{(rune.IsSymmetric ? "Meaning" : "Brightstave")}: {RuneBook.Of(rune).Brightstave}";

    private static string VornwaldMerkstave(Rune rune) =>
        $"\n\nMerkstave: {RuneBook.Of(rune).Merkstave ?? $"{rune.Name} can't be merkstave."}";

    private static string? AlternativeName(Rune rune) => rune switch
    {
        Rune.Uruz => "Ura/Ur",
        Rune.Thurisaz => "Thurnaz",
        Rune.Kenaz => "Kaunan",
        _ => null,
    };

    /// <summary>
    /// Exactly two senses are lettered a and b. Otherwise the first is shown alone, so an empty
    /// list would throw.
    /// </summary>
    private static string Etymology(IReadOnlyList<Sense> senses) => senses is [var first, var second]
        ? $"\n\nEtymology:\na. {first.Gloss} ({Forms(first)})\nb. {second.Gloss} ({Forms(second)})"
        : $"\n\nEtymology: {senses[0].Gloss}\n{Forms(senses[0])}";

    private static string Forms(Sense sense) => $"P.G.-{sense.ProtoGermanic} || W.N.-{sense.WestNorse} || O.E.-{sense.OldEnglish}";

    /// <summary>
    /// The lookbehind demands a blank line before the heading, so the same word inside a text stays
    /// plain. A new section needs its heading added here to be accented; the hyphen in the poem
    /// pattern admits "Anglo-Saxon Rune Poem".
    /// </summary>
    [GeneratedRegex(
        @"(?<=\n\n)(Keywords|Brightstave|Meaning|Merkstave|Ætt \w+|Alternative name|Etymology|[\w-]+ Rune Poem|Months|Hours):")]
    private static partial Regex Headings();

    [RelayCommand]
    private void ShowLicenseAttribution(bool shown)
    {
        // While the interpretations are off the command does nothing, whichever value it is given.
        if (StaveInterpretations.IsOn)
            AttributionPanel.SetShown(shown);
    }
}
