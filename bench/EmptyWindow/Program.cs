using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Themes.Fluent;

// What the app's launch is measured against: the toolkit and its theme, showing nothing.
AppBuilder.Configure<Application>().UsePlatformDetect().Start(
    (app, _) =>
    {
        app.Styles.Add(new FluentTheme());
        app.Run(new Window { Width = 720, Height = 1280, Background = Brushes.Goldenrod });
    },
    args);
