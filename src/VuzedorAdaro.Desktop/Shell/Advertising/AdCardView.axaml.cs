/*
 * Loads its markup when constructed and does nothing more in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Advertising;

public sealed partial class AdCardView : UserControl
{
    public AdCardView() => InitializeComponent();
}
