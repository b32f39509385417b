using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Avalonia;
using VuzedorAdaro.Desktop.Platform;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder that holds the journal, the statistics and the preferences",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };
        dataDir.Validators.Add(option =>
        {
            if (option.Tokens is [{ Value: "" }])
                option.AddError("--data-dir needs the name of a folder.");
        });
        var size = new Option<Size?>("--size")
        {
            Description = "The size of the window, such as 414x736",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var command = new RootCommand("Vuzedor Adaro: cast and study the 24 elder runes") { dataDir, size };
        command.SetAction(options => Run(options.GetRequiredValue(dataDir), options.GetValue(size)));

        var parsed = command.Parse(args);
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();

        Console.Error.WriteLine($"{error.Message} See --help.");
        return 2;
    }

    private static int Run(string dataDir, Size? size)
    {
        // First, so that a signal that comes while the app starts is answered as well.
        using var ending = new Ending(TimeProvider.System, Environment.Exit);
        ending.ListenForSignals();

        // The database is opened and checked while the toolkit starts, and so are the culture's rules for capitals, which the
        // calendar's month needs at once and which take longer to load than a frame lasts.
        var data = Task.Run(() => new DataFolder(dataDir, MainScene.Tables));
        _ = Task.Run(() => CultureInfo.CurrentCulture.TextInfo.ToUpper("a"));
        var x11 = new X11PlatformOptions { UseRetainedFramebuffer = true }; // Without a GPU, redraws only what changed.
        x11.RenderingMode = GraphicsDevice.RenderingModes(x11.RenderingMode, Path.Exists);
        return App.Configure(() => new App(new Launch(data, size, ending)))
            .UsePlatformDetect()
            .With(x11)
            .StartWithClassicDesktopLifetime([]);
    }

    private static Size? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x') is [var w, var h] && Length(w) is { } width && Length(h) is { } height)
            return new Size(width, height);

        argument.AddError("--size needs a width and a height from 100 to 8000, such as 414x736.");
        return null;

        static int? Length(string text) =>
            int.TryParse(text, CultureInfo.InvariantCulture, out var length) && length is >= 100 and <= 8000 ? length : null;
    }
}
