/*
 * Sets up the control from its markup and does nothing more.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.PeriodRunes;

public sealed partial class NotificationInstructionView : UserControl
{
    public NotificationInstructionView() => InitializeComponent();
}
