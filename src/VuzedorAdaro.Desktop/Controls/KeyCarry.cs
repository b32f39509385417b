using Avalonia.Input;
using Avalonia.Interactivity;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// Lets the keys drag a piece of a board from beside the pouch: Enter or Space picks it up onto the edge of the cloth, the arrows
/// move it, and Enter or Space puts it down. Escape takes it back to where it was; when the focus goes, it is put down where it is.
/// </summary>
internal sealed class KeyCarry
{
    private readonly Board _board;
    private (int Slot, Spot From, Spot At)? _carried;

    private KeyCarry(Board board) => _board = board;

    public static void Attach(Board board)
    {
        var carry = new KeyCarry(board);

        // Before the piece's button, which would take Enter as a tap, and before the arrows move the focus.
        board.AddHandler(InputElement.KeyDownEvent, carry.OnKeyDown, RoutingStrategies.Tunnel);
        board.AddHandler(InputElement.LostFocusEvent, (_, _) => carry.PutDown());
    }

    private void OnKeyDown(object? sender, KeyEventArgs e)
    {
        if (_board.Drag is not { } drag || e.Source is not PieceButton { Parent: var parent } button || parent != _board)
            return;

        var isEnter = e is { Key: Key.Enter or Key.Space, KeyModifiers: KeyModifiers.None };
        if (_carried is not { } carried)
        {
            if (!isEnter || !Field.IsBelow(button.Piece.Position))
                return;

            var from = button.Piece.Position;
            drag.OnBeginDrag(button.Slot);
            Carry(button.Slot, from, Field.Within(Field.LargePieceReach, from));
        }
        else if (ArrowSteps.Move(e, carried.At) is { } moved)
            Carry(carried.Slot, carried.From, moved);
        else if (isEnter)
            PutDown();
        else if (e is { Key: Key.Escape, KeyModifiers: KeyModifiers.None })
        {
            Carry(carried.Slot, carried.From, carried.From);
            PutDown();
        }
        else
            return;

        e.Handled = true;
    }

    private void Carry(int slot, Spot from, Spot at)
    {
        _carried = (slot, from, at);
        _board.Drag?.OnDrag(at);
    }

    private void PutDown()
    {
        if (_carried is null)
            return;

        _carried = null;
        _board.Drag?.OnEndDrag();
    }
}
