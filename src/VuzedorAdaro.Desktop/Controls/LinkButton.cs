using Avalonia;
using Avalonia.Controls;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A button that opens an outside page. One without an address is disabled, and says why under the pointer.</summary>
public sealed class LinkButton : Button
{
    public static readonly StyledProperty<WebLink?> LinkProperty = AvaloniaProperty.Register<LinkButton, WebLink?>(nameof(Link));

    // The tip stands above the button, so that it hides neither the button's name nor what the pointer is on.
    public LinkButton()
    {
        ToolTip.SetShowOnDisabled(this, true);
        ToolTip.SetPlacement(this, PlacementMode.Top);
    }

    public WebLink? Link
    {
        get => GetValue(LinkProperty);
        set => SetValue(LinkProperty, value);
    }

    protected override Type StyleKeyOverride => typeof(Button);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != LinkProperty)
            return;

        Command = Link?.Open;
        ToolTip.SetTip(this, Link?.Unset);
    }
}
