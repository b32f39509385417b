/*
 * Builds the view from its markup and adds one flag, held by the toolkit's property system.
 */
using Avalonia;
using Avalonia.Controls;

namespace VuzedorAdaro.Desktop.PeriodRunes;

public sealed partial class PeriodRunesView : UserControl
{
    /// <summary>
    /// Registered without a default, so the flag starts as false.
    /// </summary>
    public static readonly StyledProperty<bool> IsSkinDesignShownProperty =
        AvaloniaProperty.Register<PeriodRunesView, bool>(nameof(IsSkinDesignShown));

    public PeriodRunesView() => InitializeComponent();

    /// <summary>
    /// Bindings and styles set the property without calling this setter, so logic added here would
    /// be skipped.
    /// </summary>
    public bool IsSkinDesignShown
    {
        get => GetValue(IsSkinDesignShownProperty);
        set => SetValue(IsSkinDesignShownProperty, value);
    }
}
