using Avalonia.Controls;

namespace VuzedorAdaro.Desktop;

public sealed partial class MainView : UserControl
{
    public MainView() => InitializeComponent();
}
