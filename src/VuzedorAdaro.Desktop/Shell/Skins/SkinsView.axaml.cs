/*
 * Loads its markup on construction, and picks no skin in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Skins;

public sealed partial class SkinsView : UserControl
{
    public SkinsView() => InitializeComponent();
}
