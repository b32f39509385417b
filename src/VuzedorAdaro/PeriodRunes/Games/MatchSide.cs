using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.PeriodRunes.Games;

/// <summary>One of the matching game's 48 places.</summary>
public sealed partial class MatchButton(MatchSide side, int number) : ObservableObject
{
    public MatchSide Side => side;

    public int Number => number;

    [ObservableProperty]
    public partial Piece Piece { get; internal set; } = new(null, IsFaceDown: true);

    /// <summary>Its pair was found and has left the board.</summary>
    [ObservableProperty]
    public partial bool IsTaken { get; internal set; }

    internal void Turn(bool faceUp) => Piece = Piece with { IsFaceDown = !faceUp };
}

/// <summary>One half of the board, which holds every rune once.</summary>
public sealed class MatchSide
{
    public MatchSide() => Buttons = [.. Enumerable.Range(0, RuneCatalogue.Count).Select(number => new MatchButton(this, number))];

    public IReadOnlyList<MatchButton> Buttons { get; }

    /// <summary>The button that is turned up and waits to be compared.</summary>
    internal MatchButton? Chosen { get; set; }

    internal void Lay(int number, Rune rune)
    {
        Buttons[number].Piece = new Piece(rune, IsFaceDown: true);
        Buttons[number].IsTaken = false;
    }
}
