/*
 * Creates its controls from markup and handles no events in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.ReadingJournal;

public sealed partial class MakeEntryView : UserControl
{
    public MakeEntryView() => InitializeComponent();
}
