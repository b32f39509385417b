/*
 * Sets up its controls from markup, with no handlers in code.
 */
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.Runes;

public sealed partial class InterpretationEditorView : UserControl
{
    public InterpretationEditorView() => InitializeComponent();
}
