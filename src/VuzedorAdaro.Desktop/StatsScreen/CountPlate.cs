using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using VuzedorAdaro.Desktop.Art;

namespace VuzedorAdaro.Desktop.StatsScreen;

/// <summary>
/// A number in any grey on a mid-tone plate. A thin outline keeps it readable, and it shrinks to fit on one line, since a
/// number broken in two reads as two numbers.
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "A control is never disposed; it lets its pixels go when it leaves the screen.")]
public sealed class CountPlate : Control
{
    public static readonly StyledProperty<long> ValueProperty = AvaloniaProperty.Register<CountPlate, long>(nameof(Value));

    public static readonly StyledProperty<double> ShadeProperty = AvaloniaProperty.Register<CountPlate, double>(nameof(Shade));

    public static readonly StyledProperty<IBrush?> BackgroundProperty = Border.BackgroundProperty.AddOwner<CountPlate>();

    private const double FontSize = 38;
    private const double Inset = 7;

    private readonly Snapshot _snapshot;

    static CountPlate() => AffectsRender<CountPlate>(ValueProperty, ShadeProperty, BackgroundProperty, TextElement.FontFamilyProperty);

    public CountPlate()
    {
        AutomationProperties.SetName(this, Digits);
        _snapshot = new Snapshot(this, 0);
    }

    public long Value
    {
        get => GetValue(ValueProperty);
        set => SetValue(ValueProperty, value);
    }

    /// <summary>From 0 for black to 1 for white.</summary>
    public double Shade
    {
        get => GetValue(ShadeProperty);
        set => SetValue(ShadeProperty, value);
    }

    public IBrush? Background
    {
        get => GetValue(BackgroundProperty);
        set => SetValue(BackgroundProperty, value);
    }

    private string Digits => Value.ToString(CultureInfo.InvariantCulture);

    // Always dark, or the dark counts would look like the light ones; and finer around those, or they would clog.
    private ImmutablePen Outline => new(Brushes.Black, Math.Min(3, 7 * Shade), lineJoin: PenLineJoin.Round);

    public override void Render(DrawingContext context) =>
        _snapshot.Draw(context, (Value, Shade, Background, TextElement.GetFontFamily(this)), Draw);

    private void Draw(DrawingContext context)
    {
        var plate = new Rect(Bounds.Size);
        context.DrawRectangle(Background, null, plate, 12, 12);
        if (Figures() is not { Bounds: var ink } figures)
            return;

        var room = plate.Deflate(Inset);
        var scale = Math.Min(1, Math.Min(room.Width / ink.Width, room.Height / ink.Height));
        var grey = (byte)Math.Round(Shade * 255);
        using var centred = context.PushTransform(
            Matrix.CreateTranslation(-ink.Center) * Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(room.Center));

        // The outline goes under the fill, so that it takes nothing from the strokes.
        context.DrawGeometry(null, Outline, figures);
        context.DrawGeometry(new ImmutableSolidColorBrush(Color.FromRgb(grey, grey, grey)), null, figures);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ValueProperty)
            AutomationProperties.SetName(this, Digits);
    }

    private Geometry? Figures()
    {
        var typeface = new Typeface(TextElement.GetFontFamily(this), weight: FontWeight.Bold);
        var text = new FormattedText(Digits, CultureInfo.InvariantCulture, FlowDirection.LeftToRight, typeface, FontSize, Background);
        text.SetFontFeatures([FontFeature.Parse("lnum")]);
        return text.BuildGeometry(default);
    }
}
