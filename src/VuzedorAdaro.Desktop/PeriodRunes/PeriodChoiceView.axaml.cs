/*
 * Builds the control from its markup and passes a drop-down's opening on to its data context.
 */
using Avalonia.Controls;
using VuzedorAdaro.PeriodRunes;

namespace VuzedorAdaro.Desktop.PeriodRunes;

public sealed partial class PeriodChoiceView : UserControl
{
    public PeriodChoiceView() => InitializeComponent();

    /// <summary>
    /// The data context must be a Notifications by the time this runs.
    /// </summary>
    private void OnDropDownOpened(object? sender, EventArgs e) => ((Notifications)DataContext!).OpenDropDown();
}
