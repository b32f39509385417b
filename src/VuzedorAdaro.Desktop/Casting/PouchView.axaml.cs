using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Casting;

/// <summary>Hands the touches that no control takes, and those of the keys on the cloth, to the placeholders.</summary>
/// <remarks>They are followed on the whole window, since a press beside the field, on the screen around this view, may move into it.</remarks>
public sealed partial class PouchView : UserControl
{
    private TopLevel? _window;
    private bool _isTouching;

    public PouchView()
    {
        InitializeComponent();
        clothCursor.Touched += spot =>
        {
            Report(spot);
            Report(null);
        };
        KeyCarry.Attach(board);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        _window = TopLevel.GetTopLevel(this);
        _window?.AddHandler(PointerPressedEvent, Pressed);
        _window?.AddHandler(PointerMovedEvent, Moved);
        _window?.AddHandler(PointerReleasedEvent, Released);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        _window?.RemoveHandler(PointerPressedEvent, Pressed);
        _window?.RemoveHandler(PointerMovedEvent, Moved);
        _window?.RemoveHandler(PointerReleasedEvent, Released);
        _window = null;
    }

    private void Pressed(object? sender, PointerPressedEventArgs e)
    {
        // A press anywhere on the screen that holds this view, its title too, but not on what lies over it, such as the help or a dialog.
        var screen = this.FindAncestorOfType<Screen>() ?? (Visual)this;
        if (!IsEffectivelyVisible || e.Source is not Visual source || !(screen.IsVisualAncestorOf(source) || source.IsVisualAncestorOf(this)))
            return;

        _isTouching |= e.Properties.IsLeftButtonPressed;
        Moved(sender, e);
    }

    private void Moved(object? sender, PointerEventArgs e)
    {
        if (!e.Properties.IsLeftButtonPressed)
            Lift();
        else if (_isTouching)
            Report(board.SpotAt(e.GetPosition(board)));
    }

    private void Released(object? sender, PointerReleasedEventArgs e) => Lift();

    private void Lift()
    {
        if (_isTouching)
            Report(null);
        _isTouching = false;
    }

    private void Report(Spot? touch) => (DataContext as RunesPouch)?.Placeholders.OnTouch(touch);
}
