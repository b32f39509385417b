/*
 * Only loads its markup; the class keeps no state in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class CircleView : UserControl
{
    public CircleView() => InitializeComponent();
}
