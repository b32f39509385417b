/*
 * Builds one control from its markup; the constructor is all the code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.ReadingJournal;

public sealed partial class JournalRowView : UserControl
{
    public JournalRowView() => InitializeComponent();
}
