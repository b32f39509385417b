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

    /// <summary>
    /// Whether its answer destroys something: deletes a row, erases a reading that is not saved, drops typed text or clears the
    /// tallies. Such a question puts the focus on its way back, Enter and Space take that way, and its answer needs its own press.
    /// </summary>
    public static readonly StyledProperty<bool> DestroysProperty = AvaloniaProperty.Register<Dialog, bool>(nameof(Destroys));

    /// <summary>What Enter does, unless the answer destroys something.</summary>
    public static readonly StyledProperty<ICommand?> AcceptCommandProperty = AvaloniaProperty.Register<Dialog, ICommand?>(nameof(AcceptCommand));

    public static readonly StyledProperty<object?> AcceptParameterProperty = AvaloniaProperty.Register<Dialog, object?>(nameof(AcceptParameter));

    /// <summary>What Escape and the mouse's back button do.</summary>
    public static readonly StyledProperty<ICommand?> CancelCommandProperty = AvaloniaProperty.Register<Dialog, ICommand?>(nameof(CancelCommand));

    public static readonly StyledProperty<object?> CancelParameterProperty = AvaloniaProperty.Register<Dialog, object?>(nameof(CancelParameter));

    public bool Destroys
    {
        get => GetValue(DestroysProperty);
        set => SetValue(DestroysProperty, value);
    }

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

    /// <summary>What Enter and Space stand for: the way back where the answer destroys something, else the answer.</summary>
    public (ICommand? Command, object? Parameter) OnEnter => Destroys ? (CancelCommand, CancelParameter) : (AcceptCommand, AcceptParameter);

    /// <summary>The button in sight among <see cref="Buttons"/> that runs the command, such as the one that Enter stands for.</summary>
    public Button? ButtonOf(ICommand? command) =>
        Buttons.SelectMany(control => control.GetSelfAndVisualDescendants().OfType<Button>())
            .FirstOrDefault(button => button.IsEffectivelyVisible && button.Command == command);

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        var card = e.NameScope.Find<Control>("PART_Card")!;
        card.PointerEntered += (_, _) => IsPointerOverCard = true;
        card.PointerExited += (_, _) => IsPointerOverCard = false;
        card.DetachedFromVisualTree += (_, _) => IsPointerOverCard = false;
    }
}
