/*
 * Builds the control from its markup and adds no logic.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.PeriodRunes.Games;

public sealed partial class LearningView : UserControl
{
    public LearningView() => InitializeComponent();
}
