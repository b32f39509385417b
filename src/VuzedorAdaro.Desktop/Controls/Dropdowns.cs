using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>Two habits of the toolkit's dropdown that the app cannot have.</summary>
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
    }
}
