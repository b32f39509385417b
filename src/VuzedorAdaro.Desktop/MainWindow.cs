using Avalonia;
using Avalonia.Controls;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.Threading;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.Theme;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop;

/// <summary>Shows the canvas, evenly scaled, and tells the frame loop what happens to the window.</summary>
public sealed class MainWindow : Window, IVibrator, IDisplay
{
    private static readonly Size[] OpeningSizes = [new(720, 1280), new(476, 847), new(414, 736), new(375, 667)];

    private MainView? _view;
    private MainScene? _scene;

    public MainWindow()
    {
        Title = "Vuzedor Adaro";
        Background = Brushes.Black;
        MinWidth = MinHeight = 100;
    }

    /// <summary>The clock on which the second click of a double click is told from a later click; by default the app's own.</summary>
    public Func<TimeSpan>? ClickClock { get; init; }

    public (int Width, int Height) SizeInPixels =>
        ((int)Math.Round(ClientSize.Width * RenderScaling), (int)Math.Round(ClientSize.Height * RenderScaling));

    protected override Type StyleKeyOverride => typeof(Window);

    public static Size LargestSizeWithin(Size room) =>
        OpeningSizes.FirstOrDefault(size => size.Width <= room.Width && size.Height <= room.Height, OpeningSizes[^1]);

    public void Present(MainScene scene)
    {
        _scene = scene;
        Look.Follow(this, scene);
        Content = _view = new MainView { DataContext = scene };

        Activated += (_, _) => scene.Loop.ChangeFocus();
        Deactivated += (_, _) => scene.Loop.ChangeFocus();
        PropertyChanged += (_, change) =>
        {
            if (change.Property == WindowStateProperty)
                scene.Loop.SetPaused(WindowState == WindowState.Minimized);
        };
        Shortcuts.Attach(this, _view, scene.Panes);
        FocusInPlace.Attach(this);
        DoubleClick.Attach(this, ClickClock ?? (() => scene.Loop.Now));
        AddHandler(PointerPressedEvent, (_, e) => e.Handled |= scene.Shell.AudioLoop.OnTouch(isDown: true), RoutingStrategies.Tunnel, true);
        AddHandler(PointerReleasedEvent, (_, _) => scene.Shell.AudioLoop.OnTouch(isDown: false), RoutingStrategies.Tunnel, true);
        AddHandler(KeyDownEvent, (_, _) => scene.Shell.AudioLoop.OnKey(), RoutingStrategies.Tunnel, true);

        // Input reaches the handlers through the dispatcher, so this ends the one that failed and no more.
        Dispatcher.UIThread.UnhandledException += KeepRunning;
        Closed += (_, _) => Dispatcher.UIThread.UnhandledException -= KeepRunning;

        void KeepRunning(object? sender, DispatcherUnhandledExceptionEventArgs failure)
        {
            scene.Log.Error("A handler failed", failure.Exception);
            failure.Handled = true;

            // An action that tells of its own failure does not get here; this is for any that does not.
            if (StorageFailure.Reason(failure.Exception) is { } reason)
                scene.Toast.Show($"That could not be stored: {reason}.", 3);
        }
    }

    /// <summary>
    /// Closes the window without asking about unsaved changes, for a quit that the user did not ask for here, such as a signal.
    /// Any close by the app's own code is such a close; only the window manager's close button asks.
    /// </summary>
    public void CloseWithoutAsking() => Close();

    /// <summary>The close button asks "Discard your changes?" while an open editor holds some: Cancel keeps the window and them.</summary>
    protected override void OnClosing(WindowClosingEventArgs e)
    {
        base.OnClosing(e);
        if (e.Cancel || e.IsProgrammatic || e.CloseReason != WindowCloseReason.WindowClosing
            || _scene is not { Discard.HoldsChanges: true } scene)
            return;

        e.Cancel = true;
        scene.Discard.Quit(CloseWithoutAsking);
    }

    public void Vibrate()
    {
        if (_view is not null)
            Motion.Shake(_view.canvas);
    }
}
