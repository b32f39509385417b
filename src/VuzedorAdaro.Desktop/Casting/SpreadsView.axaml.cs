/*
 * Loads its markup on construction; no handlers or state in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class SpreadsView : UserControl
{
    public SpreadsView() => InitializeComponent();
}
