/*
 * Builds its content from markup alone, without reading anything in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Information;

public sealed partial class PrivacyView : UserControl
{
    public PrivacyView() => InitializeComponent();
}
