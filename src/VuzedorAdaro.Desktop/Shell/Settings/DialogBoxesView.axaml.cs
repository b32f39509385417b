/*
 * Creates its controls from markup and adds no behaviour in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Settings;

public sealed partial class DialogBoxesView : UserControl
{
    public DialogBoxesView() => InitializeComponent();
}
