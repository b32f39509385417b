/*
 * A user control, not a Button subclass, that only loads its markup.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Advertising;

public sealed partial class OfferButton : UserControl
{
    public OfferButton() => InitializeComponent();
}
