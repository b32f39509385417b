/*
 * Loads its markup and passes one routed event on to the view model's command.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Runes;

public sealed partial class TextStyleView : UserControl
{
    public TextStyleView() => InitializeComponent();

    /// <summary>
    /// Does nothing while the data context is null or of another type.
    /// </summary>
    private void OnSizeLeft(object? sender, RoutedEventArgs e) => (DataContext as DescriptionDisplay)?.EnterTextSizeCommand.Execute(null);
}
