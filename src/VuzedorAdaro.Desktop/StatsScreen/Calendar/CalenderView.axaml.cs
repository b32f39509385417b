using Avalonia;
using Avalonia.Controls;
using Avalonia.Data.Converters;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using Avalonia.VisualTree;
using VuzedorAdaro.StatsScreen.Calendar;

namespace VuzedorAdaro.Desktop.StatsScreen.Calendar;

public sealed partial class CalenderView : UserControl
{
    public static readonly StyledProperty<DateRangePicker?> PickerProperty =
        AvaloniaProperty.Register<CalenderView, DateRangePicker?>(nameof(Picker));

    private const double HalfCell = 44;

    // Neighbouring pieces of the band overlap, or a seam would show at most scales.
    private const double Overlap = -1.5;

    private Calender? _calender;
    private TopLevel? _window;

    public CalenderView() => InitializeComponent();

    public static IValueConverter Brush { get; } =
        new FuncValueConverter<Rgba, IBrush>(color => new ImmutableSolidColorBrush(Color.FromArgb(color.A, color.R, color.G, color.B)));

    /// <summary>A range's band starts and ends under the middle of a day.</summary>
    public static IValueConverter BandMargin { get; } = new FuncValueConverter<HighlightSprite, Thickness>(sprite =>
        new Thickness(sprite == HighlightSprite.First ? HalfCell : Overlap, 0, sprite == HighlightSprite.Last ? HalfCell : Overlap, 0));

    /// <summary>Says on which day the keys enter the days.</summary>
    public DateRangePicker? Picker
    {
        get => GetValue(PickerProperty);
        set => SetValue(PickerProperty, value);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        _window = TopLevel.GetTopLevel(this);
        _window?.AddHandler(KeyDownEvent, OnKeyDown, RoutingStrategies.Tunnel);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        _window?.RemoveHandler(KeyDownEvent, OnKeyDown);
        _window = null;
    }

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        _calender?.CalenderRefreshed -= OnCalenderRefreshed;
        _calender = DataContext as Calender;
        _calender?.CalenderRefreshed += OnCalenderRefreshed;
    }

    private static CalenderButton? DayOf(object? sender) => (sender as Control)?.DataContext as CalenderButton;

    private void OnDayEntered(object? sender, PointerEventArgs e) => DayOf(sender)?.OnPointerEnter();

    private void OnDayExited(object? sender, PointerEventArgs e) => DayOf(sender)?.OnPointerExit();

    // Tab comes into the days on the chosen one or today, not on the first cell, which mostly holds a day of another month.
    // The arrows go from day to day across the weeks and the months, as from a Monday to the Sunday before.
    private void OnKeyDown(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Tab && days.IsEffectivelyVisible && !days.IsKeyboardFocusWithin && Entry() is { } entry)
            KeyboardNavigation.SetTabOnceActiveElement(days, entry);

        var step = (e.Key, e.KeyModifiers) switch
        {
            (Key.Left, KeyModifiers.None) => -1,
            (Key.Right, KeyModifiers.None) => 1,
            (Key.Up, KeyModifiers.None) => -7,
            (Key.Down, KeyModifiers.None) => 7,
            _ => 0,
        };
        if (step == 0 || !days.IsKeyboardFocusWithin || _calender is null || Picker is null
            || DayOf(TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement()) is not { } from)
            return;

        e.Handled = true;
        if (Picker.DayFrom(_calender, from, step) is { } day)
            CellOf(day)?.Focus(NavigationMethod.Directional);
    }

    // A month turned by the keys leaves them on a day of that month, not on the cell where they were. The last cell ends a layout.
    private void OnCalenderRefreshed(CalenderButton day)
    {
        if (day == _calender?.CalenderButtons[^1] && days.IsKeyboardFocusWithin)
            Entry()?.Focus(NavigationMethod.Tab);
    }

    private Button? Entry() => _calender is not null && Picker?.EntryOf(_calender) is { } day ? CellOf(day) : null;

    private Button? CellOf(CalenderButton day) => days.ContainerFromItem(day)?.GetSelfAndVisualDescendants().OfType<Button>().FirstOrDefault();
}
