/*
 * Loads its markup on construction and holds no logic in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class SpreadView : UserControl
{
    public SpreadView() => InitializeComponent();
}
