using System.Reflection;
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Input.Platform;
using Avalonia.Threading;
using Avalonia.VisualTree;
using VuzedorAdaro.Desktop;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Tests.Harness;

/// <summary>
/// The app in its real window, worked with a simulated mouse and keyboard. Use it in an [AvaloniaFact].
/// A control is found by its x:Name, its text or its accessible name, on the topmost layer. Points are canvas units.
/// </summary>
public sealed class TestApp : TestScene
{
    // A person takes a while between two clicks that mean two things, and the app tells a double click from them by that.
    private static readonly TimeSpan PaceOfClicks = TimeSpan.FromSeconds(1);

    private MainWindow? _window;

    // The person's time spent between clicks, beyond the time that the test lets pass.
    private TimeSpan _timeBetweenClicks;
    private bool _isSecondClick;

    /// <summary>Small by default, which draws faster and proves that the canvas scales.</summary>
    public Size WindowSize { get; init; } = new(180, 320);

    /// <summary>Leaves the what's-new panel over the home screen, where it is otherwise marked as read at once.</summary>
    public bool KeepsWhatsNew { get; init; }

    public MainWindow Window
    {
        get
        {
            _ = Scene;
            return _window!;
        }
    }

    /// <summary>The title of the screen on top; null on the home screen.</summary>
    public string? Title => Shown<Screen>().LastOrDefault()?.Title;

    protected override IDisplay Display => _window!;

    private Visual Canvas => ((MainView)Window.Content!).canvas;

    /// <summary>The controls of this type that are in sight and not under a dialog.</summary>
    public IEnumerable<T> Shown<T>() where T : Control
    {
        Settle();
        return Descend(Window).OfType<T>();

        static IEnumerable<Visual> Descend(Visual visual) => visual is { IsVisible: false } or Layer { IsHitTestVisible: false }
            ? []
            : visual.GetVisualChildren().SelectMany(Descend).Prepend(visual);
    }

    /// <summary>Every control of this type that the views hold, shown or not, once <see cref="BuildEverything"/> has built them.</summary>
    public IEnumerable<T> All<T>() where T : Control
    {
        Settle();
        return Window.GetVisualDescendants().OfType<T>();
    }

    /// <summary>Builds every screen, panel and dialog, down to those that only open within others.</summary>
    public void BuildEverything()
    {
        // A view's own controls come with its template, which is applied when it is laid out.
        while (All<Layer>().ToList().Select(layer => layer.Build()).OfType<Control>().ToList() is { Count: > 0 } built)
        {
            foreach (var view in built)
                view.Measure(new Size(720, 1280));
        }
    }

    /// <summary>Closes the window as the window manager's close button does. False when the app kept it open.</summary>
    public bool CloseByWindowManager()
    {
        // The toolkit's own entry for that notice, which the headless window has no way to send.
        var isKept = (bool)typeof(Window).GetMethod("HandleClosing", BindingFlags.Instance | BindingFlags.NonPublic)!
            .Invoke(Window, [WindowCloseReason.WindowClosing])!;
        Settle();
        return !isKept;
    }

    public bool Shows(string label) => Shown<Control>().Any(control => Matches(control, label));

    public T Find<T>(string label) where T : Control =>
        Shown<T>().FirstOrDefault(control => Matches(control, label)) ?? throw new InvalidOperationException($"'{label}' is not in sight.");

    /// <summary>The text that a named control shows.</summary>
    public string TextOf(string name) => Find<Control>(name) switch
    {
        RichTextBlock rich => PlainText.Of(rich.Text ?? ""),
        TextBox box => box.Text ?? "",
        var other => string.Join('\n', other.GetSelfAndVisualDescendants().OfType<TextBlock>().Select(block => block.Text)),
    };

    public void Tap(params string[] labels)
    {
        foreach (var label in labels)
            Tap(Shown<Button>().FirstOrDefault(button => Matches(button, label)) ?? Find<Control>(label));
    }

    /// <summary>Scrolls to the control and clicks its centre. Fails if something else lies over it.</summary>
    public void Tap(Control control)
    {
        control.BringIntoView();
        Settle();
        Assert.True(
            !control.IsEffectivelyEnabled || IsReachable(control),
            $"{control.Name ?? control.ToString()} cannot be reached at {CentreOf(control)}.");
        Tap(CentreOf(control));
    }

    public void Tap(Point point)
    {
        Press(point);
        Release(point);
    }

    public bool IsReachable(Control control) =>
        Window.InputHitTest(InWindow(CentreOf(control))) is Visual hit && (hit == control || control.IsVisualAncestorOf(hit));

    public Point CentreOf(Visual control) => BoundsOf(control).Center;

    /// <summary>Where a control lies on the canvas. By way of the window, since a dropdown's list is no child of the canvas.</summary>
    public Rect BoundsOf(Visual control) =>
        new Rect(control.Bounds.Size).TransformToAABB(control.TransformToVisual(Window)!.Value * Window.TransformToVisual(Canvas)!.Value);

    /// <summary>Clicks a control twice as a double click does, the clicks this far apart.</summary>
    public void DoubleClick(Control control, double apart = 0.1) => Clicks(control, 2, apart);

    /// <summary>Clicks a control so many times in a row, the clicks this far apart.</summary>
    public void Clicks(Control control, int count, double apart)
    {
        // The later clicks land where the first did, whatever has come there.
        control.BringIntoView();
        var point = CentreOf(control);
        Tap(control);
        _isSecondClick = true;
        try
        {
            for (var click = 1; click < count; click++)
            {
                Wait(apart);
                Tap(point);
            }
        }
        finally
        {
            _isSecondClick = false;
        }
    }

    /// <summary>A press is a click of its own, a while after the one before, unless it follows on in <see cref="Clicks"/>.</summary>
    public void Press(Point point)
    {
        if (!_isSecondClick)
            _timeBetweenClicks += PaceOfClicks;
        Window.MouseDown(InWindow(point), MouseButton.Left, RawInputModifiers.LeftMouseButton);
    }

    public void MoveTo(Point point) => Window.MouseMove(InWindow(point), RawInputModifiers.LeftMouseButton);

    public void Hover(Point point) => Window.MouseMove(InWindow(point));

    public void Release(Point point) => Window.MouseUp(InWindow(point), MouseButton.Left);

    public void Drag(Point from, Point to, double seconds = 0.4)
    {
        Press(from);
        MoveTo(from + ((to - from) / 2));
        Wait(seconds);
        MoveTo(to);
        Release(to);
    }

    /// <summary>Presses and lets go of a key, such as Escape, Enter or an arrow.</summary>
    public void PressKey(PhysicalKey key, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        Settle();
        Window.KeyPressQwerty(key, modifiers);
        Window.KeyReleaseQwerty(key, modifiers);
        Settle();
    }

    /// <summary>Clicks the mouse's back button, the first of its side buttons.</summary>
    public void ClickBackButton(Point point)
    {
        Window.MouseDown(InWindow(point), MouseButton.XButton1, RawInputModifiers.XButton1MouseButton);
        Window.MouseUp(InWindow(point), MouseButton.XButton1);
        Settle();
    }

    /// <summary>Replaces the text of a field.</summary>
    public void Type(string field, string text) => Type(Find<TextBox>(field), text);

    public void Type(TextBox field, string text)
    {
        Tap(field);
        Window.KeyPressQwerty(PhysicalKey.A, RawInputModifiers.Control);
        Window.KeyPressQwerty(PhysicalKey.Delete, RawInputModifiers.None);
        if (text != "")
            Window.KeyTextInput(text);
    }

    /// <summary>Replaces the text of a field with a text pasted from the clipboard.</summary>
    public async Task Paste(string field, string text)
    {
        var box = Find<TextBox>(field);
        Tap(box);
        box.SelectAll();
        await Window.Clipboard!.SetTextAsync(text);
        PressKey(PhysicalKey.V, RawInputModifiers.Control);
    }

    /// <summary>Opens a dropdown and picks the option with this text.</summary>
    public void Choose(string dropdown, string option)
    {
        Tap(Find<ComboBox>(dropdown));
        Tap(Find<ComboBoxItem>(option));
    }

    /// <summary>Opens the drawer, unless it is open.</summary>
    public void OpenDrawer()
    {
        if (!Scene.Shell.HamburgerMenu.IsClosed)
            return;
        Tap("btnMenu");
        Wait(0.3);
    }

    public void CloseDrawer()
    {
        if (Scene.Shell.HamburgerMenu.IsClosed)
            return;
        Tap("btnMenu");
        Wait(0.3);
    }

    /// <summary>Opens a screen of the menu from the home screen.</summary>
    public void Open(string menuEntry)
    {
        OpenDrawer();
        Tap(menuEntry);
    }

    public void Back() => Tap("btnBack");

    /// <summary>Lets layout and drawing catch up, which hit testing needs.</summary>
    public void Settle()
    {
        _ = Window;
        Dispatcher.UIThread.RunJobs();
        AvaloniaHeadlessPlatform.ForceRenderTimerTick();
        Dispatcher.UIThread.RunJobs();
    }

    protected override void Starting()
    {
        _window = new MainWindow { Width = WindowSize.Width, Height = WindowSize.Height, ClickClock = () => Scene.Loop.Now + _timeBetweenClicks };
        Motion.SetIsEnabled(_window, false);
    }

    protected override void Started(MainScene scene)
    {
        if (!KeepsWhatsNew)
            scene.Shell.ChangeLog.HasRead();
        _window!.Present(scene);
        _window.Show();
    }

    protected override void Stop()
    {
        _window?.Close();
        base.Stop();
    }

    private static bool Matches(Control control, string label) =>
        control.Name == label || AutomationProperties.GetName(control) == label
        || control switch { ContentControl content => content.Content as string, TextBlock block => block.Text, _ => null } == label;

    private Point InWindow(Point point)
    {
        Settle();
        return Canvas.TranslatePoint(point, Window)!.Value;
    }
}
