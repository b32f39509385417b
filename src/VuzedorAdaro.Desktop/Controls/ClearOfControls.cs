using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// Moves a notice that floats over <see cref="Layers"/> up or down, as little as it can, so that it covers no control of the
/// layer on top that the pointer can reach; where no gap between them holds it, it is also drawn smaller, down to a size that
/// still reads. It is laid out where its view puts it and only drawn elsewhere, so its place is never lost.
/// </summary>
public static class ClearOfControls
{
    public static readonly AttachedProperty<bool> IsOnProperty =
        AvaloniaProperty.RegisterAttached<Control, bool>("IsOn", typeof(ClearOfControls));

    private const double Gap = 12;

    // From its own size down to the smallest at which its text still reads.
    private static readonly double[] Scales = [1, 0.95, 0.9, 0.85, 0.8, 0.75, 0.7, 0.65, 0.6];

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

        var room = new Rect(canvas.Bounds.Size).Deflate(Gap);
        var (scale, shift) = Scales.Select(scale => (Scale: scale, Shift: Clear(Scaled(notice.Bounds, scale), controls, room)))
            .FirstOrDefault(place => place.Shift is not null, (1, 0));
        var matrix = ScaleAbout(notice, scale) * Matrix.CreateTranslation(0, shift ?? 0);
        if (notice.RenderTransform is not MatrixTransform drawn || drawn.Matrix != matrix)
        {
            notice.RenderTransformOrigin = RelativePoint.TopLeft;
            notice.RenderTransform = new MatrixTransform(matrix);
        }
    }

    // The notice drawn smaller keeps its middle where it was laid out.
    private static Matrix ScaleAbout(Control notice, double scale)
    {
        var middle = new Vector(notice.Bounds.Width / 2, notice.Bounds.Height / 2);
        return Matrix.CreateTranslation(-middle) * Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(middle);
    }

    private static Rect Scaled(Rect own, double scale) => own.CenterRect(new Rect(own.Size * scale));

    /// <returns>The least shift up or down that leaves the notice clear of every control and within the room, if there is one.</returns>
    private static double? Clear(Rect own, List<Rect> controls, Rect room)
    {
        var shifts = controls
            .SelectMany(control => (double[])[control.Top - Gap - own.Bottom, control.Bottom + Gap - own.Top])
            .Prepend(0)
            .Where(shift => room.Contains(own.Translate(new Vector(0, shift))))
            .OrderBy(Math.Abs);

        // A hair less than the gap, so that a notice that just meets it is not taken to cover the control.
        foreach (var shift in shifts)
        {
            if (!controls.Any(own.Translate(new Vector(0, shift)).Inflate(Gap - 0.5).Intersects))
                return shift;
        }

        return null;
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

        if (bounds.Intersect(clip) is { Width: > 0, Height: > 0 } seen && IsReachable(visual, canvas, seen.Center))
            controls.Add(seen);
        return true;
    }

    // A control under a scrim, such as the home screen's under the open drawer, is not one that the notice could hide. One that
    // takes no input itself, being disabled, lets the pointer through to what holds it, and still counts.
    private static bool IsReachable(Visual control, Visual canvas, Point middle) =>
        canvas is not InputElement surface || surface.InputHitTest(middle) is not Visual hit
        || hit == control || control.IsVisualAncestorOf(hit) || hit.IsVisualAncestorOf(control);
}
