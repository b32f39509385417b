/*
 * Redraws one stored journal entry and lets the user change its notes and casting circle. Show
 * rereads the row and builds Drawing, which the commands then use both as what is on screen and as
 * the row to save to, so Show has to come before them. Saving the notes reads the row again and
 * raises NotesChanged so that the list can follow; saving the circle leaves Drawing as it is.
 * Inquiry is working text for the notes editor alone and is blanked when the editor or the entry
 * closes.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.MeadOfPoetry;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>The entry view: one entry redrawn, read rune by rune, with its notes and its casting circle to edit.</summary>
public sealed partial class EntryDisplay(
    Pane journal,
    JournalManager journMan,
    RuneDetail detail,
    SpreadDetail spreadDetail,
    TapAnywhereSwitch tapAnywhere,
    Preferences preferences,
    DiscardQuestion discard,
    Toast toast,
    ILog log) : ObservableObject
{
    public event Action? NotesChanged;

    public TapAnywhereSwitch TapAnywhere => tapAnywhere;

    public CastingCircle Circle { get; } = new();

    public ScrollRequests Scroll { get; } = new();

    public Pane Pane { get; } = journal.Page("Journal entry");

    /// <summary>The dialog that edits the entry's notes.</summary>
    public Pane NotesEditor => field ??= NewNotesEditor();

    [ObservableProperty]
    public partial EntryDrawing Drawing { get; private set; } = new(new Journal(null, null, null, null));

    /// <summary>What the notes editor holds.</summary>
    [ObservableProperty]
    public partial string? Inquiry { get; set; }

    public void Show(Journal listed)
    {
        // The listed row may be older than the stored one, so it is read again; the lines below
        // must use Drawing.Entry, not the argument.
        Redraw(listed);
        Circle.Code = Drawing.IsErilaz ? CastingCircleCode.Parse(Drawing.Entry.CastingCircle).Shown : default;
        if (Drawing.IsErilaz)
        {
            if (!Circle.Code.Circle)
                log.Info("none chosen");

            preferences.SetString("jID", Drawing.Entry.ConsultationID ?? "");
            preferences.Save();
        }

        if (Drawing.HasLostPositions)
            toast.Show("The position of a rune could not be read");
        Scroll.ToTop();
        Pane.Show();
    }

    [RelayCommand]
    private void NavigateJournalEntry(CloseBy way)
    {
        if (!tapAnywhere.Allows(way))
            return;

        Pane.Close();
        Inquiry = "";
    }

    [RelayCommand]
    private void DisplayDescription(int slot)
    {
        // A built-in spread describes the position itself, so its slot is passed on even when it
        // is empty. In other entries an empty slot does nothing.
        if (Drawing.Entry.Mode is BuiltInSpread spread)
            spreadDetail.ShowPosition(spread, Drawing.Pieces, slot);
        else if (Drawing.Pieces[slot] is { } piece)
            detail.Show(new RunePage(piece.Stave, slot) { IsFaceDown = piece.IsFaceDown });
    }

    [RelayCommand]
    private void DisplayDescriptionClarify(int clarifier) => spreadDetail.ShowClarifier(Drawing.Clarifiers, clarifier);

    [RelayCommand]
    private void ShowEditInquiry()
    {
        // Starting from the stored notes makes the unsaved-changes test in NewNotesEditor false
        // until something is typed.
        Inquiry = Drawing.Entry.Question;
        NotesEditor.Show();
    }

    /// <summary>Closes the notes editor, once the user has chosen to drop the notes typed and not saved.</summary>
    [RelayCommand]
    private void CancelEditInquiry() => discard.Leave(NotesEditor, CloseNotesEditor);

    private void CloseNotesEditor()
    {
        // The pane closes before the text is blanked: blank text differs from stored notes and
        // would count as an unsaved change while the editor was still open.
        NotesEditor.Close();
        Inquiry = "";
    }

    private Pane NewNotesEditor()
    {
        var editor = Pane.Over("Notes editor");
        // Null and empty text count as equal, so an entry stored with NULL notes and an untouched
        // box is no change.
        discard.Watch(editor, () => (Inquiry ?? "") != (Drawing.Entry.Question ?? ""));
        return editor;
    }

    [RelayCommand]
    private void SaveEditInquiry()
    {
        if (string.IsNullOrWhiteSpace(Inquiry))
        {
            toast.Show("Can't leave notes empty!");
            return;
        }

        var notes = Inquiry;
        // A failed save returns here with the editor still open and the typed text kept.
        if (!toast.Stored("The notes could not be saved", () => journMan.SaveEditInquiry(notes, Drawing.Entry)))
            return;

        CloseNotesEditor();
        // Only the row number of the old entry is used to find it; the new Drawing carries the
        // notes just stored, and listeners are told after that.
        Redraw(Drawing.Entry);
        NotesChanged?.Invoke();
    }

    [RelayCommand]
    private void SaveCastingCircleEdit()
    {
        // What is stored is what was drawn, which is what the entry draws when it is opened again.
        var code = Circle.Drawn.ToString();
        if (toast.Stored("The casting circle could not be saved", () => journMan.EditCastingCircle(code, Drawing.Entry)))
            toast.Show("Casting Circle saved");
    }

    /// <summary>
    /// Throws when the row has been deleted, since there is then nothing to draw or save to.
    /// </summary>
    private void Redraw(Journal entry) =>
        Drawing = new EntryDrawing(
            journMan.GetCurrentEntry(entry) ?? throw new InvalidOperationException("The entry is no longer in the journal."));
}
