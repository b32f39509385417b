/*
 * Turns the filled slots of a board into pages for the rune detail and opens it at the tapped one.
 * ShowPosition and ShowClarifier differ in their labels and shape only, and both end in Show.
 */
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Spreads;

/// <summary>Opens the rune detail on a spread, cast or redrawn: its arrows walk the positions, or the clarifiers.</summary>
public sealed class SpreadDetail(RuneDetail detail, SpreadsTemplateDBManager spreadsMan)
{
    public void ShowPosition(BuiltInSpread spread, IReadOnlyList<Piece?> pieces, int position)
    {
        var labels = spreadsMan.LoadSpreadPositions(spread);
        Show(pieces, spread.Shape, position, slot => labels[slot].Label);
    }

    public void ShowClarifier(IReadOnlyList<Piece?> clarifiers, int clarifier) =>
        Show(clarifiers, BuiltInSpread.ClarifierShape, clarifier, _ => "");

    private void Show(IReadOnlyList<Piece?> pieces, IReadOnlyList<Spot> shape, int tapped, Func<int, string> label)
    {
        var pages = pieces
            .Select((piece, slot) => new RunePage(piece?.Stave, slot) { Position = label(slot), Hint = new PositionHint(shape, slot) })
            .Where(page => pieces[page.Slot] is not null)
            .ToList();
        // Empty slots have no page, so a slot is not a page index: with slots 0 and 2 filled,
        // tapping 2 opens page 1. An empty tapped slot gives -1.
        detail.Show(pages, pages.FindIndex(page => page.Slot == tapped));
    }
}
