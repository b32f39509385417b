using System.Globalization;
using System.Windows.Input;
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Controls.Templates;
using Avalonia.Data.Converters;
using Avalonia.Input;
using Avalonia.Markup.Xaml.MarkupExtensions;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>
/// A grid of buttons, one for each item, with the chosen one marked. A tap runs the command with its item. The grid is one
/// stop for Tab, which comes in on the chosen button, and the arrows go from button to button, as a desktop's choices do.
/// </summary>
public sealed class ChoiceList : ItemsControl
{
    public static readonly StyledProperty<object?> ChosenProperty = AvaloniaProperty.Register<ChoiceList, object?>(nameof(Chosen));

    public static readonly StyledProperty<ICommand?> CommandProperty = Button.CommandProperty.AddOwner<ChoiceList>();

    public ChoiceList()
    {
        ItemsPanel = new FuncTemplate<Panel?>(() => new UniformGrid { Columns = Columns, Rows = Columns == 0 ? 1 : 0, ColumnSpacing = 8, RowSpacing = 8 });
        KeyboardNavigation.SetTabNavigation(this, KeyboardNavigationMode.Once);
        XYFocus.SetNavigationModes(this, XYFocusNavigationModes.Keyboard);
    }

    /// <summary>0 puts all items in one row.</summary>
    public int Columns { get; set; }

    public object? Chosen
    {
        get => GetValue(ChosenProperty);
        set => SetValue(ChosenProperty, value);
    }

    public ICommand? Command
    {
        get => GetValue(CommandProperty);
        set => SetValue(CommandProperty, value);
    }

    /// <summary>The accessible name of an item's button, made from the item.</summary>
    public IValueConverter? Naming { get; set; }

    /// <summary>Presses the button so many items away from the chosen one, if there is one.</summary>
    public bool Step(int by)
    {
        var buttons = GetRealizedContainers().Cast<Button>().ToList();
        var chosen = buttons.FindIndex(button => Equals(button.CommandParameter, Chosen));
        if (chosen < 0 || chosen + by < 0 || chosen + by >= buttons.Count || Command is not { } command)
            return false;

        var item = buttons[chosen + by].CommandParameter;
        if (!command.CanExecute(item))
            return false;

        command.Execute(item);
        return true;
    }

    protected override Type StyleKeyOverride => typeof(ItemsControl);

    protected override Control CreateContainerForItemOverride(object? item, int index, object? recycleKey)
    {
        // The command is handed down rather than bound: a binding to this list would keep every button it ever made.
        var button = new Button { Padding = new Thickness(6), Command = Command, CommandParameter = item };
        button[!ThemeProperty] = new DynamicResourceExtension("FlatButton");
        Mark(button);
        var name = Naming?.Convert(item, typeof(string), null, CultureInfo.InvariantCulture) ?? item;
        AutomationProperties.SetName(button, name?.ToString());
        return button;
    }

    private void Mark(Button button)
    {
        var isChosen = Equals(button.CommandParameter, Chosen);
        button.Classes.Set("chosen", isChosen);
        if (isChosen && !IsKeyboardFocusWithin)
            KeyboardNavigation.SetTabOnceActiveElement(this, button);
    }

    protected override bool NeedsContainerOverride(object? item, int index, out object? recycleKey)
    {
        recycleKey = null;
        return true;
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ChosenProperty)
        {
            foreach (var button in GetRealizedContainers().Cast<Button>())
                Mark(button);
        }
        else if (change.Property == CommandProperty)
        {
            foreach (var button in GetRealizedContainers().Cast<Button>())
                button.Command = Command;
        }
    }
}
