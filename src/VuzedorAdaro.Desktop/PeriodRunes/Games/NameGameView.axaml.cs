using Avalonia.Controls;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.PeriodRunes.Games;

namespace VuzedorAdaro.Desktop.PeriodRunes.Games;

public sealed partial class NameGameView : UserControl
{
    public NameGameView()
    {
        InitializeComponent();

        // Without this, a right pick would look like a wrong one whenever the same name comes again.
        DataContextChanged += (_, _) => (DataContext as NameGame)?.PropertyChanged += (_, _) => Motion.TurnOver(txtName);
    }
}
