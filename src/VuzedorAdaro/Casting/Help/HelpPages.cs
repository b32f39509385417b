/*
 * Builds the help pages as data: each page is a text with a small picture made of markers, pieces,
 * taps and named controls. The pages for the runes pouch and the Mead of Poetry are fixed and
 * built once, while Of makes those of a built-in spread from its shape and its current position
 * labels. HintManager chooses among the three sets and shows one page at a time. The helpers
 * Empty, Cast, Throw and Lying lay out a base picture, and each page adds its own controls to that
 * with an initializer or a with expression.
 */
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Help;

/// <summary>A text, and a picture of what it describes: a board, and under it the controls that it names.</summary>
public sealed record HelpPage(string Text)
{
    /// <summary>
    /// Spots on the board marked as places for runes; an empty list leaves the board without marks.
    /// </summary>
    public IReadOnlyList<Spot> Markers { get; init; } = [];

    public IReadOnlyList<Piece?> Pieces { get; init; } = [];

    public bool HasSmallPieces { get; init; }

    public CastingCircleCode Circle { get; init; }

    /// <summary>Where the board is tapped.</summary>
    public IReadOnlyList<Spot> Taps { get; init; } = [];

    /// <summary>
    /// Null on pages that have nothing to do with clarifiers. An empty list is different: the 'Show
    /// Clarify' page uses it for the moment before any clarifier is drawn.
    /// </summary>
    public IReadOnlyList<Piece?>? Clarifiers { get; init; }

    public bool ShowsPouch { get; init; }

    /// <summary>An arrow leads from the pouch onto the board.</summary>
    public bool ShowsDrag { get; init; }

    /// <summary>
    /// The content shown in the text field. This and the control names below stay null where the
    /// page has no such control.
    /// </summary>
    public string? Field { get; init; }

    public string? Dropdown { get; init; }

    public string? Switch { get; init; }

    public string? Button { get; init; }

    public string? MainButton { get; init; }
}

internal static class HelpPages
{
    /// <summary>
    /// Lying takes runes from here by index, so firstSample plus the number of spots may not exceed
    /// the ten entries. This array and the two below must stay above the page lists, because static
    /// initializers run in textual order and those lists read them.
    /// </summary>
    private static readonly Rune[] Samples =
        [Rune.Raido, Rune.Algiz, Rune.Wunjo, Rune.Othala, Rune.Ansuz, Rune.Sowilo, Rune.Laguz, Rune.Jera, Rune.Fehu, Rune.Tiwaz];

    private static readonly Spot[] Placed = [new(-170, 130), new(30, 170), new(-60, -40)];

    /// <summary>
    /// Ten spots, one for each sample rune. A new spot here needs a new sample too.
    /// </summary>
    private static readonly Spot[] Thrown =
    [
        new(-120, 60), new(190, 200), new(40, -130), new(-220, -190), new(150, 20),
        new(-30, 220), new(-230, 180), new(230, -170), new(10, 30), new(-90, -240),
    ];

    /// <summary>
    /// The pages follow the order of use: mark, cast, clarify, then save and reuse a layout.
    /// </summary>
    public static IReadOnlyList<HelpPage> RunesPouch { get; } =
    [
        new("Tap on the white areas where you want the runes to be casted.") { Markers = Placed, Taps = [Placed[^1]] },
        new("Tap on the runes pouch to cast the runes.") { Pieces = Lying(Placed), ShowsPouch = true },
        new("Drag your finger from the pouch onto the white area if you need a clarifier.")
        {
            Pieces = Lying([.. Placed, new(170, -150)]), ShowsPouch = true, ShowsDrag = true,
        },
        new("If you'd like to save a spread, first tap on the white areas where you'd like the rune positions to be saved.")
        {
            Markers = Placed, Taps = Placed,
        },
        new("Input a name and tap on 'Save' to save the spread.") { Markers = Placed, Field = "Three stones", Button = "Save" },
        new("Your spread will be saved onto the dropdown. If you want to use a spread, tap on one of your saved spreads.")
        {
            Markers = Placed, Dropdown = "Three stones",
        },
    ];

    /// <summary>
    /// The faceUp counts tell the story: 0 right after a throw, 1 once the first stone has been
    /// tapped, and more where the throw itself turns some up.
    /// </summary>
    public static IReadOnlyList<HelpPage> MeadOfPoetry { get; } =
    [
        new("Enter the amount of runes you want casted (must be 1 - 24).") { Field = "10" },
        Throw("Tap on the runes pouch to throw the runes onto the white area.", faceUp: 0) with { ShowsPouch = true },
        Throw(
            "Pick the runes you feel drawn to and interpret the overall message of the runes you chose with your intuition, "
            + "or you can use it however way you'd like.\n\n"
            + "All the facedown runes already have an image of a rune attached to it, tapping it will simply reveal it.",
            faceUp: 1) with { Taps = [Thrown[0]] },
        Throw("'Random Reveal' will have random runes thrown faceup after tapping on the runes pouch.", faceUp: 5)
            with { Switch = "Random Reveal" },
        Throw("'Casting Circle' will add more depth to your reading. You can use it at your discretion.", faceUp: 3)
            with { Switch = "Casting Circle", Circle = new(true, true, true, true) },
        Throw("'Any Amount' will throw a random amount of runes (1 - 24) after tapping on the runes pouch.", faceUp: 0)
            with { Field = "?", Switch = "Any Amount" },
    ];

    /// <summary>
    /// Called each time the help opens, so the first page shows the labels as they are stored at
    /// that moment. The positions supply only that text; the pictures come from the spread's shape.
    /// </summary>
    public static IReadOnlyList<HelpPage> Of(BuiltInSpread spread, IReadOnlyList<SpreadPosition> positions)
    {
        // The board stays empty up to the page about 'Cast Runes', and every later page shows the
        // runes lying on it.
        return
        [
            Empty(PositionList(spread, positions)),
            Empty(
                "First, enter your question. This is optional but it can help you focus on your question and for later if you want "
                + "to save it as a Journal entry. Your question will be cached in case of unintentionally exiting the app only if "
                + "you type it in before tapping on 'Cast Runes'.") with { Field = "Should I take the new path?" },
            Cast("Once you've entered your question, press 'Cast Runes' to get your reading. "
                + "You'll only need to press it once, and all the runes will be casted.") with { MainButton = "Cast Runes" },
            Cast("You can get more clarity on your reading by pressing 'Show Clarify'.") with { Clarifiers = [], Button = "Show Clarify" },
            Cast("You'll pull a rune each time you press 'Draw Clarifier'. You can pull up to four clarifiers.")
                with { Clarifiers = Lying(BuiltInSpread.ClarifierShape.Take(2), firstSample: 6), Button = "Draw Clarifier" },
            Cast("Press on the casted rune to view its description.") with { Taps = [spread.Shape[0]] },
            Cast("Press 'Save' to save the reading to your Journal.") with { MainButton = "Save" },
        ];

        // The markers are the spread's own list, not a copy, so the picture always matches the
        // real board.
        HelpPage Empty(string text) => new(text) { Markers = spread.Shape };

        // Keeps the markers and lays a piece on each. The largest spread has six positions and so
        // uses samples 0 to 5, which is why the clarifier page starts at sample 6: its two stones,
        // Laguz and Jera, repeat none on the board.
        HelpPage Cast(string text) => Empty(text) with { Pieces = Lying(spread.Shape) };
    }

    private static string PositionList(BuiltInSpread spread, IReadOnlyList<SpreadPosition> positions)
    {
        // A single position needs no number, so its label stands alone.
        if (positions is [var only])
            return only.Label;

        // Numbers start at 1 and a blank line separates the entries: labels A and B give "1-A", an
        // empty line, then "2-B".
        var list = string.Join("\n\n", positions.Select((position, i) => $"{i + 1}-{position.Label}"));
        // This one spread's list also ends with a blank line. The check uses LabelKey, which for
        // this spread differs from its TempKey.
        return spread.LabelKey == "SpearOfTyr" ? list + "\n\n" : list;
    }

    /// <summary>
    /// Always lays out all ten thrown stones, drawn small; the first faceUp of them show their
    /// rune.
    /// </summary>
    private static HelpPage Throw(string text, int faceUp) => new(text) { Pieces = Lying(Thrown, faceUp: faceUp), HasSmallPieces = true };

    /// <summary>
    /// Pairs each spot with the next sample, starting at firstSample. Pieces from index faceUp
    /// onward lie face down: with 3, pieces 0 to 2 show their rune and the rest do not. The default
    /// is so high that every piece is face up.
    /// </summary>
    private static Piece?[] Lying(IEnumerable<Spot> spots, int firstSample = 0, int faceUp = int.MaxValue) =>
        [.. spots.Select((spot, i) => new Piece(Samples[firstSample + i], IsFaceDown: i >= faceUp, Position: spot))];
}
