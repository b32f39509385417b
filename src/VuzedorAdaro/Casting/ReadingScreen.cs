using System.Collections.Immutable;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>What the three kinds of casting share: a question, the pieces on the board, and the reading that is kept for them.</summary>
public abstract partial class ReadingScreen(ReadingKeeper keeper, FrameLoop loop) : ObservableObject
{
    private static readonly ImmutableList<Piece?> EmptyBoard = [.. new Piece?[RuneCatalogue.Count]];

    public abstract CastingMode Mode { get; }

    [ObservableProperty]
    public partial string? Question { get; set; }

    /// <summary>The 24 slots. They change only after the change was stored, so what is on screen is what comes back.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(BlRunesCasted))]
    public partial ImmutableList<Piece?> Pieces { get; protected set; } = EmptyBoard;

    /// <summary>A reading is on screen.</summary>
    public bool BlRunesCasted => Pieces.Any(piece => piece is not null);

    public virtual Reading Reading => new(Mode, Note, Pieces);

    protected ReadingKeeper Keeper => keeper;

    /// <summary>Dropped when the board is cleared.</summary>
    protected RoutineGroup Routines { get; } = new(loop);

    protected string Note => Question ?? "";

    /// <summary>Erases the reading. The question stays in its field.</summary>
    public virtual void CastAgain()
    {
        keeper.Erase(Mode);
        ClearBoard();
    }

    /// <summary>The reading stays stored, and comes back when the mode is opened again.</summary>
    public virtual void Leave() => ClearBoard();

    /// <summary>A dialog or the help has opened over the screen.</summary>
    public virtual void OnCovered()
    {
    }

    /// <param name="seconds">How long the touch that closed it may still last.</param>
    public virtual void OnUncovered(double seconds)
    {
    }

    protected virtual void OnPiecesLaid()
    {
    }

    protected virtual void ClearBoard()
    {
        Routines.CancelAll();
        Pieces = EmptyBoard;
    }

    /// <summary>Lays pieces into the first slots and empties the others.</summary>
    protected void Lay(IEnumerable<Piece?> pieces) => Pieces = [.. pieces.Concat(EmptyBoard).Take(RuneCatalogue.Count)];

    protected void Cast(IEnumerable<Piece> drawn, string? note)
    {
        Piece?[] pieces = [.. drawn];
        keeper.SaveCast(Mode, pieces, note);
        Lay(pieces);
    }

    protected void Reveal(int slot, Piece piece)
    {
        keeper.SaveRevealed(Mode, slot, piece, Note);
        Pieces = Pieces.SetItem(slot, piece);
    }

    /// <summary>Brings back the pieces of a field, each where it can be reached.</summary>
    protected void Restore(Func<Spot, Spot> inReach)
    {
        var stored = keeper.Load(Mode, RuneCatalogue.Count)?.Pieces ?? [];
        Lay(stored.Select(slot => slot is { } piece ? piece with { Position = inReach(piece.Position) } : slot));
    }

    partial void OnPiecesChanged(ImmutableList<Piece?> value) => OnPiecesLaid();
}
