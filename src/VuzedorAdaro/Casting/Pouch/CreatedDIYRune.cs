using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Pouch;

/// <summary>
/// The dragging of a board's pieces. A drag begins on a piece, or on the pouch, whose piece may come
/// only after the finger has moved on or even let go.
/// </summary>
/// <param name="move">Shows a slot's piece at a spot.</param>
/// <param name="drop">Finds a slot's piece its place, from where it was let go.</param>
public sealed class CreatedDIYRune(Action<int, Spot> move, Action<int, Spot> drop)
{
    private Grip? _grip;

    public bool Dragging => _grip is { Slot: not null, Touch: not null };

    public void OnBeginDrag(int slot) => _grip = new Grip { Slot = slot };

    /// <summary>A finger is on the pouch.</summary>
    /// <returns>Puts the piece of a slot under that finger.</returns>
    public Action<int> ReachIntoPouch()
    {
        var grip = _grip = new Grip();
        return slot =>
        {
            grip.Slot = slot;
            Report(grip, grip == _grip ? move : drop);
        };
    }

    public void OnDrag(Spot touch)
    {
        _grip?.Touch = touch;
        Report(_grip, move);
    }

    public void OnEndDrag()
    {
        var grip = _grip;
        _grip = null;
        Report(grip, drop);
    }

    /// <summary>Forgets the drag, since its piece is gone.</summary>
    public void Cancel() => _grip = null;

    private static void Report(Grip? grip, Action<int, Spot> to)
    {
        if (grip is { Slot: { } slot, Touch: { } touch })
            to(slot, touch);
    }

    private sealed class Grip
    {
        public int? Slot { get; set; }

        public Spot? Touch { get; set; }
    }
}
