using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// The keys of a desktop. Each presses a control in sight on the topmost layer: Escape, Alt+Left and the mouse's back button its
/// way back (a button marked Escape, a dialog's cancel, a screen's back arrow, the layer's own back command), Enter a button
/// marked Enter or a dialog's accept, Left and Right the arrows marked with them, and Page Up, Page Down, Home and End the
/// buttons marked with them or else scroll its text. On a question whose answer destroys something, Enter and Space take its
/// way back.
/// </summary>
public static class Shortcuts
{
    /// <summary>The key that presses this button while it is in sight on the topmost layer.</summary>
    public static readonly AttachedProperty<Key> KeyProperty = AvaloniaProperty.RegisterAttached<Button, Key>("Key", typeof(Shortcuts));

    /// <summary>Left and Right choose the item before or after the chosen one of this list.</summary>
    public static readonly AttachedProperty<bool> StepsProperty = AvaloniaProperty.RegisterAttached<ChoiceList, bool>("Steps", typeof(Shortcuts));

    /// <summary>Whether the last press in the window was a key's rather than the mouse's.</summary>
    public static readonly AttachedProperty<bool> IsByKeyProperty = AvaloniaProperty.RegisterAttached<TopLevel, bool>("IsByKey", typeof(Shortcuts));

    /// <summary>What is open in the window, whose topmost pane the keys act on.</summary>
    private static readonly AttachedProperty<Panes?> PanesProperty = AvaloniaProperty.RegisterAttached<TopLevel, Panes?>("Panes", typeof(Shortcuts));

    public static Key GetKey(Button button) => button.GetValue(KeyProperty);

    public static void SetKey(Button button, Key key) => button.SetValue(KeyProperty, key);

    public static bool GetSteps(ChoiceList list) => list.GetValue(StepsProperty);

    public static void SetSteps(ChoiceList list, bool steps) => list.SetValue(StepsProperty, steps);

    /// <summary>Lets the keys work everything under <paramref name="root"/>, whatever has the focus, on the topmost of <paramref name="panes"/>.</summary>
    public static void Attach(TopLevel window, Visual root, Panes panes)
    {
        window.SetValue(PanesProperty, panes);
        var router = new Router(root);
        window.AddHandler(InputElement.KeyDownEvent, (_, _) => window.SetValue(IsByKeyProperty, true), RoutingStrategies.Tunnel);
        window.AddHandler(InputElement.PointerPressedEvent, (_, _) => window.SetValue(IsByKeyProperty, false), RoutingStrategies.Tunnel);
        window.AddHandler(InputElement.KeyDownEvent, (_, e) => e.Handled = router.Press(e, window), RoutingStrategies.Bubble);

        // The toolkit moves the focus to the next button that way on an arrow, before the arrow could step. A button does
        // nothing with an arrow itself, so while one has the focus, an arrow that steps here steps; any other goes on as before.
        // Enter on a switch of a dialog answers the dialog, as on a desktop, where Space flips the switch. Alt+Left goes back also
        // from a field, which would take it as a step of the caret.
        window.AddHandler(
            InputElement.KeyDownEvent,
            (_, e) => e.Handled = (e.Key, e.KeyModifiers, window.FocusManager?.GetFocusedElement()) switch
            {
                (Key.Left or Key.Right, KeyModifiers.None, null or Button or Layer) or (Key.Left, KeyModifiers.Alt, _) =>
                    router.Press(e, window),
                (Key.Enter, KeyModifiers.None, ToggleButton toggle) when toggle.FindAncestorOfType<Dialog>() is not null =>
                    router.Press(e, window),
                _ => false,
            },
            RoutingStrategies.Tunnel);
        window.AddHandler(
            InputElement.PointerPressedEvent,
            (_, e) => e.Handled = e.GetCurrentPoint(null).Properties.IsXButton1Pressed && router.GoBack(),
            RoutingStrategies.Tunnel);
    }

    private sealed class Router(Visual root)
    {
        public bool Press(KeyEventArgs e, TopLevel window)
        {
            var isTyping = window.FocusManager?.GetFocusedElement() is TextBox;
            return (e.Key, e.KeyModifiers) switch
            {
                (Key.Escape, KeyModifiers.None) or (Key.Left, KeyModifiers.Alt) => GoBack(),
                (Key.Enter, KeyModifiers.None) => Scopes(root).Any(Confirm),
                (Key.Space, KeyModifiers.None) when !isTyping => KeepAnswer(Scopes(root)[0]),
                (Key.Left or Key.Right, KeyModifiers.None) when !isTyping => Step(Scopes(root)[0], e.Key),
                (Key.PageUp or Key.PageDown or Key.Home or Key.End, KeyModifiers.None) => Scroll(Scopes(root)[0], e.Key),
                _ => false,
            };
        }

        /// <summary>
        /// Presses the way back of the topmost layer; on a question that is its cancel, however the question was opened. False
        /// when there is none, as on the home screen.
        /// </summary>
        public bool GoBack() => Scopes(root).Select(WayBack).FirstOrDefault(isDone => isDone is not null) ?? false;
    }

    /// <summary>
    /// Closes what lies open on the screen, the topmost first, as its back arrow does before it leaves the screen: the date
    /// chooser on the statistics, the text style's tray on a rune's description.
    /// </summary>
    /// <returns>Whether something on the screen was closed.</returns>
    public static bool CloseWithin(Screen screen)
    {
        if (TopLevel.GetTopLevel(screen) is not { } window)
            return false;

        return Scopes(window).TakeWhile(screen.IsVisualAncestorOf).Select(WayBack).FirstOrDefault(isDone => isDone is not null) ?? false;
    }

    /// <summary>Answers the question of the scope, or presses its button marked Enter; where the answer destroys, takes the way back.</summary>
    private static bool Confirm(Visual scope)
    {
        if (KeepAnswer(scope))
            return true;
        if (Marked(scope, Key.Enter) is { } marked)
            return Click(marked);

        return Own<Dialog>(scope).LastOrDefault() is { } dialog && Run(dialog.AcceptCommand, dialog.AcceptParameter);
    }

    /// <summary>On a question whose answer destroys something, takes its way back, so that the answer needs its own press.</summary>
    private static bool KeepAnswer(Visual scope)
    {
        if (Own<Dialog>(scope).LastOrDefault() is not { Destroys: true } dialog)
            return false;

        Run(dialog.CancelCommand, dialog.CancelParameter);
        return true;
    }

    /// <summary>
    /// Presses the way back of one scope: a button marked Escape, a dialog's cancel, a screen's back arrow, or the layer's own
    /// back command, as the drawer and a tray have. Null when the scope has none.
    /// </summary>
    private static bool? WayBack(Visual scope)
    {
        if (Marked(scope, Key.Escape) is { } marked)
            return Click(marked);
        if (Own<Dialog>(scope).LastOrDefault() is { } dialog)
            return Run(dialog.CancelCommand, dialog.CancelParameter);
        if (Own<Screen>(scope).LastOrDefault() is { } shown)
            return Run(shown.BackCommand, shown.ClosesOnTap ? CloseBy.TapAnywhere : shown.BackParameter);

        return scope is Layer layer && layer.IsSet(Screen.BackCommandProperty) ? Run(Screen.GetBackCommand(layer), null) : null;
    }

    private static bool Step(Visual scope, Key key)
    {
        if (Marked(scope, key) is { } marked)
            return Click(marked);

        return Own<ChoiceList>(scope).FirstOrDefault(GetSteps) is { } list && list.Step(key == Key.Left ? -1 : 1);
    }

    /// <summary>
    /// Presses the button marked with the key, as the date chooser's next month, or else scrolls the largest of the scrolling views in
    /// sight, such as a rune's description or the privacy policy.
    /// </summary>
    private static bool Scroll(Visual scope, Key key)
    {
        if (Marked(scope, key) is { } marked)
            return Click(marked);
        if (Own<ScrollViewer>(scope).Where(view => view.Extent.Height > view.Viewport.Height).MaxBy(view => view.Viewport.Height)
            is not { } view)
            return false;

        Action scroll = key switch
        {
            Key.PageUp => view.PageUp,
            Key.PageDown => view.PageDown,
            Key.Home => view.ScrollToHome,
            _ => view.ScrollToEnd,
        };
        scroll();
        return true;
    }

    /// <summary>
    /// The open layers on top, from the innermost out, each with what lies on it: the layer of the topmost pane in sight, as
    /// the question of the journal row asked last, the layers that it lies on, and the open layers within it that have no pane.
    /// </summary>
    private static List<Visual> Scopes(Visual root)
    {
        var path = new List<Visual> { root };
        if (TopLevel.GetTopLevel(root) is { } window && window.GetValue(PanesProperty) is { } panes)
        {
            var top = panes.Open.Reverse().SelectMany(pane => Layer.Showing(window, pane))
                .FirstOrDefault(layer => layer.IsOnTop && root.IsVisualAncestorOf(layer));
            path.AddRange(top?.GetSelfAndVisualAncestors().OfType<Layer>().Reverse() ?? []);
        }

        while (Own<Layers>(path[^1]).SelectMany(layers => layers.Children.OfType<Layer>()).FirstOrDefault(layer => layer is { Pane: null, IsOnTop: true })
               is { } ground)
            path.Add(ground);
        path.Reverse();
        return path;
    }

    /// <summary>The controls in sight in a scope, leaving out what lies in its inner layers.</summary>
    private static IEnumerable<T> Own<T>(Visual scope)
        where T : Visual => Descend(scope).OfType<T>();

    private static IEnumerable<Visual> Descend(Visual visual) =>
        visual.GetVisualChildren().Where(child => child.IsVisible)
            .SelectMany(child => child is Layer ? [child] : Descend(child).Prepend(child));

    private static Button? Marked(Visual scope, Key key) => Own<Button>(scope).LastOrDefault(button => GetKey(button) == key);

    private static bool Click(Button button) => button.IsEffectivelyEnabled && Run(button.Command, button.CommandParameter);

    private static bool Run(System.Windows.Input.ICommand? command, object? parameter)
    {
        if (command?.CanExecute(parameter) != true)
            return false;

        command.Execute(parameter);
        return true;
    }
}
