/*
 * Builds its content from markup and handles no events in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class CircleSwitchesView : UserControl
{
    public CircleSwitchesView() => InitializeComponent();
}
