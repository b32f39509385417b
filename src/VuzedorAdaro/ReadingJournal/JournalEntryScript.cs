using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>A row of the journal's list. A page that is turned hands the same rows its own entries.</summary>
public sealed partial class JournalEntryScript(Journal entry, JournalUI journalUI) : ObservableObject
{
    private const int MoreThanFitsInARow = 120;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Consultation))]
    public partial Journal Entry { get; private set; } = entry;

    /// <summary>The start of the notes, on one line.</summary>
    public string Consultation
    {
        get
        {
            var notes = Entry.Question ?? "";
            var end = Math.Min(notes.Length, MoreThanFitsInARow);
            if (end < notes.Length && char.IsHighSurrogate(notes[end - 1]))
                end--;
            return notes[..end].ReplaceLineEndings(" ");
        }
    }

    /// <summary>The row's own question before its entry is deleted.</summary>
    public Pane DeleteQuestion { get; } = journalUI.Pane.Over("Delete this entry");

    /// <summary>Shows another entry in this row, as a new row would.</summary>
    internal void Show(Journal shown)
    {
        Entry = shown;
        DeleteQuestion.Close();
    }

    [RelayCommand]
    private void ReadJournalEntry() => journalUI.Entry.Show(Entry);

    [RelayCommand]
    private void DialogDeleteEntry() => DeleteQuestion.Toggle();

    [RelayCommand]
    private void CancelDeleteJournalEntry() => DeleteQuestion.Close();

    [RelayCommand]
    private void ConfirmDeleteJournalEntry() => journalUI.Delete(Entry);
}
