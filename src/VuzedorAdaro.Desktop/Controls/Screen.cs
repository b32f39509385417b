using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A full screen: the title bar with the way back, and the content within the margins.</summary>
public sealed class Screen : ContentControl
{
    public const double TitleBarHeight = 116;

    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<Screen, string?>(nameof(Title));

    public static readonly StyledProperty<object?> ActionProperty = AvaloniaProperty.Register<Screen, object?>(nameof(Action));

    /// <summary>Inherited, so that whoever opens a screen can say where it goes back to.</summary>
    public static readonly AttachedProperty<ICommand?> BackCommandProperty =
        AvaloniaProperty.RegisterAttached<Screen, Control, ICommand?>(nameof(BackCommand), inherits: true);

    public static readonly StyledProperty<bool> ClosesOnTapProperty = AvaloniaProperty.Register<Screen, bool>(nameof(ClosesOnTap));

    private Point? _pressedAt;

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    /// <summary>The button at the right end of the title bar.</summary>
    public object? Action
    {
        get => GetValue(ActionProperty);
        set => SetValue(ActionProperty, value);
    }

    public ICommand? BackCommand
    {
        get => GetValue(BackCommandProperty);
        set => SetValue(BackCommandProperty, value);
    }

    public object? BackParameter { get; set; }

    /// <summary>Hides the back button and goes back, with <see cref="CloseBy.TapAnywhere"/>, on a tap that no control takes.</summary>
    public bool ClosesOnTap
    {
        get => GetValue(ClosesOnTapProperty);
        set => SetValue(ClosesOnTapProperty, value);
    }

    public static ICommand? GetBackCommand(Control control) => control.GetValue(BackCommandProperty);

    public static void SetBackCommand(Control control, ICommand? command) => control.SetValue(BackCommandProperty, command);

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);

        // The arrow closes what lies open on the screen first, as Escape does.
        if (e.NameScope.Find<Button>("btnBack") is { } back)
            back.Click += (_, click) => click.Handled = Shortcuts.CloseWithin(this);
    }

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        _pressedAt = ClosesOnTap && e.Properties.IsLeftButtonPressed ? e.GetPosition(this) : null;
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        var isTap = _pressedAt is { } start && Point.Distance(start, e.GetPosition(this)) < DragGesture.Threshold;
        _pressedAt = null;
        if (isTap)
            BackCommand?.Execute(CloseBy.TapAnywhere);
    }
}
