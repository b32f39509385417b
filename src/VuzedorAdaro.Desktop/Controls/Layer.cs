using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Avalonia.Markup.Xaml.Templates;
using Avalonia.Metadata;
using Avalonia.Threading;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>One screen in a <see cref="Layers"/>. Its content is built when it is first shown.</summary>
public class Layer : Control
{
    public static readonly StyledProperty<bool> IsOpenProperty = AvaloniaProperty.Register<Layer, bool>(nameof(IsOpen));

    private bool _wasPressed;

    private bool _isClosing;

    private bool _isBuilt;

    // What last had the focus on this layer, and how it came there, to be given it back when what covered it goes.
    private (InputElement Element, NavigationMethod How)? _focus;

    public Layer()
    {
        IsVisible = false;
        FocusAdorner = null;
        Focusable = true;
        IsTabStop = false;
        AddHandler(PointerPressedEvent, IgnoreRestOfDoubleClick, RoutingStrategies.Tunnel);
        AddHandler(GotFocusEvent, RememberFocus);
    }

    public bool IsOpen
    {
        get => GetValue(IsOpenProperty);
        set => SetValue(IsOpenProperty, value);
    }

    [Content]
    [TemplateContent]
    public object? Content { get; set; }

    /// <summary>When this layer was last opened, as a time stamp of <see cref="Stopwatch"/>.</summary>
    internal long OpenedAt { get; private set; }

    /// <summary>For a screen that is opened often and slow to build: <see cref="PrepareAll"/> builds it before it is first shown.</summary>
    public bool IsBuiltAhead { get; set; }

    internal void Present(bool isVisible, bool isOnTop)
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

        _wasPressed = false;
        if (RestoreFocus())
            return;

        // Otherwise the keyboard would still work the button that opened this layer.
        Focus();
        Dispatcher.UIThread.Post(FocusEditor, DispatcherPriority.Loaded);
    }

    private void RememberFocus(object? sender, FocusChangedEventArgs e)
    {
        if (e.Source is InputElement element and not Layer && element.FindAncestorOfType<Layer>() == this)
            _focus = (element, e.NavigationMethod);
    }

    /// <summary>
    /// Gives the focus back to what had it on this layer, such as the button that opened what lay over it, or on the layer
    /// open within it, such as the drawer. False when that is gone.
    /// </summary>
    internal bool RestoreFocus()
    {
        if (this.GetVisualDescendants().OfType<Layer>().LastOrDefault(IsOnTop) is { } inner)
            return inner.RestoreFocus() || inner.Focus();

        return _focus is var (element, how) && element is { IsEffectivelyVisible: true, IsEffectivelyEnabled: true, Focusable: true }
               && element.FindAncestorOfType<Layer>() == this && element.Focus(how);

        static bool IsOnTop(Layer layer) => layer is { IsOpen: true, IsHitTestVisible: true, IsEffectivelyVisible: true };
    }

    // A dialog that opens to take a text puts the caret in its field, and a casting screen in its question.
    private void FocusEditor()
    {
        var fields = this.GetVisualDescendants().OfType<Dialog>().FirstOrDefault(dialog => dialog.IsEffectivelyVisible) is { } dialog
            ? dialog.GetVisualDescendants().OfType<TextBox>()
            : this.GetVisualDescendants().OfType<TextBox>().Where(field => field.Classes.Contains("question"));
        if (IsHitTestVisible && fields.FirstOrDefault(field => field.IsEffectivelyVisible) is { } field)
        {
            field.Focus(NavigationMethod.Tab);
            field.CaretIndex = field.Text?.Length ?? 0;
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

    private Control? Build()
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

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != IsOpenProperty)
            return;

        // A layer opened anew starts from its top, not where the focus was when it closed.
        if (IsOpen)
            (OpenedAt, _focus) = (Stopwatch.GetTimestamp(), null);
        (Parent as Layers)?.Restack();
    }

    // A double click that brought this layer up must not also cast or confirm on it as it fades in. Going back twice is meant.
    private void IgnoreRestOfDoubleClick(object? sender, PointerPressedEventArgs e)
    {
        var isInTitleBar = e.GetPosition(this).Y < Screen.TitleBarHeight;
        e.Handled = e.ClickCount == 2 && !_wasPressed && !isInTitleBar && Motion.GetIsEnabled(this);
        _wasPressed = true;
    }
}

/// <summary>A layer that leaves what is under it in sight, but out of reach.</summary>
public sealed class DialogLayer : Layer;

/// <summary>Layers from the bottom up. Only the topmost open one takes input, and a screen hides all that is under it.</summary>
public sealed class Layers : Panel
{
    internal void Restack()
    {
        var focused = TopLevel.GetTopLevel(this)?.FocusManager?.GetFocusedElement() as Visual;
        var hadFocus = Children.OfType<Layer>()
            .Any(layer => layer.IsHitTestVisible && (layer == focused || layer.IsVisualAncestorOf(focused)));
        var (isCovered, isOnTop) = (false, true);
        foreach (var layer in Children.OfType<Layer>().Reverse())
        {
            layer.Present(layer.IsOpen && !isCovered, layer.IsOpen && isOnTop);
            isOnTop &= !layer.IsOpen;
            isCovered |= layer is { IsOpen: true } and not DialogLayer;
        }

        // The last open layer here went while it had the focus, so the layer that these lie on takes it back, as the home
        // screen gives it to the menu button when the drawer closes.
        if (hadFocus && isOnTop && this.FindAncestorOfType<Layer>() is { IsHitTestVisible: true } owner && !owner.RestoreFocus())
            owner.Focus();
    }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        Restack();
    }
}
