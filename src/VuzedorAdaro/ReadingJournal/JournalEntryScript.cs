using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>A row of the journal's list.</summary>
public sealed partial class JournalEntryScript(Journal entry, JournalUI journalUI) : ObservableObject
{
    private const int MoreThanFitsInARow = 120;

    public Journal Entry => entry;

    /// <summary>The start of the notes, on one line.</summary>
    public string Consultation
    {
        get
        {
            var notes = entry.Question ?? "";
            var end = Math.Min(notes.Length, MoreThanFitsInARow);
            if (end < notes.Length && char.IsHighSurrogate(notes[end - 1]))
                end--;
            return notes[..end].ReplaceLineEndings(" ");
        }
    }

    [ObservableProperty]
    public partial bool IsDeleteShown { get; private set; }

    [RelayCommand]
    private void ReadJournalEntry() => journalUI.Entry.Show(entry);

    [RelayCommand]
    private void DialogDeleteEntry() => IsDeleteShown = !IsDeleteShown;

    [RelayCommand]
    private void CancelDeleteJournalEntry() => IsDeleteShown = false;

    [RelayCommand]
    private void ConfirmDeleteJournalEntry() => journalUI.Delete(entry);
}
