/*
 * Loads its markup when constructed and does nothing more in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class HelpPictureView : UserControl
{
    public HelpPictureView() => InitializeComponent();
}
