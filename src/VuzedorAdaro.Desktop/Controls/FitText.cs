using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A label that shrinks rather than being cut off, whatever the font.</summary>
public sealed class FitText : TemplatedControl
{
    public static readonly StyledProperty<string?> TextProperty = TextBlock.TextProperty.AddOwner<FitText>();

    public string? Text
    {
        get => GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }
}
