using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// What the second click of a double click may do: act once more on the control that took the first click, as long as that
/// control still says the same and stands for the same row. It leaves alone whatever else came under the pointer in between,
/// such as a label that changed, a row that slid up or a screen that opened, and a control whose click stores something that a
/// second click would store again. A click that was dropped starts no pair of its own.
/// </summary>
/// <remarks>
/// The clicks are timed on the app's own clock, with the system's double-click time and distance, so that a test that sets
/// the clock by hand tells a double click from two slower clicks.
/// </remarks>
public static class DoubleClick
{
    /// <summary>
    /// Set on a control whose click stores something that a second click would store again, such as the pouch, which draws a
    /// counted rune, or the tally editor's Add: a double click acts once.
    /// </summary>
    public static readonly AttachedProperty<bool> StoresProperty =
        AvaloniaProperty.RegisterAttached<Control, bool>("Stores", typeof(DoubleClick));

    /// <summary>
    /// What a control does, where other controls that come under the pointer do the same: the way back of every screen goes
    /// back, so a double click on it goes back twice.
    /// </summary>
    public static readonly AttachedProperty<string?> MeaningProperty =
        AvaloniaProperty.RegisterAttached<Control, string?>("Meaning", typeof(DoubleClick));

    public static bool GetStores(Control control) => control.GetValue(StoresProperty);

    public static void SetStores(Control control, bool stores) => control.SetValue(StoresProperty, stores);

    public static string? GetMeaning(Control control) => control.GetValue(MeaningProperty);

    public static void SetMeaning(Control control, string? meaning) => control.SetValue(MeaningProperty, meaning);

    /// <param name="now">The app's clock.</param>
    public static void Attach(TopLevel window, Func<TimeSpan> now) =>
        window.AddHandler(InputElement.PointerPressedEvent, new Clicks(window, now).OnPressed, RoutingStrategies.Tunnel);

    // What a control says and whose it is. A piece says which rune it shows, or that it lies face down.
    private sealed record Said(Type Kind, object? Content, string? Name, object? Row, object? Parameter);

    private sealed class Clicks(TopLevel window, Func<TimeSpan> now)
    {
        private (TimeSpan Time, Point Point)? _last;

        // The control that took the first click of the latest double click, or the layer that did, and what it said then.
        private (Control? Control, object? Meaning) _first;

        public void OnPressed(object? sender, PointerPressedEventArgs e)
        {
            if (!e.Properties.IsLeftButtonPressed)
                return;

            var (time, point) = (now(), e.GetPosition(window));
            var isSecond = _last is { } last && IsDoubleClick(e.Pointer.Type, time - last.Time, point - last.Point);
            _last = (time, point);
            var control = ClickedIn(e.Source as Visual);
            if (!isSecond)
            {
                _first = (control, MeaningOf(control));
                return;
            }

            // The next click is a first one again, whenever it comes: a pair is two clicks, not a run of them.
            e.Handled = !MayActAgain(control);
            _last = null;
        }

        private static bool IsDoubleClick(PointerType type, TimeSpan apart, Vector moved)
        {
            var system = Application.Current?.PlatformSettings;
            var time = system?.GetDoubleTapTime(type) ?? TimeSpan.FromMilliseconds(500);
            var reach = system?.GetDoubleTapSize(type) ?? new Size(4, 4);
            return apart <= time && Math.Abs(moved.X) <= reach.Width / 2 && Math.Abs(moved.Y) <= reach.Height / 2;
        }

        private bool MayActAgain(Control? control)
        {
            var (first, said) = _first;
            if (first is not null && GetMeaning(first) is { } meaning)
                return control is not null && GetMeaning(control) == meaning;

            return control == first && !(first is not null && GetStores(first)) && Equals(MeaningOf(control), said);
        }

        // Where a press lands on nothing that acts, its layer stands for it, so that a screen that opened under a double click
        // takes nothing from it.
        private static Control? ClickedIn(Visual? source) =>
            source?.GetSelfAndVisualAncestors().OfType<Control>().FirstOrDefault(control => control is Button or ListBoxItem or Layer);

        private static object? MeaningOf(Control? control) => control is null
            ? null
            : GetMeaning(control) ?? (object)new Said(
                control.GetType(),
                (control as ContentControl)?.Content,
                AutomationProperties.GetName(control),
                control.DataContext,
                (control as Button)?.CommandParameter);
    }
}
