using Avalonia;
using Avalonia.Controls;
using Avalonia.Data.Converters;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using VuzedorAdaro.StatsScreen.Calendar;

namespace VuzedorAdaro.Desktop.StatsScreen.Calendar;

public sealed partial class CalenderView : UserControl
{
    private const double HalfCell = 44;

    // Neighbouring pieces of the band overlap, or a seam would show at most scales.
    private const double Overlap = -1.5;

    public CalenderView() => InitializeComponent();

    public static IValueConverter Brush { get; } =
        new FuncValueConverter<Rgba, IBrush>(color => new ImmutableSolidColorBrush(Color.FromArgb(color.A, color.R, color.G, color.B)));

    /// <summary>A range's band starts and ends under the middle of a day.</summary>
    public static IValueConverter BandMargin { get; } = new FuncValueConverter<HighlightSprite, Thickness>(sprite =>
        new Thickness(sprite == HighlightSprite.First ? HalfCell : Overlap, 0, sprite == HighlightSprite.Last ? HalfCell : Overlap, 0));

    private static CalenderButton? DayOf(object? sender) => (sender as Control)?.DataContext as CalenderButton;

    private void OnDayEntered(object? sender, PointerEventArgs e) => DayOf(sender)?.OnPointerEnter();

    private void OnDayExited(object? sender, PointerEventArgs e) => DayOf(sender)?.OnPointerExit();
}
