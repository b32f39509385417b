/*
 * Loads the view's markup on construction and adds no behaviour.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class CastingView : UserControl
{
    public CastingView() => InitializeComponent();
}
