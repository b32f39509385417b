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
    private Place? _place;
    private bool _isKeeping;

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

    /// <summary>
    /// Keeps the reader at the same place while these paragraphs are laid out anew, as when the text size changes: the line
    /// at the top of the view stays there. Call it while they are still laid out as before.
    /// </summary>
    public void KeepPlace(IEnumerable<TextBlock> paragraphs)
    {
        if (_isKeeping || !IsEffectivelyVisible || Offset.Y <= 0)
            return;

        // Until the reader scrolls, the place is the one kept before, which a line that now begins earlier would move.
        if (_place is null || Math.Abs(_place.Offset - Offset.Y) >= 1 || !paragraphs.Contains(_place.Paragraph))
            _place = PlaceIn(paragraphs);
        if (_place is null)
            return;

        _isKeeping = true;
        LayoutUpdated += RestorePlace;
    }

    private Place? PlaceIn(IEnumerable<TextBlock> paragraphs)
    {
        var (paragraph, box) = paragraphs.Select(each => (Paragraph: each, Box: Box(each))).FirstOrDefault(each => each.Box.Bottom > 0);
        if (paragraph is null)
            return null;

        var letter = paragraph.TextLayout.HitTestPoint(new Point(0, Math.Max(0, -box.Top))).TextPosition;
        var line = paragraph.TextLayout.HitTestTextPosition(letter);
        return new(paragraph, letter, (-box.Top - line.Top) / Math.Max(1, line.Height), Offset.Y);
    }

    private void RestorePlace(object? sender, EventArgs e)
    {
        LayoutUpdated -= RestorePlace;
        _isKeeping = false;
        var (paragraph, letter, depth, _) = _place!;
        var line = paragraph.TextLayout.HitTestTextPosition(letter);
        Offset = Offset.WithY(Offset.Y + Box(paragraph).Top + line.Top + (depth * line.Height));
        _place = _place! with { Offset = Offset.Y };
    }

    // Where a control lies in the view, whose top is at 0.
    private Rect Box(Control control) => control.TranslatePoint(default, this) is { } corner ? new Rect(corner, control.Bounds.Size) : default;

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

    /// <param name="Letter">A letter of the line that is kept at the top of the view.</param>
    /// <param name="Depth">How far down that line the view begins, as a share of its height.</param>
    /// <param name="Offset">Where the view was scrolled to when the place was taken.</param>
    private sealed record Place(TextBlock Paragraph, int Letter, double Depth, double Offset);
}
