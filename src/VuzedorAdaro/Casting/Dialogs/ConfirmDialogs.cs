using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting.Dialogs;

/// <summary>A question that is asked before an action, unless its switch skips it.</summary>
/// <param name="Destroys">Whether the action throws away something that is kept nowhere else.</param>
public sealed record Confirmation(string Title, string Text, string Answer, StoredSwitch Skip, Action<ReadingScreen> Action, bool Destroys = false);

/// <summary>Asks before saving, leaving and casting again, in whichever mode is open.</summary>
public sealed partial class ConfirmDialogs : ObservableObject, ISceneComponent
{
    private readonly ChooseSpread _chooseSpread;
    private readonly Toast _toast;

    // The question asked last; it is shown while the dialog is.
    private Confirmation? _asked;

    public ConfirmDialogs(ChooseSpread chooseSpread, ReadingActions actions, Preferences preferences, Toast toast)
    {
        (_chooseSpread, _toast) = (chooseSpread, toast);
        Pane = chooseSpread.Pane.Over("Confirmation");
        Pane.ShownChanged += () => OnPropertyChanged(nameof(Shown));
        Save = new("Save this reading?", "It will be kept in your journal with its question.", "Save", Skip("tglSave"), actions.Save);
        Back = new("Leave this spread?", "Runes that you have cast will be here when you return.", "Leave", Skip("tglBack"), actions.Leave);
        Again = new(
            "Cast again?",
            "These runes go back into the pouch. Save first to keep them.",
            "Cast Again",
            Skip("tglAgain"),
            actions.CastAgain,
            Destroys: true);
        AgainSaved = Again with { Text = "These runes go back into the pouch. Your journal keeps them as you saved them.", Destroys = false };

        StoredSwitch Skip(string key) => StoredSwitch.OneOrZero(preferences, key);
    }

    public Pane Pane { get; }

    public Confirmation Save { get; }

    public Confirmation Back { get; }

    /// <summary>Casting again over a reading that is not saved erases it.</summary>
    public Confirmation Again { get; }

    /// <summary>Casting again over a reading that the journal holds as it is loses nothing.</summary>
    public Confirmation AgainSaved { get; }

    /// <summary>The question that is being asked.</summary>
    public Confirmation? Shown => Pane.IsShown ? _asked : null;

    public void Start() => Array.ForEach([Back, Save, Again], confirmation => confirmation.Skip.WriteDefault());

    [RelayCommand]
    private void DialogSaveJournal()
    {
        if (_chooseSpread.Open is { IsSaved: true })
            return;

        if (_chooseSpread.Open is { BlRunesCasted: true })
            Request(Save);
        else
            _toast.Show("Runes have not been casted!");
    }

    [RelayCommand]
    private void DialogExitSpread() => Request(Back);

    [RelayCommand]
    private void DialogCastAgain() => Request(_chooseSpread.Open is { IsSaved: true } ? AgainSaved : Again);

    [RelayCommand]
    private void Confirm()
    {
        var confirmed = Shown;
        Pane.Close();
        if (_chooseSpread.Open is { } screen)
            confirmed?.Action(screen);
    }

    [RelayCommand]
    private void Cancel() => Pane.Close();

    private void Request(Confirmation confirmation)
    {
        if (_chooseSpread.Open is not { } screen)
            return;

        if (confirmation.Skip.IsOn)
        {
            confirmation.Action(screen);
            return;
        }

        _asked = confirmation;
        Pane.Show();
    }
}
