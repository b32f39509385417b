using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Threading;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.Platform;
using VuzedorAdaro.Desktop.Platform.Music;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop;

/// <summary>One run of the real app: the main window on the data folder, or a window that says why not.</summary>
internal sealed class Launch(Task<DataFolder> opening, Size? size, Ending ending)
{
    public void Start(IClassicDesktopStyleApplicationLifetime lifetime)
    {
        try
        {
            // The toolkit needs the main window before this returns, and the folder was opened while the toolkit started.
#pragma warning disable RS0030
            lifetime.MainWindow = OpenMainWindow(opening.GetAwaiter().GetResult());
#pragma warning restore RS0030
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine(error.Message);
            var notice = new StartupErrorWindow(error.Message);
            lifetime.MainWindow = notice;
            lifetime.Exit += (_, exit) => exit.ApplicationExitCode = 1;
            ending.Attach(notice);
        }

        // Drawing the icon takes longer than a frame, and so does building the screens that are opened most. An idle moment
        // can come before the first frame, which would then wait for them, so they begin once that frame has been handed on
        // to be shown.
        var window = lifetime.MainWindow;
        window.Opened += (_, _) => window.RequestAnimationFrame(_ => Dispatcher.UIThread.Post(
            () =>
            {
                window.Icon = AppIcon.Create();
                Layer.PrepareAll(window);

                // Everything made at the start is still young, so the first collection would move it all, at the first click
                // that fills the young generation. Once the screens are built, that collection is done while nothing waits.
                Dispatcher.UIThread.Post(() => GC.Collect(), DispatcherPriority.ApplicationIdle);
            },
            DispatcherPriority.Background));
    }

    private MainWindow OpenMainWindow(DataFolder data)
    {
        var errorOutput = StandardError.IntoLog(data.Log);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ending.Crashed(crash.ExceptionObject as Exception);

        var window = new MainWindow { WindowStartupLocation = WindowStartupLocation.CenterScreen };
        (window.Width, window.Height) = size ?? MainWindow.LargestSizeWithin(RoomOn(window));

        var music = new SdlMusicPlayer(data.Log.Info);
        var scene = new MainScene(data, new Device(
            TimeProvider.System,
            CultureInfo.CurrentCulture,
            new SystemRandomSource(),
            action => Dispatcher.UIThread.Post(action),
            music,
            Vibrator: window,
            new BrowserLinkOpener(window),
            Display: window));
        window.Present(scene);
        _ = new IdleCollector(window, quiet: TimeSpan.FromMilliseconds(300));

        var display = LostDisplay.Watch(() => ending.DisplayLost(Dispatcher.UIThread.CheckAccess()));
        ending.Attach(window, scene, data, display, music, errorOutput);
        return window;
    }

    private static Size RoomOn(Window window)
    {
        const double TitleBar = 40;
        return (window.Screens.Primary ?? window.Screens.All.ElementAtOrDefault(0)) is { } screen
            ? screen.WorkingArea.Size.ToSize(screen.Scaling).Deflate(new Thickness(0, TitleBar, 0, 0))
            : default;
    }
}
