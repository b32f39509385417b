/*
 * Keeps the page number, the total and the visible rows in step with the journal table. Page
 * turns, deletions, edited notes and entries made by hand all end in ShowPage, which counts, picks
 * the page and refills the rows. Opening the screen starts at page 1, and closing it resets the
 * page and the total. The rows call back here to open or delete their entry.
 */
using System.Collections.ObjectModel;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>
/// The journal's list, 24 entries to a page, oldest first. Only the page that is shown is read, and its rows are those of the
/// page before with other entries in them, so that turning a page builds nothing on the screen.
/// </summary>
public sealed partial class JournalUI : ObservableObject
{
    public const int PageSize = 24;

    private readonly JournalManager _journMan;
    private readonly ObservableCollection<JournalEntryScript> _rows = [];
    private readonly Toast _toast;

    public JournalUI(Pane screen, JournalManager journMan, EntryDisplay entry, MakeEntry makeEntry, Toast toast)
    {
        _journMan = journMan;
        _toast = toast;
        Pane = screen;
        DeleteAll = screen.Over("Delete every entry");
        Entry = entry;
        MakeEntry = makeEntry;
        // Rereads the same page without scrolling, so the user returns to the place in the list
        // they left.
        entry.NotesChanged += () => ShowPage(PageNum);
        makeEntry.Saved += LoadJournalEntriesMakeEntry;
        screen.Opened += LoadJournalEntries;
        screen.Closed += JournalCloseBool;
    }

    public Pane Pane { get; }

    /// <summary>The question before every entry is deleted.</summary>
    public Pane DeleteAll { get; }

    public EntryDisplay Entry { get; }

    public MakeEntry MakeEntry { get; }

    public ScrollRequests Scroll { get; } = new();

    public IReadOnlyList<JournalEntryScript> Entries => _rows;

    public int PageNum { get; private set; } = 1;

    public int TotalEntries { get; private set; }

    public bool IsEmpty => TotalEntries == 0;

    public bool HasPrevious => PageNum > 1;

    public bool HasNext => PageNum < Pages;

    /// <summary>The page counter: "1/3".</summary>
    public string EntryCount => $"{PageNum}/{Pages}";

    /// <summary>
    /// Rounds up, and an empty journal still has one page: 48 entries give 71 / 24 = 2, 49 give 72
    /// / 24 = 3, and 0 gives 1.
    /// </summary>
    private int Pages => Math.Max(1, (TotalEntries + PageSize - 1) / PageSize);

    public void LoadJournalEntries() => TurnTo(1);

    public void JournalCloseBool() => (PageNum, TotalEntries) = (1, 0);

    /// <summary>Shows a page, or the nearest one that there is.</summary>
    public void TurnTo(int page)
    {
        ShowPage(page);
        Scroll.ToTop();
    }

    internal void Delete(Journal entry)
    {
        // Deleting the only entry on page 3 leaves 48 entries and two pages, so ShowPage falls
        // back to page 2. It also closes the row's delete question, by refilling the row or
        // removing it.
        if (_toast.Stored("The entry could not be deleted", () => _journMan.DeleteCurrentEntry(entry)))
            ShowPage(PageNum);
    }

    [RelayCommand]
    private void NextPreviousEntries(bool next) => TurnTo(PageNum + (next ? 1 : -1));

    [RelayCommand]
    private void OpenDeleteAllConfirm(bool shown) => DeleteAll.SetShown(shown);

    [RelayCommand]
    private void ConfirmDeleteAllEntries()
    {
        DeleteAll.Close();
        if (_toast.Stored("The journal could not be emptied", _journMan.DeleteAllEntries))
            LoadJournalEntries();
    }

    private void LoadJournalEntriesMakeEntry()
    {
        // Any number past the end is clamped to the last page, which is where a new entry is
        // listed.
        ShowPage(int.MaxValue);
        Scroll.ToEnd();
    }

    private void ShowPage(int page)
    {
        // The total must be set before the clamp, since Pages is worked out from it. Page 3 then
        // skips 2 * 24 = 48 entries.
        TotalEntries = _journMan.GetEntriesCount();
        PageNum = Math.Clamp(page, 1, Pages);
        var entries = _journMan.LoadJournalEntries((PageNum - 1) * PageSize, PageSize);
        foreach (var (row, entry) in entries.Index())
        {
            if (row < _rows.Count)
                _rows[row].Show(entry);
            else
                _rows.Add(new JournalEntryScript(entry, this));
        }

        // A short page leaves rows over. Their questions are closed first, as a removed row could
        // no longer close its own.
        while (_rows.Count > entries.Count)
        {
            _rows[^1].DeleteQuestion.Close();
            _rows.RemoveAt(_rows.Count - 1);
        }
        // An empty name tells bindings that every property may have changed; PageNum, TotalEntries
        // and those derived from them raise no notice themselves.
        OnPropertyChanged(string.Empty);
    }
}
