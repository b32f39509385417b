using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Markup.Xaml.Templates;
using Avalonia.Metadata;
using Avalonia.Threading;
using Avalonia.VisualTree;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// One screen in a <see cref="Layers"/>: the pane that it shows, or, with no pane, the ground that is always open. Its content
/// is built when it is first shown.
/// </summary>
public class Layer : Control
{
    public static readonly StyledProperty<bool> IsOpenProperty = AvaloniaProperty.Register<Layer, bool>(nameof(IsOpen));

    public static readonly StyledProperty<Pane?> PaneProperty = AvaloniaProperty.Register<Layer, Pane?>(nameof(Pane));

    // The layers of a window by the pane that each shows, so that the keys go from the topmost pane to its layer without
    // searching the window.
    private static readonly AttachedProperty<Dictionary<Pane, List<Layer>>?> ShowingProperty =
        AvaloniaProperty.RegisterAttached<Layer, TopLevel, Dictionary<Pane, List<Layer>>?>("Showing");

    // Where this layer is found by its pane, while it is in a window.
    private (Dictionary<Pane, List<Layer>> Index, Pane Pane)? _indexed;

    private bool _isClosing;

    private bool _isBuilt;

    // Shown when last told, so that a pane given to a layer that is closed opens nothing.
    private bool _wasShown;

    // What had the focus when this layer opened, and whether it showed so, to be given the focus back when this layer closes.
    private (InputElement Element, NavigationMethod How)? _opener;

    // Opened and not yet on top: it takes the focus when it comes there.
    private bool _isNew;

    public Layer()
    {
        IsVisible = false;
        FocusAdorner = null;
        Focusable = true;
        IsTabStop = false;
    }

    /// <summary>Whether a layer with no pane is open: the ground, or a panel that its screen's own state chooses.</summary>
    public bool IsOpen
    {
        get => GetValue(IsOpenProperty);
        set => SetValue(IsOpenProperty, value);
    }

    /// <summary>
    /// What this layer shows. The layer is open while its pane is, lies where its pane lies among the open ones, and hides
    /// what is under it when its pane is a screen or a page.
    /// </summary>
    public Pane? Pane
    {
        get => GetValue(PaneProperty);
        set => SetValue(PaneProperty, value);
    }

    /// <summary>The place among the open layers from the bottom up; the ground, with no pane, lies under them all.</summary>
    internal int Depth => Pane?.Depth ?? -1;

    internal bool IsShown => Pane?.IsShown ?? IsOpen;

    /// <summary>Whether this layer hides the layers under it while it is open, as a screen does and a dialog does not.</summary>
    internal bool Covers => Pane?.IsScreen ?? true;

    [Content]
    [TemplateContent]
    public object? Content { get; set; }

    /// <summary>Open, in sight and taking input: on top of its <see cref="Layers"/>.</summary>
    internal bool IsOnTop => this is { IsShown: true, IsVisible: true, IsHitTestVisible: true };

    /// <summary>For a screen that is opened often and slow to build: <see cref="PrepareAll"/> builds it before it is first shown.</summary>
    public bool IsBuiltAhead { get; set; }

    /// <param name="mayTakeFocus">False while the layer that closes gives the focus back itself.</param>
    /// <param name="focusStaysOutside">Whether the focus lies beside these layers, where it stays unless a layer opened anew finds it out of sight or use.</param>
    internal void Present(bool isVisible, bool isOnTop, bool mayTakeFocus, bool focusStaysOutside)
    {
        // The toolkit would leave the hover look on the button that closed this layer, and show it again with the layer, if the
        // layer went away while that button's click is still being handled.
        if (!isVisible && IsVisible && IsHitTestVisible && !_isClosing)
        {
            _isClosing = true;
            Dispatcher.UIThread.Post(
                () =>
                {
                    (Parent as Layers)?.Restack();
                    _isClosing = false;
                },
                DispatcherPriority.Input);
            return;
        }

        var (appears, comesOnTop) = (isVisible && !IsVisible, isOnTop && !IsHitTestVisible);
        IsVisible = isVisible;
        IsHitTestVisible = isOnTop;
        KeyboardNavigation.SetTabNavigation(this, isOnTop ? KeyboardNavigationMode.Continue : KeyboardNavigationMode.None);
        if (appears && IsLoaded)
            Motion.FadeIn(this);

        if (!comesOnTop)
            return;

        // A layer that opens beside the control that opened it, which stays in sight and in use, as the date chooser does under
        // its button, leaves it the focus: Tab goes on from there in reading order, to what lies between them first.
        if (!mayTakeFocus || (focusStaysOutside && (!_isNew || (FocusedElement(this) is Visual opener && FocusInPlace.IsStop(opener)))))
            return;

        _isNew = false;

        // Otherwise the keyboard would still work the button that opened this layer.
        Focus();
        Dispatcher.UIThread.Post(FocusEditor, DispatcherPriority.Loaded);
    }

    internal bool Holds(Visual? focused) => focused == this || this.IsVisualAncestorOf(focused);

    internal static IInputElement? FocusedElement(Visual visual) => TopLevel.GetTopLevel(visual)?.FocusManager?.GetFocusedElement();

    /// <summary>
    /// Gives the focus back to what had it when this layer opened. False when that is out of reach; then it is tried once
    /// more when the dispatcher has done what this closing started, as a drawer comes back with its entries when a screen
    /// that it opened closes.
    /// </summary>
    internal bool GiveFocusBack()
    {
        var opener = _opener;
        _opener = null;
        if (opener is null || TryFocus(opener.Value))
            return opener is not null;

        // Only while the focus is still where the fallback put it, on a layer or nowhere.
        Dispatcher.UIThread.Post(
            () =>
            {
                if (FocusedElement(this) is null or Layer)
                    TryFocus(opener.Value);
            },
            DispatcherPriority.Loaded);
        return false;

        static bool TryFocus((InputElement Element, NavigationMethod How) opener) =>
            opener.Element is { IsEffectivelyVisible: true, IsEffectivelyEnabled: true, Focusable: true } element
            && element.GetVisualAncestors().OfType<Layer>().All(layer => layer.IsOnTop)
            && element.Focus(opener.How);
    }

    // A dialog that opens to take a text puts the caret in its field, and a casting screen in its question. A dialog that a
    // key opened puts the focus on its main button, so that the next key goes on from the button that the eye goes to. A
    // question whose answer destroys something puts it on its way back, however it was opened.
    private void FocusEditor()
    {
        if (!IsHitTestVisible)
            return;

        var dialog = this.GetVisualDescendants().OfType<Dialog>().FirstOrDefault(dialog => dialog.IsEffectivelyVisible);
        var fields = dialog is not null
            ? dialog.GetVisualDescendants().OfType<TextBox>()
            : this.GetVisualDescendants().OfType<TextBox>().Where(field => field.Classes.Contains("question"));
        if (fields.FirstOrDefault(field => field.IsEffectivelyVisible) is { } field)
        {
            field.Focus(NavigationMethod.Tab);
            field.CaretIndex = field.Text?.Length ?? 0;
        }
        else if (dialog is not null && (dialog.Destroys || TopLevel.GetTopLevel(this)?.GetValue(Shortcuts.IsByKeyProperty) == true))
        {
            dialog.ButtonOf(dialog.OnEnter.Command ?? dialog.CancelCommand)?.Focus(NavigationMethod.Tab);
        }
    }

    /// <summary>
    /// Builds the layers under <paramref name="root"/> that are built ahead and have not been shown yet, one at each idle
    /// moment of the dispatcher, and lays each out as it would be shown. Their first showing then costs what a later one does.
    /// </summary>
    public static void PrepareAll(Visual root) => Dispatcher.UIThread.Post(
        () =>
        {
            if (root.GetVisualDescendants().OfType<Layer>().FirstOrDefault(layer => layer.IsBuiltAhead && !layer._isBuilt) is { } layer)
            {
                layer.Prepare();
                PrepareAll(root);
            }
        },
        DispatcherPriority.Background);

    private void Prepare()
    {
        // A layer that is not shown has no bounds of its own, but it is laid out in all of its panel's room.
        var room = (this.GetVisualParent() as Layoutable)?.Bounds.Size ?? default;
        if (Build() is { } view && room is { Width: > 0, Height: > 0 })
        {
            view.Measure(room);
            view.Arrange(new Rect(room));
        }
    }

    /// <summary>Builds the layer's content, unless it was built. Null when there was nothing to build.</summary>
    internal Control? Build()
    {
        if (_isBuilt)
            return null;

        _isBuilt = true;
        if (TemplateContent.Load(Content)?.Result is not { } view)
            return null;

        LogicalChildren.Add(view);
        VisualChildren.Add(view);
        return view;
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        Build();
        return base.MeasureOverride(availableSize);
    }

    /// <summary>The layers in the window that show the pane.</summary>
    internal static IReadOnlyList<Layer> Showing(TopLevel window, Pane pane) =>
        window.GetValue(ShowingProperty)?.GetValueOrDefault(pane) ?? [];

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Index();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        Unindex();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == PaneProperty)
        {
            if (change.OldValue is Pane old)
                old.ShownChanged -= OnShownChanged;
            if (change.NewValue is Pane pane)
                pane.ShownChanged += OnShownChanged;
            Index();
            OnShownChanged();
        }
        else if (change.Property == IsOpenProperty && Pane is null)
        {
            OnShownChanged();
        }
    }

    private void Index()
    {
        Unindex();
        if (Pane is not { } pane || TopLevel.GetTopLevel(this) is not { } window)
            return;

        var index = window.GetValue(ShowingProperty) ?? [];
        window.SetValue(ShowingProperty, index);
        if (index.TryGetValue(pane, out var layers))
            layers.Add(this);
        else
            index[pane] = [this];
        _indexed = (index, pane);
    }

    private void Unindex()
    {
        if (_indexed is not var (index, pane))
            return;

        if (index[pane].Remove(this) && index[pane].Count == 0)
            index.Remove(pane);
        _indexed = null;
    }

    private void OnShownChanged()
    {
        if (IsShown == _wasShown)
            return;

        _wasShown = IsShown;
        if (IsShown)
        {
            _isNew = true;
            _opener = FocusInPlace.Holder(this) is { } holder && !Holds(holder.Element) ? holder : null;
        }

        (Parent as Layers)?.Restack();
    }
}

/// <summary>Layers from the bottom up. Only the topmost open one takes input, and a screen hides all that is under it.</summary>
public sealed class Layers : Panel
{
    internal void Restack()
    {
        // A layer that closes while it has the focus gives it back to what opened it, such as the stone that opened a rune's
        // description or the menu button that opened the drawer.
        var focused = Layer.FocusedElement(this) as Visual;
        var layers = Children.OfType<Layer>().OrderBy(layer => layer.Depth).ToList();
        var leaving = layers.FirstOrDefault(layer => layer is { IsShown: false, IsHitTestVisible: true } && layer.Holds(focused));

        // Drawn as they lie, which is the order in which they were opened.
        foreach (var (place, layer) in layers.Index())
            layer.ZIndex = place;

        // A layer that comes back on top leaves the focus where it is if that lies outside these, as on the button that
        // closed the date chooser, whose layers lie beside it.
        var staysOutside = focused is not null && !layers.Any(layer => layer.Holds(focused));
        var (isCovered, isOnTop) = (false, true);
        foreach (var layer in layers.AsEnumerable().Reverse())
        {
            layer.Present(layer.IsShown && !isCovered, layer.IsShown && isOnTop, mayTakeFocus: leaving is null, staysOutside);
            isOnTop &= !layer.IsShown;
            isCovered |= layer is { IsShown: true, Covers: true };
        }

        if (leaving is null || leaving.GiveFocusBack())
            return;

        // What opened it is gone, so the layer now on top takes the focus, or the one that these lie on.
        var top = layers.LastOrDefault(layer => layer.IsOnTop) ?? this.FindAncestorOfType<Layer>();
        if (top is { IsHitTestVisible: true })
            top.Focus();
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        Restack();
    }
}
