using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Themes.Fluent;

// What the app's launch is measured against: the toolkit and its theme, showing nothing. With --software it draws in
// software from the start, as the app does on a machine without a graphics device, instead of trying OpenGL first.
var x11 = new X11PlatformOptions();
if (args.Contains("--software"))
    x11.RenderingMode = [X11RenderingMode.Software];

AppBuilder.Configure<Application>().UsePlatformDetect().With(x11).Start(
    (app, _) =>
    {
        app.Styles.Add(new FluentTheme());
        app.Run(new Window { Width = 720, Height = 1280, Background = Brushes.Goldenrod });
    },
    args);
