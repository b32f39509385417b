/*
 * Checks, on Avalonia's headless platform, that one press of Enter or Escape closes the window
 * shown for a refused start. The Closed handler is attached before Show, and the flag it sets is
 * what gets asserted.
 */
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using VuzedorAdaro.Desktop;

namespace VuzedorAdaro.Tests;

public sealed class StartupErrorWindowTests
{
    [AvaloniaTheory]
    [InlineData(PhysicalKey.Enter)]
    [InlineData(PhysicalKey.Escape)]
    public void The_window_of_a_refused_start_closes_on_Enter_and_on_Escape(PhysicalKey key)
    {
        var window = new StartupErrorWindow("The data folder cannot be used.");
        var closed = false;
        window.Closed += (_, _) => closed = true;
        window.Show();

        window.KeyPressQwerty(key, RawInputModifiers.None);

        Assert.True(closed);
    }
}
