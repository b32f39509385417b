using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// When the control with the focus goes out of sight or out of use while its layer stays, as Start does once the game runs
/// or Save once the reading is saved, the focus goes on to the control now in its place: the next one that Tab would reach,
/// or else the one before. Otherwise the next key would work nothing at all.
/// </summary>
internal sealed class FocusInPlace
{
    private static readonly AttachedProperty<FocusInPlace?> KeeperProperty =
        AvaloniaProperty.RegisterAttached<FocusInPlace, TopLevel, FocusInPlace?>("Keeper");

    private readonly TopLevel _window;

    // The last control that had the focus while it could take it, and whether it showed so.
    private InputElement? _kept;
    private bool _isByKey;

    private FocusInPlace(TopLevel window) => _window = window;

    public static void Attach(TopLevel window)
    {
        var keeper = new FocusInPlace(window);
        window.SetValue(KeeperProperty, keeper);
        window.LayoutUpdated += (_, _) => keeper.Follow();

        // A button that only goes out of use may need no new layout.
        window.AddHandler(InputElement.GotFocusEvent, (_, e) => keeper.OnGotFocus(e), handledEventsToo: true);
    }

    /// <summary>
    /// What has the focus, or, while nothing has it, what had it last, as a row's Delete that hides as its question opens; and
    /// whether it showed so. Null when neither is in the window.
    /// </summary>
    internal static (InputElement Element, NavigationMethod How)? Holder(Visual visual)
    {
        var window = TopLevel.GetTopLevel(visual);
        if (window?.FocusManager?.GetFocusedElement() is InputElement focused)
            return (focused, focused.Classes.Contains(":focus-visible") ? NavigationMethod.Tab : NavigationMethod.Unspecified);

        return window?.GetValue(KeeperProperty) is { _kept: { } kept } keeper
            ? (kept, keeper._isByKey ? NavigationMethod.Tab : NavigationMethod.Unspecified)
            : null;
    }

    /// <summary>Whether Tab could stop on the control now, in sight and in use on the layers on top.</summary>
    internal static bool IsStop(Visual visual) =>
        visual is InputElement { Focusable: true, IsEffectivelyVisible: true, IsEffectivelyEnabled: true } element and not Layer
        && KeyboardNavigation.GetIsTabStop(element) && IsInReach(element);

    private static bool IsInReach(Visual visual) => visual.GetVisualAncestors().OfType<Layer>().All(layer => layer.IsOnTop);

    private void Follow()
    {
        var focused = _window.FocusManager?.GetFocusedElement() as InputElement;
        if (focused is not null && IsStop(focused))
        {
            if (focused != _kept)
            {
                _kept?.PropertyChanged -= OnKeptChanged;
                _kept = focused;
                _kept.PropertyChanged += OnKeptChanged;
            }

            _isByKey = focused.Classes.Contains(":focus-visible");
            return;
        }

        // A layer that takes the focus means to have it, and one that closes gives it back itself.
        if (_kept is not { } kept || (focused is not null && focused != kept) || TopLevel.GetTopLevel(kept) is null
            || kept.FindAncestorOfType<Layer>() is not { } layer || !IsInReach(kept))
            return;

        kept.PropertyChanged -= OnKeptChanged;
        _kept = null;
        var stops = layer.GetVisualDescendants().ToList();
        var place = stops.IndexOf(kept);
        var next = stops.Skip(place + 1).FirstOrDefault(IsStop) ?? stops.Take(place).LastOrDefault(IsStop);
        (next is null ? null : EntryOfGroup(next))?.Focus(_isByKey ? NavigationMethod.Tab : NavigationMethod.Unspecified);
    }

    // In a grid that is one stop for Tab, as the pieces of a game, the focus comes where Tab would come into the grid.
    private static InputElement EntryOfGroup(Visual stop)
    {
        if (stop.GetVisualAncestors().OfType<InputElement>().FirstOrDefault(outer =>
                KeyboardNavigation.GetTabNavigation(outer) == KeyboardNavigationMode.Once) is not { } group)
            return (InputElement)stop;

        return KeyboardNavigation.GetTabOnceActiveElement(group) is InputElement active && IsStop(active)
            ? active
            : group.GetVisualDescendants().OfType<InputElement>().First(IsStop);
    }

    // A click on a layer beside its controls, as on the dimmed screen around a dialog, leaves the focus where it was on that
    // layer, so that the next keys still type in its field.
    private void OnGotFocus(FocusChangedEventArgs e)
    {
        if (e is { NavigationMethod: NavigationMethod.Pointer, Source: Layer layer } && _kept is { } kept && IsStop(kept) && layer.Holds(kept))
            kept.Focus(_isByKey ? NavigationMethod.Tab : NavigationMethod.Unspecified);
        else
            Follow();
    }

    private void OnKeptChanged(object? sender, AvaloniaPropertyChangedEventArgs change)
    {
        if (change.Property == InputElement.IsEffectivelyEnabledProperty && change.NewValue is false)
            Follow();
    }
}
