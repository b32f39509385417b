/*
 * Loads its markup in the constructor, with no further logic here.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class HelpView : UserControl
{
    public HelpView() => InitializeComponent();
}
