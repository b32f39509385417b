/*
 * Lets the user rewrite the names and descriptions of one spread's positions at a time. Opening
 * the pane or choosing another spread reloads the rows from the table, which replaces whatever was
 * typed. Each row remembers what was stored, and the discard question asks the rows whether any
 * differ before they are lost. Saving writes all rows together and then makes them the new stored
 * state.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Spreads;

/// <summary>A row of the label editor.</summary>
public sealed class PositionEdit(SpreadPosition stored, PositionHint hint)
{
    // What is stored, to tell whether leaving the editor would lose an edit.
    private SpreadPosition _stored = stored;

    public PositionHint Hint => hint;

    public string? Name { get; set; } = stored.Name;

    public string? Description { get; set; } = stored.Description;

    public SpreadPosition Edited => new(Name ?? "", Description ?? "");

    /// <summary>
    /// Compares by value, with null read as the empty text on both sides, so a label that is
    /// changed and then typed back counts as unchanged.
    /// </summary>
    public bool IsChanged => Edited != _stored with { Name = _stored.Name ?? "", Description = _stored.Description ?? "" };

    public void MarkSaved() => _stored = Edited;
}

/// <summary>The editor of the spreads' position labels.</summary>
public sealed partial class SpreadsUI : ObservableObject
{
    private readonly Pane _screen;
    private readonly SpreadsTemplateDBManager _spreadsMan;
    private readonly DiscardQuestion _discard;
    private readonly Toast _toast;
    private readonly ILog _log;

    public SpreadsUI(Pane screen, SpreadsTemplateDBManager spreadsMan, DiscardQuestion discard, Toast toast, ILog log)
    {
        (_screen, _spreadsMan, _discard, _toast, _log) = (screen, spreadsMan, discard, toast, log);
        screen.Opened += OpenSpreads;
        discard.Watch(screen, () => Positions.Any(edit => edit.IsChanged));
    }

    /// <summary>
    /// Must stay above Options, because static initializers run in textual order and Options reads
    /// it.
    /// </summary>
    private static readonly BuiltInSpread[] Spreads = [.. BuiltInSpread.All.OrderBy(spread => spread.EditorIndex)];

    public static IReadOnlyList<string> Options { get; } = [.. Spreads.Select(spread => spread.Name)];

    [ObservableProperty]
    public partial int Chosen { get; set; }

    [ObservableProperty]
    public partial IReadOnlyList<PositionEdit> Positions { get; private set; } = [];

    /// <summary>
    /// A negative Chosen, as from a list with nothing selected, falls back to the first spread.
    /// </summary>
    private BuiltInSpread CurrentSpread => Spreads[Math.Max(0, Chosen)];

    public void OpenSpreads() => Positions =
    [
        .. _spreadsMan.LoadSpreadPositions(CurrentSpread)
            .Select((stored, i) => new PositionEdit(stored, new PositionHint(CurrentSpread.Shape, i))),
    ];

    /// <summary>
    /// Chosen already holds the new value here, while Positions still shows the old spread until
    /// OpenSpreads runs. Putting the old value back changes Chosen, so it enters this method again.
    /// </summary>
    partial void OnChosenChanged(int oldValue, int newValue) =>
        _discard.Choose(_screen, () => _log.Guard(OpenSpreads), putBack: () => Chosen = oldValue);

    /// <summary>Leaves the screen, once the user has chosen to drop the labels edited and not saved.</summary>
    [RelayCommand]
    private void GoBack() => _discard.Leave(_screen, _screen.Close);

    [RelayCommand]
    private void SaveSpread()
    {
        SpreadPosition[] positions = [.. Positions.Select(edit => edit.Edited)];
        if (!_toast.Stored("The labels could not be saved", () => _spreadsMan.Save(CurrentSpread.LabelKey, positions)))
            return;

        // Reached only once the table was written; after a failed save the rows still count as
        // changed.
        foreach (var edit in Positions)
            edit.MarkSaved();
        _toast.Show("Save successful!");
    }
}
