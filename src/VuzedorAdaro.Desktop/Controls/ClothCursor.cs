using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// The keyboard's finger on the cloth that it covers: while it has the focus a cursor shows, the arrows move it, and Enter or
/// Space touch the cloth there, as a click would.
/// </summary>
public sealed class ClothCursor : Control
{
    public static readonly StyledProperty<IBrush?> AccentProperty = AvaloniaProperty.Register<ClothCursor, IBrush?>(nameof(Accent));

    /// <summary>Lies under the accent, so that the cursor shows on the cloth and on the bare background alike.</summary>
    public static readonly StyledProperty<IBrush?> HaloProperty = AvaloniaProperty.Register<ClothCursor, IBrush?>(nameof(Halo));

    // As large as the placeholder that it would put down.
    private const double Radius = 46;

    static ClothCursor()
    {
        AffectsRender<ClothCursor>(AccentProperty, HaloProperty);
        FocusableProperty.OverrideDefaultValue<ClothCursor>(true);
    }

    public ClothCursor()
    {
        // It draws its own focus look, the cursor.
        FocusAdorner = null;
        IsHitTestVisible = false;
        AutomationProperties.SetName(this, "Cloth");
    }

    /// <summary>A touch at a spot, which lifts at once.</summary>
    public event Action<Spot>? Touched;

    public IBrush? Accent
    {
        get => GetValue(AccentProperty);
        set => SetValue(AccentProperty, value);
    }

    public IBrush? Halo
    {
        get => GetValue(HaloProperty);
        set => SetValue(HaloProperty, value);
    }

    public Spot Spot { get; private set; }

    public override void Render(DrawingContext context)
    {
        if (!IsFocused)
            return;

        var centre = Board.PointAt(Spot, Bounds.Size);
        foreach (var pen in new[] { new Pen(Halo, 10, lineCap: PenLineCap.Round), new Pen(Accent, 4, lineCap: PenLineCap.Round) })
        {
            context.DrawEllipse(null, pen, centre, Radius, Radius);
            foreach (var way in new Vector[] { new(1, 0), new(0, 1), new(-1, 0), new(0, -1) })
            {
                context.DrawLine(pen, centre + (way * (Radius + 10)), centre + (way * (Radius + 26)));
                context.DrawLine(pen, centre + (way * 4), centre + (way * 12));
            }
        }
    }

    protected override void OnGotFocus(FocusChangedEventArgs e)
    {
        base.OnGotFocus(e);
        InvalidateVisual();
    }

    protected override void OnLostFocus(FocusChangedEventArgs e)
    {
        base.OnLostFocus(e);
        InvalidateVisual();
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (ArrowSteps.Move(e, Spot) is { } moved)
        {
            Spot = moved;
            InvalidateVisual();
            e.Handled = true;
        }
        else if (e is { Key: Key.Enter or Key.Space, KeyModifiers: KeyModifiers.None })
        {
            Touched?.Invoke(Spot);
            e.Handled = true;
        }
    }
}
