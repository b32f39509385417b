using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Art;

/// <summary>
/// Keeps a control's drawing as pixels of the screen's own size, so that every frame that shows it unchanged copies it
/// instead of drawing all its shapes again. It is drawn anew when its look, its size or the screen's scale changes.
/// </summary>
internal sealed class Snapshot : IDisposable
{
    private readonly Control _owner;
    private readonly double _overflow;
    private Drawing? _shown;

    // A look often comes back, as a filter or a side is switched back and forth, so the one before is kept too.
    private Drawing? _before;
    private TopLevel? _window;

    // What keeps it from showing, while it waits to be drawn as pixels.
    private Visual? _hider;

    /// <param name="overflow">How far the drawing reaches past the control's bounds on each side, as a share of its size.</param>
    public Snapshot(Control owner, double overflow)
    {
        (_owner, _overflow) = (owner, overflow);

        // A window that is resized or moved to another screen scales the canvas, but draws nothing on it again by itself.
        owner.AttachedToVisualTree += (_, _) =>
        {
            _window = TopLevel.GetTopLevel(owner);
            if (_window is null)
                return;

            _window.PropertyChanged += OnWindowChanged;
            _window.ScalingChanged += OnScalingChanged;
        };
        owner.DetachedFromVisualTree += (_, _) =>
        {
            if (_window is not null)
            {
                _window.PropertyChanged -= OnWindowChanged;
                _window.ScalingChanged -= OnScalingChanged;
                _window = null;
            }

            Watch(null);
            Dispose();
        };
    }

    /// <param name="look">Equal for two drawings that look the same.</param>
    public void Draw(DrawingContext context, object look, Action<DrawingContext> draw)
    {
        var size = _owner.Bounds.Size;
        var margin = new Thickness(_overflow * size.Width, _overflow * size.Height);
        var area = new Rect(size).Inflate(margin);
        var scale = ScreenScale();
        var pixels = PixelSize.FromSize(area.Size, scale);
        if (pixels.Width < 1 || pixels.Height < 1)
            return;

        var drawn = (look, size, scale);
        if (Hider() is { } hider && !Equals(_shown?.Look, drawn) && !Equals(_before?.Look, drawn))
        {
            // Nothing of it shows yet, as while a piece fades in: its shapes cost next to nothing to hand on, as they are
            // left undrawn, so the pixels wait until it begins to show.
            draw(context);
            Watch(hider);
            return;
        }

        if (Equals(_before?.Look, drawn))
        {
            (_shown, _before) = (_before, _shown);
        }
        else if (!Equals(_shown?.Look, drawn))
        {
            _before?.Pixels.Dispose();
            (_shown, _before) = (new Drawing(drawn, pixels), _shown);
            using var target = _shown.Pixels.CreateDrawingContext();
            using (target.PushTransform(Matrix.CreateTranslation(margin.Left, margin.Top) * Matrix.CreateScale(scale, scale)))
                draw(target);
        }

        context.DrawImage(_shown!.Pixels, new Rect(_shown.Pixels.Size), new Rect(area.Position, pixels.ToSize(scale)));
    }

    /// <summary>Lets the pixels go; the next drawing makes them again.</summary>
    public void Dispose()
    {
        _shown?.Pixels.Dispose();
        _before?.Pixels.Dispose();
        (_shown, _before) = (null, null);
    }

    private Visual? Hider()
    {
        for (Visual? visual = _owner; visual is not null; visual = visual.GetVisualParent())
        {
            if (visual.Opacity <= 0)
                return visual;
        }

        return null;
    }

    private void Watch(Visual? hider)
    {
        if (hider == _hider)
            return;

        if (_hider is not null)
            _hider.PropertyChanged -= OnHiderChanged;
        _hider = hider;
        if (hider is not null)
            hider.PropertyChanged += OnHiderChanged;
    }

    private void OnHiderChanged(object? sender, AvaloniaPropertyChangedEventArgs e)
    {
        if (e.Property != Visual.OpacityProperty)
            return;

        Watch(null);
        _owner.InvalidateVisual();
    }

    private void OnWindowChanged(object? sender, AvaloniaPropertyChangedEventArgs e)
    {
        if (e.Property == TopLevel.ClientSizeProperty && _shown is not null)
            _owner.InvalidateVisual();
    }

    private void OnScalingChanged(object? sender, EventArgs e) => _owner.InvalidateVisual();

    // The canvas is scaled to the window as a whole; the motions of a piece are left out, or each of their frames would draw it anew.
    private double ScreenScale()
    {
        if (TopLevel.GetTopLevel(_owner) is not { } window)
            return 1;

        var canvas = _owner.FindAncestorOfType<Viewbox>()?.Child ?? window;
        var matrix = canvas.TransformToVisual(window) ?? Matrix.Identity;
        return Math.Sqrt(Math.Abs(matrix.GetDeterminant())) * window.RenderScaling;
    }

    private sealed class Drawing(object look, PixelSize size)
    {
        public object Look => look;

        public RenderTargetBitmap Pixels { get; } = new(size);
    }
}
