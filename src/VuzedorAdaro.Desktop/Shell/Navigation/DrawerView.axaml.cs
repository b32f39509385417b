/*
 * Loads its markup only; dragging is not handled in this code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Navigation;

public sealed partial class DrawerView : UserControl
{
    public DrawerView() => InitializeComponent();
}
