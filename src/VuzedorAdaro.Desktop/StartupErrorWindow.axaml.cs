/*
 * Shows the given reason in a window with a fixed palette, whichever skin is chosen, until it is
 * closed.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;
using VuzedorAdaro.Desktop.Theme;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop;

internal sealed partial class StartupErrorWindow : Window
{
    public StartupErrorWindow(string reason)
    {
        InitializeComponent();
        Palette.Of(Skin.RuneSword).AddTo(Resources);
        // The text block exists only once InitializeComponent has run.
        txtReason.Text = reason;
    }

    private void OnClose(object? sender, RoutedEventArgs e) => Close();
}
