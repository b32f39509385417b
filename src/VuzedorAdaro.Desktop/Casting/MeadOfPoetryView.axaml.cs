using Avalonia.Controls;
using Avalonia.Input;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class MeadOfPoetryView : UserControl
{
    public MeadOfPoetryView() => InitializeComponent();

    // What the field holds, a number or its prompt, is there to be typed over.
    private void OnAmountTapped(object? sender, TappedEventArgs e) => ifRuneAmt.SelectAll();
}
