using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>Three habits of the toolkit's dropdown that the app cannot have.</summary>
internal static class Dropdowns
{
    public static void Tame()
    {
        // The wheel would change a closed dropdown that has the focus, and a change can draw runes.
        InputElement.PointerWheelChangedEvent.AddClassHandler<ComboBox>(
            (dropdown, wheel) => wheel.Handled |= dropdown is { IsFocused: true, IsDropDownOpen: false }, RoutingStrategies.Tunnel);

        // One that was hidden between press and release would open and close itself until the stack overflows.
        InputElement.PointerReleasedEvent.AddClassHandler<ComboBox>(
            (dropdown, release) => release.Handled |= !dropdown.IsEffectivelyVisible, RoutingStrategies.Tunnel);

        // A pick with the keys would give the dropdown the focus back as a click does, without the frame that shows where the keys are.
        InputElement.KeyDownEvent.AddClassHandler<ComboBox>(
            (dropdown, key) =>
            {
                if (dropdown.IsDropDownOpen && key.Key is Key.Enter or Key.Space or Key.Escape)
                    Dispatcher.UIThread.Post(() => ShowFocus(dropdown), DispatcherPriority.Input);
            },
            RoutingStrategies.Tunnel,
            handledEventsToo: true);
    }

    // Focusing it again by Tab shows nothing while it has the focus already.
    private static void ShowFocus(ComboBox dropdown)
    {
        if (dropdown is not { IsFocused: true, IsDropDownOpen: false } || TopLevel.GetTopLevel(dropdown)?.FocusManager is not { } focus)
            return;

        focus.Focus(null);
        dropdown.Focus(NavigationMethod.Tab);
    }
}
