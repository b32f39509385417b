/*
 * Fills itself from its markup, with no text set in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Information;

public sealed partial class ChangeLogView : UserControl
{
    public ChangeLogView() => InitializeComponent();
}
