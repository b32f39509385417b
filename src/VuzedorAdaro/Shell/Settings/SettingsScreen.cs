using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Casting.Dialogs;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Information;
using VuzedorAdaro.Shell.Navigation;
using VuzedorAdaro.Shell.Push;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>The settings screen: every switch and choice, and its pages.</summary>
public sealed partial class SettingsScreen(
    ToggleState toggles,
    RuneDescriptions descriptions,
    RunePoemsManager poems,
    DateTimeHUD dateLine,
    VibrationManagerKYV vibration,
    TapAnywhereSwitch tapAnywhere,
    ResolutionManagerKYV resolution,
    PushKYVManager push,
    AudioLoop music,
    ConfirmDialogs dialogs,
    SettingsUI olderSwitches,
    LinksManager links,
    Menu menu) : ObservableObject
{
    public ToggleState Toggles => toggles;

    public RuneDescriptions Descriptions => descriptions;

    public RunePoemsManager Poems => poems;

    public DateTimeHUD DateLine => dateLine;

    public VibrationManagerKYV Vibration => vibration;

    public TapAnywhereSwitch TapAnywhere => tapAnywhere;

    public ResolutionManagerKYV Resolution => resolution;

    public PushKYVManager Push => push;

    public AudioLoop Music => music;

    /// <summary>Their switches skip the questions before saving, leaving and casting again.</summary>
    public ConfirmDialogs Dialogs => dialogs;

    public SettingsUI OlderSwitches => olderSwitches;

    public LinksManager Links => links;

    public Pane Policy => menu.Policy;

    /// <summary>The page with the skip switches of the questions.</summary>
    public Pane DialogBoxesPage { get; } = menu.Settings.Page("Dialog Boxes");

    /// <summary>The page of further information.</summary>
    public Pane MoreInfo { get; } = menu.Settings.Page("More Info");

    public Pane LegalDisclaimer => field ??= MoreInfo.Over("Legal disclaimer");

    /// <summary>Switches between the main page and the page with the skip switches.</summary>
    [RelayCommand]
    private void DialogBoxes() => DialogBoxesPage.Toggle();

    /// <summary>Opens the page of further information, or goes back from it.</summary>
    [RelayCommand]
    private void OpenMoreInfo(bool shown) => MoreInfo.SetShown(shown);
}
