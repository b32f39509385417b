/*
 * Turns the switch into a ScreenLayout by looking up the window's pixel size in
 * ScreenLayout.Table, a short delay after the touch.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>
/// The switch that fits the home screen, the interpretation editor and the journal to the window's size. It is not stored.
/// </summary>
public sealed partial class ResolutionManagerKYV(IDisplay display, FrameLoop loop, Toast toast, ILog log) : ObservableObject
{
    [ObservableProperty]
    public partial bool IsOn { get; set; }

    [ObservableProperty]
    public partial ScreenLayout Layout { get; private set; } = ScreenLayout.Default;

    partial void OnIsOnChanged(bool value)
    {
        // Off is looked up as "0 / 0", the key of the default row. The size is read now, not when
        // the delay ends.
        var (width, height) = value ? display.SizeInPixels : (0, 0);
        loop.After(FrameLoop.AfterTouch, () => CalculateResolution(width, height));
    }

    private void CalculateResolution(int width, int height)
    {
        var key = $"{width} / {height}";
        log.Info(key);
        if (ScreenLayout.Table.TryGetValue(key, out var row))
        {
            // A row without SpreadsY, such as "720 / 1280", keeps the current value.
            Layout = row with { SpreadsY = row.SpreadsY ?? Layout.SpreadsY };
            return;
        }

        toast.Show(
            "Adjustment for your device's resolution is currently unavailable, please contact the developer to help resolve the issue", 3);
        // Switching back off runs the change handler again, which schedules the "0 / 0" lookup and
        // so restores the default layout.
        IsOn = false;
    }
}
