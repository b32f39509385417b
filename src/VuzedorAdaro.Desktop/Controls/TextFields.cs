using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A habit of the toolkit's one-line fields that the app cannot have.</summary>
internal static class TextFields
{
    public static void Tame() =>
        // A long question would go on showing its last words once the field is left; show it from the start.
        InputElement.LostFocusEvent.AddClassHandler<TextBox>(
            (field, _) =>
            {
                if (!field.AcceptsReturn)
                    field.CaretIndex = 0;
            },
            RoutingStrategies.Bubble);
}
