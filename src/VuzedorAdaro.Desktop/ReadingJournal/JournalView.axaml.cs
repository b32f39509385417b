/*
 * Only loads its markup here, so the code keeps no state.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.ReadingJournal;

public sealed partial class JournalView : UserControl
{
    public JournalView() => InitializeComponent();
}
