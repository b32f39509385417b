/*
 * Loads its markup, and leaves no events to handle in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Information;

public sealed partial class MoreInfoView : UserControl
{
    public MoreInfoView() => InitializeComponent();
}
