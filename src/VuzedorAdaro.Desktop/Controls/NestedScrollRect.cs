using Avalonia;
using Avalonia.Controls;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A list that scrolls by the wheel and by dragging. Drags across it are left to its parent, such as the drawer.</summary>
public sealed class NestedScrollRect : ScrollViewer
{
    public static readonly StyledProperty<ScrollRequests?> RequestsProperty =
        AvaloniaProperty.Register<NestedScrollRect, ScrollRequests?>(nameof(Requests));

    private double _grip;

    public NestedScrollRect() => DragGesture.Attach(this, BeginDrag, point => Offset = new Vector(0, _grip - point.Y));

    public ScrollRequests? Requests
    {
        get => GetValue(RequestsProperty);
        set => SetValue(RequestsProperty, value);
    }

    protected override Type StyleKeyOverride => typeof(ScrollViewer);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != RequestsProperty)
            return;

        var (before, now) = change.GetOldAndNewValue<ScrollRequests?>();
        before?.TopRequested -= ScrollToHome;
        before?.EndRequested -= ScrollToNewEnd;
        now?.TopRequested += ScrollToHome;
        now?.EndRequested += ScrollToNewEnd;
    }

    private void ScrollToNewEnd()
    {
        UpdateLayout();
        ScrollToEnd();
    }

    private bool BeginDrag(DragStart drag)
    {
        _grip = Offset.Y + drag.Point.Y;
        return !drag.IsHorizontal && Extent.Height > Viewport.Height;
    }
}
