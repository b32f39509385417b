/*
 * Takes its content from markup; the code only loads it.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Information;

public sealed partial class DisclaimerView : UserControl
{
    public DisclaimerView() => InitializeComponent();
}
