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

    /// <summary>What is typed. Once runes lie on the board it is kept with them as it changes.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsSaved), nameof(SaveLabel))]
    public partial string? Question { get; set; }

    /// <summary>The 24 slots. They change only after the change was stored, so what is on screen is what comes back.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(BlRunesCasted), nameof(IsSaved), nameof(SaveLabel))]
    public partial ImmutableList<Piece?> Pieces { get; protected set; } = EmptyBoard;

    /// <summary>A reading is on screen.</summary>
    public bool BlRunesCasted => Pieces.Any(piece => piece is not null);

    public virtual Reading Reading => new(Mode, Note, Pieces);

    /// <summary>
    /// The reading on screen is in the journal as it is now, so saving it again would only repeat it. This lasts while the
    /// reading is left and opened again, and over a restart, until anything of it changes.
    /// </summary>
    public bool IsSaved => BlRunesCasted && keeper.IsSaved(Reading);

    public string SaveLabel => IsSaved ? "Saved" : "Save";

    protected ReadingKeeper Keeper => keeper;

    /// <summary>Dropped when the board is cleared.</summary>
    protected RoutineGroup Routines { get; } = new(loop);

    protected string Note => Question ?? "";

    public void MarkSaved(Reading reading, SavedEntry entry)
    {
        keeper.MarkSaved(reading, entry);
        OnSavedChanged();
    }

    /// <summary>Erases the reading. The question stays in its field.</summary>
    public virtual void CastAgain()
    {
        if (keeper.Erase(Mode))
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

    protected void OnSavedChanged()
    {
        OnPropertyChanged(nameof(IsSaved));
        OnPropertyChanged(nameof(SaveLabel));
    }

    /// <summary>Lays pieces into the first slots and empties the others.</summary>
    protected void Lay(IEnumerable<Piece?> pieces) => Pieces = [.. pieces.Concat(EmptyBoard).Take(RuneCatalogue.Count)];

    /// <returns>Whether the cast was stored and laid.</returns>
    protected bool Cast(IEnumerable<Piece> drawn, string? note)
    {
        Piece?[] pieces = [.. drawn];
        if (!keeper.SaveCast(Mode, pieces, note))
            return false;

        Lay(pieces);
        return true;
    }

    /// <inheritdoc cref="Cast" />
    protected bool Reveal(int slot, Piece piece)
    {
        if (!keeper.SaveRevealed(Mode, slot, piece, Note))
            return false;

        Pieces = Pieces.SetItem(slot, piece);
        return true;
    }

    /// <summary>Brings back the pieces of a field, each where it can be reached, and their question.</summary>
    protected void Restore(Func<Spot, Spot> inReach)
    {
        if (keeper.Load(Mode, RuneCatalogue.Count) is var (stored, notes))
            Restore(stored.Select(slot => slot is { } piece ? piece with { Position = inReach(piece.Position) } : slot), notes);
    }

    /// <summary>Lays a reading that was kept, with its question, and stores nothing.</summary>
    protected void Restore(IEnumerable<Piece?> pieces, string notes)
    {
        // Before the pieces, so that the question is not written back as though it had been typed.
        Question = notes;
        Lay(pieces);
    }

    partial void OnPiecesChanged(ImmutableList<Piece?> value) => OnPiecesLaid();

    partial void OnQuestionChanged(string? value)
    {
        if (BlRunesCasted)
            keeper.SaveNote(Mode, Note);
    }
}
