using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// A text field whose keys type only the digits 0 to 9, and no more of them than <see cref="MaxDigits"/>. Pasted text passes
/// no input event and goes in whole, for the reader to refuse: dropping its other characters would turn "12.5" into 125,
/// and cutting it would turn 9999999999 into 999999.
/// </summary>
public sealed class DigitsBox : TextBox
{
    /// <summary>How many digits the keys type; 0 for no limit.</summary>
    public static readonly StyledProperty<int> MaxDigitsProperty = AvaloniaProperty.Register<DigitsBox, int>(nameof(MaxDigits));

    public int MaxDigits
    {
        get => GetValue(MaxDigitsProperty);
        set => SetValue(MaxDigitsProperty, value);
    }

    protected override Type StyleKeyOverride => typeof(TextBox);

    protected override void OnTextInput(TextInputEventArgs e)
    {
        var digits = Digits(e.Text);
        var room = MaxDigits - (Text?.Length ?? 0) + Math.Abs(SelectionEnd - SelectionStart);
        e.Text = MaxDigits > 0 && digits.Length > room ? digits[..Math.Max(room, 0)] : digits;
        base.OnTextInput(e);
    }

    private static string Digits(string? text) => string.Concat((text ?? "").Where(char.IsAsciiDigit));
}
