using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting.Dialogs;

/// <summary>A question that is asked before an action, unless its switch skips it.</summary>
public sealed record Confirmation(string Title, string Text, string Answer, StoredSwitch Skip, Action<ReadingScreen> Action);

/// <summary>Asks before saving, leaving and casting again, in whichever mode is open.</summary>
public sealed partial class ConfirmDialogs : ObservableObject, ISceneComponent
{
    private readonly ChooseSpread _chooseSpread;
    private readonly Toast _toast;

    public ConfirmDialogs(ChooseSpread chooseSpread, ICastJournal journal, ICastingAds ads, Preferences preferences, Toast toast)
    {
        _chooseSpread = chooseSpread;
        _toast = toast;
        Save = new("Save this reading?", "It will be kept in your journal with its question.", "Save", Skip("tglSave"), screen =>
        {
            var reading = screen.Reading;
            if (!journal.ConfirmSaveJournalEntry(reading))
                return;

            screen.MarkSaved(reading);
            ads.ShowSaveJournalInterstitialVideo();
        });
        Back = new("Leave this spread?", "Runes that you have cast will be here when you return.", "Leave", Skip("tglBack"), _ =>
        {
            chooseSpread.GoBack();
            ads.ShowBackInterstitialVideo();
        });
        Again = new("Cast again?", "These runes go back into the pouch. Save first to keep them.", "Cast Again", Skip("tglAgain"), screen =>
        {
            screen.CastAgain();

            // Runes that could not be put back stay, and the user has been told why; no advertisement speaks over that.
            if (!screen.BlRunesCasted)
                ads.ShowCastAgainInterstitialVideo();
        });

        StoredSwitch Skip(string key) => StoredSwitch.OneOrZero(preferences, key);
    }

    public Confirmation Save { get; }

    public Confirmation Back { get; }

    public Confirmation Again { get; }

    /// <summary>The question that is being asked.</summary>
    [ObservableProperty]
    public partial Confirmation? Shown { get; private set; }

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
    private void DialogCastAgain() => Request(Again);

    [RelayCommand]
    private void Confirm()
    {
        var confirmed = Shown;
        Cancel();
        if (_chooseSpread.Open is { } screen && !(confirmed == Save && screen.IsSaved))
            confirmed?.Action(screen);
    }

    [RelayCommand]
    private void Cancel()
    {
        Shown = null;
        _chooseSpread.Open?.OnUncovered(FrameLoop.AfterTouch);
    }

    private void Request(Confirmation confirmation)
    {
        if (_chooseSpread.Open is not { } screen)
            return;

        if (confirmation.Skip.IsOn)
        {
            confirmation.Action(screen);
            return;
        }

        screen.OnCovered();
        Shown = confirmation;
    }
}
