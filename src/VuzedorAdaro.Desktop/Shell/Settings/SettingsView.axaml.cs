/*
 * Loads its markup; no setting is read or written in this code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Shell.Settings;

public sealed partial class SettingsView : UserControl
{
    public SettingsView() => InitializeComponent();
}
