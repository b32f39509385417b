/*
 * Loads its markup and keeps presses on its arrows to itself.
 */
using Avalonia.Controls;
using Avalonia.Input;

namespace VuzedorAdaro.Desktop.Runes;

public sealed partial class RuneDetailView : UserControl
{
    public RuneDetailView() => InitializeComponent();

    /// <summary>
    /// Marked as handled, the press is passed over by ordinary handlers further up, such as a
    /// parent's.
    /// </summary>
    private void OnArrowPressed(object? sender, PointerPressedEventArgs e) => e.Handled = true;
}
