/*
 * Pages the list down from the scroll hint, and hides that hint near the end.
 */
using Avalonia.Controls;
using Avalonia.Interactivity;

namespace VuzedorAdaro.Desktop.Casting;

public sealed partial class SpreadListView : UserControl
{
    public SpreadListView() => InitializeComponent();

    private void OnScrollHint(object? sender, RoutedEventArgs e) => chooseSpread.PageDown();

    /// <summary>
    /// With a maximum of 500, the hint shows at offset 491 and hides from 492.
    /// </summary>
    private void OnScrolled(object? sender, ScrollChangedEventArgs e) =>
        scrollHint.IsVisible = chooseSpread.Offset.Y < chooseSpread.ScrollBarMaximum.Y - 8;
}
