using Avalonia;
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A card over the dimmed screen: a title, some content and a row of buttons.</summary>
public sealed class Dialog : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = Screen.TitleProperty.AddOwner<Dialog>();

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    public Avalonia.Controls.Controls Buttons { get; } = [];
}
