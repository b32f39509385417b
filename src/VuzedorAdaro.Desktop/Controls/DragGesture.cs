using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>The start of a drag: what was pressed, where, and which way the pointer went.</summary>
internal readonly record struct DragStart(Visual Source, Point Point, Vector Delta)
{
    public bool IsHorizontal => Math.Abs(Delta.X) > Math.Abs(Delta.Y);
}

/// <summary>
/// Turns a press that moves into a drag of its owner. The owner takes the pointer from whatever was pressed,
/// so letting go is no tap on it. Points are in the owner's units.
/// </summary>
internal sealed class DragGesture
{
    public const double Threshold = 10;

    private readonly Control _owner;
    private readonly Func<DragStart, bool> _begin;
    private readonly Action<Point> _move;
    private readonly Action<Point> _end;
    private (Visual Source, Point Point)? _press;
    private Point? _draggedTo;

    private DragGesture(Control owner, Func<DragStart, bool> begin, Action<Point> move, Action<Point> end) =>
        (_owner, _begin, _move, _end) = (owner, begin, move, end);

    /// <param name="begin">Answers whether the owner wants this drag.</param>
    public static void Attach(Control owner, Func<DragStart, bool> begin, Action<Point> move, Action<Point>? end = null)
    {
        var gesture = new DragGesture(owner, begin, move, end ?? (_ => { }));
        owner.AddHandler(InputElement.PointerPressedEvent, gesture.OnPressed, RoutingStrategies.Tunnel);
        owner.AddHandler(InputElement.PointerMovedEvent, gesture.OnMoved, RoutingStrategies.Tunnel);
        owner.AddHandler(InputElement.PointerReleasedEvent, gesture.OnReleased, RoutingStrategies.Tunnel);
        owner.PointerCaptureLost += (_, _) => gesture.Finish();
    }

    private void OnPressed(object? sender, PointerPressedEventArgs e) =>
        _press = e is { Source: Visual source, Properties.IsLeftButtonPressed: true } && !DragsItself(source)
            ? (source, e.GetPosition(_owner))
            : null;

    private bool DragsItself(Visual source) => !_owner.IsVisualAncestorOf(source) && source != _owner
        || source.GetSelfAndVisualAncestors().Any(visual => visual is TextBox or RangeBase);

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        var point = e.GetPosition(_owner);
        if (_draggedTo is null)
        {
            if (_press is not { } press || !e.Properties.IsLeftButtonPressed || Point.Distance(press.Point, point) < Threshold)
                return;

            _press = null;
            if (!_begin(new DragStart(press.Source, press.Point, point - press.Point)))
                return;
            e.Pointer.Capture(_owner);
        }

        e.Handled = true;
        _draggedTo = point;
        _move(point);
    }

    private void OnReleased(object? sender, PointerReleasedEventArgs e)
    {
        e.Handled |= _draggedTo is not null;
        _press = null;
        Finish();
    }

    private void Finish()
    {
        if (_draggedTo is not { } point)
            return;

        _draggedTo = null;
        _end(point);
    }
}
