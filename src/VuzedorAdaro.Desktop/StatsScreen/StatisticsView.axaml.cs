/*
 * Loads the view's XAML and leaves everything else to that markup.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.StatsScreen;

public sealed partial class StatisticsView : UserControl
{
    public StatisticsView() => InitializeComponent();
}
