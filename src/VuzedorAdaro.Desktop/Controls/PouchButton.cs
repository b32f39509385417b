using Avalonia;
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// The pouch. A press is its tap, so that the same motion can go on to drag the drawn piece over the board. An empty pouch
/// hangs slack; whether a tap on it can still do anything is its command's to say.
/// </summary>
public sealed class PouchButton : Button
{
    public static readonly StyledProperty<Board?> BoardProperty = AvaloniaProperty.Register<PouchButton, Board?>(nameof(Board));

    public static readonly StyledProperty<bool> IsEmptyProperty = AvaloniaProperty.Register<PouchButton, bool>(nameof(IsEmpty));

    public PouchButton()
    {
        ClickMode = ClickMode.Press;
        DragGesture.Attach(this, _ => Board is not null, DragTo, _ => Board?.Drag?.OnEndDrag());
    }

    public Board? Board
    {
        get => GetValue(BoardProperty);
        set => SetValue(BoardProperty, value);
    }

    public bool IsEmpty
    {
        get => GetValue(IsEmptyProperty);
        set => SetValue(IsEmptyProperty, value);
    }

    private void DragTo(Point point)
    {
        if (Board is { Drag: { } drag } board && this.TranslatePoint(point, board) is { } onBoard)
            drag.OnDrag(board.SpotAt(onBoard));
    }
}
