/*
 * Constructs itself from markup; no state or handlers are kept here.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Advertising;

public sealed partial class OfferView : UserControl
{
    public OfferView() => InitializeComponent();
}
