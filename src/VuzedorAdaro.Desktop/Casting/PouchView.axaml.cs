using Avalonia.Controls;
using Avalonia.Input;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Casting;

/// <summary>Hands the touches that no control takes to the placeholders.</summary>
public sealed partial class PouchView : UserControl
{
    private bool _isTouching;

    public PouchView() => InitializeComponent();

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        _isTouching |= e.Properties.IsLeftButtonPressed;
        OnPointerMoved(e);
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        if (!e.Properties.IsLeftButtonPressed)
            Lift();
        else if (_isTouching)
            Report(board.SpotAt(e.GetPosition(board)));
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        Lift();
    }

    private void Lift()
    {
        if (_isTouching)
            Report(null);
        _isTouching = false;
    }

    private void Report(Spot? touch) => (DataContext as RunesPouch)?.Placeholders.OnTouch(touch);
}
