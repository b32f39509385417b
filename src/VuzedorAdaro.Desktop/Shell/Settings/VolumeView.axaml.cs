/*
 * Loads its markup; the volume itself is not touched in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Settings;

public sealed partial class VolumeView : UserControl
{
    public VolumeView() => InitializeComponent();
}
