/*
 * Configures the one Avalonia application that the assembly's UI tests share, on a platform
 * without real windows.
 */
using Avalonia;
using Avalonia.Headless;
using VuzedorAdaro.Desktop;
using VuzedorAdaro.Tests.Harness;

[assembly: AvaloniaTestApplication(typeof(HeadlessApp))]
[assembly: AvaloniaTestIsolation(AvaloniaTestIsolationLevel.PerAssembly)]

namespace VuzedorAdaro.Tests.Harness;

public static class HeadlessApp
{
    /// <summary>
    /// Headless drawing is off so that Skia really renders the frames.
    /// </summary>
    public static AppBuilder BuildAvaloniaApp() =>
        App.Configure(() => new App())
            .UseSkia()
            .UseHarfBuzz()
            .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false });
}
