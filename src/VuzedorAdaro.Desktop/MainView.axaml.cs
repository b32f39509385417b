using Avalonia.Controls;

namespace VuzedorAdaro.Desktop;

public sealed partial class MainView : UserControl
{
    // A tip opens in a window of its own, outside the canvas and its scale, so its text is sized here to read as the canvas's.
    private const double TipTextSize = 26;

    public MainView() => InitializeComponent();

    protected override void OnSizeChanged(SizeChangedEventArgs e)
    {
        base.OnSizeChanged(e);
        var scale = Math.Min(e.NewSize.Width / canvas.Width, e.NewSize.Height / canvas.Height);
        Resources["TipTextSize"] = Math.Max(14, TipTextSize * scale);
    }
}
