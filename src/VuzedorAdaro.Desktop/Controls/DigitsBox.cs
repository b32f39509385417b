using Avalonia.Controls;
using Avalonia.Input;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// A text field whose keys type only the digits 0 to 9. Pasted text passes no input event and is left as it is, for the
/// reader to refuse: dropping its other characters would turn "12.5" into 125.
/// </summary>
public sealed class DigitsBox : TextBox
{
    protected override Type StyleKeyOverride => typeof(TextBox);

    protected override void OnTextInput(TextInputEventArgs e)
    {
        e.Text = Digits(e.Text);
        base.OnTextInput(e);
    }

    private static string Digits(string? text) => string.Concat((text ?? "").Where(char.IsAsciiDigit));
}
