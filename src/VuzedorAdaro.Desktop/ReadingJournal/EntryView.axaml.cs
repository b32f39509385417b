/*
 * Loads its markup on construction and adds no logic in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.ReadingJournal;

public sealed partial class EntryView : UserControl
{
    public EntryView() => InitializeComponent();
}
