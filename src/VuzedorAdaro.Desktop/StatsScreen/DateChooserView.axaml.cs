/*
 * Loads the view's XAML; this half adds no behaviour of its own.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.StatsScreen;

public sealed partial class DateChooserView : UserControl
{
    public DateChooserView() => InitializeComponent();
}
