using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.VisualTree;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>A card over the dimmed screen: a title, some content and a row of buttons.</summary>
public sealed class Dialog : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = Screen.TitleProperty.AddOwner<Dialog>();

    /// <summary>Whether the pointer is over the card, not over the dimmed rest of the window.</summary>
    public static readonly DirectProperty<Dialog, bool> IsPointerOverCardProperty =
        AvaloniaProperty.RegisterDirect<Dialog, bool>(nameof(IsPointerOverCard), dialog => dialog.IsPointerOverCard);

    /// <summary>What Enter does. A dialog whose answer destroys something has none, so that its button needs its own press.</summary>
    public static readonly StyledProperty<ICommand?> AcceptCommandProperty = AvaloniaProperty.Register<Dialog, ICommand?>(nameof(AcceptCommand));

    public static readonly StyledProperty<object?> AcceptParameterProperty = AvaloniaProperty.Register<Dialog, object?>(nameof(AcceptParameter));

    /// <summary>What Escape and the mouse's back button do.</summary>
    public static readonly StyledProperty<ICommand?> CancelCommandProperty = AvaloniaProperty.Register<Dialog, ICommand?>(nameof(CancelCommand));

    public static readonly StyledProperty<object?> CancelParameterProperty = AvaloniaProperty.Register<Dialog, object?>(nameof(CancelParameter));

    public ICommand? AcceptCommand
    {
        get => GetValue(AcceptCommandProperty);
        set => SetValue(AcceptCommandProperty, value);
    }

    public object? AcceptParameter
    {
        get => GetValue(AcceptParameterProperty);
        set => SetValue(AcceptParameterProperty, value);
    }

    public ICommand? CancelCommand
    {
        get => GetValue(CancelCommandProperty);
        set => SetValue(CancelCommandProperty, value);
    }

    public object? CancelParameter
    {
        get => GetValue(CancelParameterProperty);
        set => SetValue(CancelParameterProperty, value);
    }

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    public bool IsPointerOverCard
    {
        get;
        private set => SetAndRaise(IsPointerOverCardProperty, ref field, value);
    }

    public Avalonia.Controls.Controls Buttons { get; } = [];

    /// <summary>The button in sight among <see cref="Buttons"/> that runs the command, such as the one that Enter stands for.</summary>
    public Button? ButtonOf(ICommand? command) =>
        Buttons.SelectMany(control => control.GetSelfAndVisualDescendants().OfType<Button>())
            .FirstOrDefault(button => button.IsEffectivelyVisible && button.Command == command);

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        var card = e.NameScope.Find<Border>("PART_Card")!;
        card.PointerEntered += (_, _) => IsPointerOverCard = true;
        card.PointerExited += (_, _) => IsPointerOverCard = false;
        card.DetachedFromVisualTree += (_, _) => IsPointerOverCard = false;
    }
}
