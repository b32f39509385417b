using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;

namespace VuzedorAdaro.Desktop.Platform;

/// <summary>
/// Collects the young garbage while the user reads what a click showed, so that the next click seldom pays for it. Left to
/// itself the runtime collects when a click fills the young generation, and that click then waits 5 to 25 ms longer.
/// </summary>
internal sealed class IdleCollector
{
    // Half the runtime's own young generation (about 16 MiB here), so that it is seldom filled during a click, which
    // allocates a megabyte at most.
    private const long CollectAfter = 8 << 20;

    private readonly DispatcherTimer _quiet;
    private long _allocatedAfterCollection;
    private int _collections = -1;

    /// <param name="quiet">How long after a press or a key nothing happens before it collects.</param>
    public IdleCollector(TopLevel window, TimeSpan quiet)
    {
        _quiet = new DispatcherTimer(quiet, DispatcherPriority.Background, (_, _) => CollectIfDue()) { IsEnabled = false };
        foreach (var input in (RoutedEvent[])[InputElement.PointerPressedEvent, InputElement.PointerReleasedEvent,
                     InputElement.PointerWheelChangedEvent, InputElement.KeyDownEvent])
            window.AddHandler(input, Restart, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    private void Restart(object? sender, RoutedEventArgs e)
    {
        _quiet.Stop();
        _quiet.Start();
    }

    private void CollectIfDue()
    {
        _quiet.Stop();

        // The runtime may have collected by itself since; counting starts again from there.
        if (GC.CollectionCount(0) == _collections && GC.GetTotalAllocatedBytes() - _allocatedAfterCollection >= CollectAfter)
            GC.Collect(0);
        if (GC.CollectionCount(0) != _collections)
            (_collections, _allocatedAfterCollection) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());
    }
}
