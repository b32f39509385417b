using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// Moves a notice that floats over <see cref="Layers"/> up or down, as little as it can, so that it covers no control of the
/// layer on top. It is laid out where its view puts it and only drawn elsewhere, so its place is never lost.
/// </summary>
public static class ClearOfControls
{
    public static readonly AttachedProperty<bool> IsOnProperty =
        AvaloniaProperty.RegisterAttached<Control, bool>("IsOn", typeof(ClearOfControls));

    private const double Gap = 12;

    static ClearOfControls() => IsOnProperty.Changed.AddClassHandler<Control>((notice, change) =>
    {
        if (change.GetNewValue<bool>())
            notice.LayoutUpdated += (_, _) => Place(notice);
    });

    public static bool GetIsOn(Control notice) => notice.GetValue(IsOnProperty);

    public static void SetIsOn(Control notice, bool value) => notice.SetValue(IsOnProperty, value);

    private static void Place(Control notice)
    {
        if (!notice.IsVisible || notice.GetVisualParent() is not Panel canvas)
            return;

        var top = canvas.Children.OfType<Layers>().SelectMany(layers => layers.Children.OfType<Layer>()).LastOrDefault(layer => layer.IsOnTop);
        var controls = new List<Rect>();
        if (top is not null)
            Collect(top, canvas, new Rect(canvas.Bounds.Size), controls);

        var own = notice.Bounds;
        var room = new Rect(canvas.Bounds.Size).Deflate(Gap);
        var shift = controls
            .SelectMany(control => (double[])[control.Top - Gap - own.Bottom, control.Bottom + Gap - own.Top])
            .Prepend(0)
            .Where(shift => room.Contains(own.Translate(new Vector(0, shift))))
            .OrderBy(Math.Abs)
            .FirstOrDefault(shift => !controls.Any(own.Translate(new Vector(0, shift)).Inflate(Gap).Intersects), 0);
        if (notice.RenderTransform is not TranslateTransform { X: 0 } moved || moved.Y != shift)
            notice.RenderTransform = new TranslateTransform(0, shift);
    }

    // The parts of the layer that take input, where they can be seen; a list counts by its rows, not as one.
    private static bool Collect(Visual visual, Visual canvas, Rect clip, List<Rect> controls)
    {
        if (!visual.IsVisible || visual.TransformToVisual(canvas) is not { } toCanvas)
            return false;

        var bounds = new Rect(visual.Bounds.Size).TransformToAABB(toCanvas);
        if (visual.ClipToBounds)
            clip = clip.Intersect(bounds);

        var holdsControls = false;
        foreach (var child in visual.GetVisualChildren())
            holdsControls |= Collect(child, canvas, clip, controls);

        if (holdsControls || visual is Layer || visual is not InputElement { Focusable: true })
            return holdsControls;

        if (bounds.Intersect(clip) is { Width: > 0, Height: > 0 } seen)
            controls.Add(seen);
        return true;
    }
}
