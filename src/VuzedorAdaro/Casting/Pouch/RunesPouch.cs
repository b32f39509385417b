/*
 * Runs the free-form cast: the first tap on the pouch fills the placeholders with runes, and later
 * taps draw single runes that can be dragged. Both kinds of tap act after a delay, so the delayed
 * methods work from the board as it is by then. Drags come back from CreatedDIYRune through Move
 * and Drop, which change the board first and store the place afterwards. The three private fields
 * carry a cast or a move across those delays, and ClearBoard resets them.
 */
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Pouch;

/// <summary>The free-form mode: a tap on the pouch casts into the placeholders, and every tap after that draws one more rune.</summary>
public sealed partial class RunesPouch(
    ReadingKeeper keeper,
    RuneBag bag,
    PlaceHolderArray pha,
    SpreadsDBManager sdbMan,
    RuneDetail detail,
    Preferences preferences,
    FrameLoop loop) : ReadingScreen(keeper, loop)
{
    private const string DiyNxtRune = "diyNxtRune";

    /// <summary>
    /// True from the tap until the delayed cast runs, so that DIYCastBool does not reopen placing
    /// in between.
    /// </summary>
    private bool _isCasting;
    /// <summary>
    /// The slot whose move is on the board but not yet stored; null when there is none.
    /// </summary>
    private int? _unrecorded;
    /// <summary>
    /// What Drop puts back if storing fails. Move sets it at the first unrecorded move, and a
    /// successful store replaces it.
    /// </summary>
    private Piece? _stored;

    public override CastingMode Mode => CastingMode.RunesPouch;

    public PlaceHolderArray Placeholders => pha;

    public SpreadsDBManager Layouts => sdbMan;

    public CreatedDIYRune Drag => field ??= new(Move, Drop);

    /// <summary>
    /// Speaks of the pouch, not the board: it is empty once every slot holds a piece.
    /// </summary>
    public bool IsEmpty => Pieces.All(piece => piece is not null);

    private bool HoldsRunes => !IsEmpty;

    public string PouchLabel => IsEmpty ? "Empty" : BlRunesCasted ? "Draw one more" : "Click to cast";

    /// <summary>No drawn rune waits beside the pouch.</summary>
    public bool IsTrayEmpty => !Pieces.Any(piece => piece is { } drawn && Field.IsBelow(drawn.Position));

    public ReadingScreen Open()
    {
        if (!preferences.HasKey(DiyNxtRune))
            preferences.SetInt(DiyNxtRune, 0);
        sdbMan.PopulateDropdown();
        Restore(Field.InPouchReach);
        return this;
    }

    public override void CastAgain()
    {
        base.CastAgain();
        // If the runes could not be put back they still lie there, and the stored number must go
        // on matching them.
        if (!BlRunesCasted)
            SaveNextRune();
    }

    public override void Leave()
    {
        base.Leave();
        Question = "";
    }

    public override void OnCovered() => pha.DiyCast = false;

    /// <summary>
    /// Works the state out anew instead of just allowing placing, since runes may lie on the board.
    /// </summary>
    public override void OnUncovered(double seconds) => Routines.After(seconds, DIYCastBool);

    protected override void ClearBoard()
    {
        (_isCasting, _unrecorded, _stored) = (false, null, null);
        Drag.Cancel();
        base.ClearBoard();
        sdbMan.ResetDropdown();
        pha.ResetDIY();
    }

    protected override void OnPiecesLaid()
    {
        sdbMan.RunesCasted = BlRunesCasted;
        DIYCastBool();
        OnPropertyChanged(nameof(IsEmpty));
        DIYDragNDropCommand.NotifyCanExecuteChanged();
        OnPropertyChanged(nameof(PouchLabel));
        OnPropertyChanged(nameof(IsTrayEmpty));
    }

    // A pouch with every rune out has nothing left to give.
    [RelayCommand(CanExecute = nameof(HoldsRunes))]
    private void DIYDragNDrop()
    {
        if (BlRunesCasted)
        {
            // The grip is taken before the wait, so touches during it are remembered and the new
            // piece goes to the finger, or is dropped where the finger let go.
            var putInHand = Drag.ReachIntoPouch();
            Routines.After(0.15, () => DrawAllowance(putInHand));
        }
        else if (pha is { DiyCast: true, Next: > 0 })
        {
            (_isCasting, pha.DiyCast) = (true, false);
            // Placing is already closed here, so a touch check still pending adds no placeholder
            // and a second tap starts no second cast.
            Routines.After(FrameLoop.AfterTouchChecks, DIYCast);
        }
    }

    [RelayCommand]
    private void DIYDescription(int slot)
    {
        if (!Drag.Dragging)
            detail.Show(new RunePage(Pieces[slot]?.Stave, slot));
    }

    private void DIYCastBool() => pha.DiyCast = !BlRunesCasted && !_isCasting;

    private void DIYCast()
    {
        // If the cast cannot be stored, the placeholders stay and the user can try again.
        _isCasting = false;
        DIYCastBool();
        // The first rune drawn goes to the first placeholder, and so on. Next leaves out a
        // placeholder that still follows the finger.
        if (!Cast(bag.Draw(pha.Next, Pieces).Select((piece, slot) => piece with { Position = pha.Shown[slot] }), Note))
            return;

        pha.Place([]);
        SaveNextRune();
    }

    private void DrawAllowance(Action<int> putInHand)
    {
        // Quick taps can each schedule a draw, and an earlier one may have taken the last rune.
        if (IsEmpty)
            return;

        var slot = Pieces.FindIndex(Math.Clamp(preferences.GetInt(DiyNxtRune), 0, Pieces.Count - 1), piece => piece is null);
        // No gap from the starting slot onward, so the search covers the whole board; a damaged
        // cell skipped on loading can leave a gap lower down.
        if (slot < 0)
            slot = Pieces.IndexOf(null);

        // The piece has to be in its slot before putInHand runs, because Move ignores an empty
        // slot.
        if (!Reveal(slot, bag.Draw(1, Pieces)[0] with { Position = FreePlaceBesidePouch(slot) }))
            return;

        SaveNextRune();
        putInHand(slot);
    }

    private void Move(int slot, Spot spot)
    {
        if (Pieces[slot] is not { } piece || piece.Position == spot)
            return;

        // Only the first unrecorded move schedules a store; later ones just change the board, so a
        // drag does not write at every touch.
        if (_unrecorded is null)
        {
            _stored = piece;
            Routines.After(FrameLoop.FixedStep, () => RecordDrawnPositionRunesPouch());
        }

        Pieces = Pieces.SetItem(slot, piece with { Position = spot });
        _unrecorded = slot;
    }

    private void Drop(int slot, Spot spot)
    {
        Move(slot, Landing(slot, spot));

        // A piece whose place could not be stored goes back to the place that was.
        if (!RecordDrawnPositionRunesPouch() && _stored is { } stored)
            (Pieces, _unrecorded) = (Pieces.SetItem(slot, stored), null);
    }

    // In the middle of a drag this stores where the piece would land, should the app end before it is let go.
    // If it cannot, the piece stays unrecorded and the drop tries again.
    private bool RecordDrawnPositionRunesPouch()
    {
        // Nothing left to store counts as success, as when the scheduled call comes after a drop
        // has already stored the piece.
        if (_unrecorded is not { } slot || Pieces[slot] is not { } piece)
            return true;

        var landed = piece with { Position = Landing(slot, piece.Position) };
        if (!Keeper.SaveMoved(Mode, slot, landed, Note))
            return false;

        (_unrecorded, _stored) = (null, landed);
        return true;
    }

    private Spot Landing(int slot, Spot spot) => Field.IsBelow(spot) ? FreePlaceBesidePouch(slot) : Field.InPouchReach(spot);

    /// <summary>
    /// The slot's own piece is not counted, so it can land again on the place it already holds.
    /// </summary>
    private Spot FreePlaceBesidePouch(int slot) =>
        Field.BesidePouch.First(place => Pieces.Where((_, other) => other != slot).All(piece => piece?.Position != place));

    private void SaveNextRune()
    {
        // With slots 0 to 4 filled this stores 5, the slot where DrawAllowance starts looking next
        // time.
        preferences.SetInt(DiyNxtRune, Pieces.Count(piece => piece is not null));
        preferences.Save();
    }
}
