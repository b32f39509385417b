/*
 * Loads its markup in the constructor, and has no other code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Advertising;

public sealed partial class PostAdOverlayView : UserControl
{
    public PostAdOverlayView() => InitializeComponent();
}
