/*
 * Loads the theme and, when made with a Launch, hands it the desktop lifetime once Avalonia is
 * ready. Without one, or under another kind of lifetime, it opens nothing itself.
 */
using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Markup.Xaml;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.Theme;

namespace VuzedorAdaro.Desktop;

public sealed class App : Application
{
    private readonly Launch? _launch;

    /// <summary>
    /// Runs once, before the first App is made, and so before any of its XAML is loaded.
    /// </summary>
    static App()
    {
        Dropdowns.Tame();
        TextFields.Tame();
    }

    /// <summary>The theme alone, for a host that opens its own windows.</summary>
    public App()
    {
    }

    internal App(Launch launch) => _launch = launch;

    public static AppBuilder Configure(Func<App> create) =>
        AppBuilder.Configure(create).With(new FontManagerOptions { DefaultFamilyName = Fonts.Fallback });

    public override void Initialize() => AvaloniaXamlLoader.Load(this);

    public override void OnFrameworkInitializationCompleted()
    {
        if (ApplicationLifetime is IClassicDesktopStyleApplicationLifetime lifetime)
            _launch?.Start(lifetime);
        base.OnFrameworkInitializationCompleted();
    }
}
