/*
 * Only loads its markup; no event is handled in this class.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.PeriodRunes.Games;

public sealed partial class MatchGameView : UserControl
{
    public MatchGameView() => InitializeComponent();
}
