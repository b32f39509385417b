using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Markup.Xaml;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Theme;

namespace VuzedorAdaro.Desktop;

public sealed class App : Application
{
    private readonly Launch? _launch;

    // The toolkit would let the wheel change a closed dropdown that has the focus, and a change can draw runes.
    static App() => InputElement.PointerWheelChangedEvent.AddClassHandler<ComboBox>(
        (dropdown, wheel) => wheel.Handled |= dropdown is { IsFocused: true, IsDropDownOpen: false }, RoutingStrategies.Tunnel);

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
