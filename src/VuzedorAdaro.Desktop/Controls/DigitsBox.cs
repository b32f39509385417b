using Avalonia.Controls;
using Avalonia.Input;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A text field that admits only the digits 0 to 9.</summary>
public sealed class DigitsBox : TextBox
{
    // Pasted text passes no input event.
    public DigitsBox() => TextChanged += (_, _) => SetCurrentValue(TextProperty, Digits(Text));

    protected override Type StyleKeyOverride => typeof(TextBox);

    protected override void OnTextInput(TextInputEventArgs e)
    {
        e.Text = Digits(e.Text);
        base.OnTextInput(e);
    }

    private static string Digits(string? text) => string.Concat((text ?? "").Where(char.IsAsciiDigit));
}
