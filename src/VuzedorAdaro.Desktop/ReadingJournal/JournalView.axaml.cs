using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.ReadingJournal;

public sealed partial class JournalView : UserControl
{
    public JournalView()
    {
        InitializeComponent();

        // A row is made only when it scrolls into sight, so Tab would pass by those below the last one in sight.
        AddHandler(KeyDownEvent, BringNeighbourIntoView, RoutingStrategies.Tunnel);
    }

    private static void BringNeighbourIntoView(object? sender, KeyEventArgs e)
    {
        if (e.Key != Key.Tab || (e.Source as Visual)?.FindAncestorOfType<JournalRowView>() is not { DataContext: { } entry } row
            || row.FindAncestorOfType<ItemsControl>() is not { } rows)
            return;

        var next = rows.Items.IndexOf(entry) + (e.KeyModifiers == KeyModifiers.Shift ? -1 : 1);
        if (next >= 0 && next < rows.ItemCount)
            rows.ScrollIntoView(next);
    }
}
