using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Platform;

/// <summary>
/// Asks before an editor throws away what was typed or placed in it and not saved. Each editor says once, here, whether it
/// holds such changes, and every way out of it reads that: its back arrow and Escape, its own Cancel, choosing another item in
/// it, and closing the window.
/// </summary>
public sealed partial class DiscardQuestion(Panes panes)
{
    private readonly List<(Pane Pane, Func<bool> HoldsChanges)> _editors = [];
    private (Action Discard, Action? Keep)? _asked;
    private bool _isPuttingBack;

    public Pane Pane { get; } = panes.Over("Discard your changes?");

    /// <summary>The panes of the editors, in the order in which they were named.</summary>
    public IEnumerable<Pane> Editors => _editors.Select(editor => editor.Pane);

    /// <summary>An editor that is open holds changes that are not saved.</summary>
    public bool HoldsChanges => _editors.Any(editor => editor.Pane.IsShown && editor.HoldsChanges());

    /// <summary>Names an editor: while its pane is open, <paramref name="holdsChanges"/> tells whether leaving it loses anything.</summary>
    public void Watch(Pane pane, Func<bool> holdsChanges) => _editors.Add((pane, holdsChanges));

    /// <summary>Leaves the editor of the pane at once when it holds no changes; otherwise only once the user chose Discard.</summary>
    public void Leave(Pane editor, Action leave) => Ask(HoldsChangesIn(editor), leave);

    /// <summary>
    /// Asks before a choice, such as another rune in a dropdown, drops what the editor holds. Cancel puts the earlier choice
    /// back, and that asks nothing.
    /// </summary>
    public void Choose(Pane editor, Action choose, Action putBack)
    {
        if (_isPuttingBack)
            return;

        Ask(HoldsChangesIn(editor), choose, keep: () =>
        {
            _isPuttingBack = true;
            try
            {
                putBack();
            }
            finally
            {
                _isPuttingBack = false;
            }
        });
    }

    /// <summary>Before the user closes the window: quits at once when no open editor holds changes.</summary>
    public void Quit(Action quit) => Ask(HoldsChanges, quit);

    [RelayCommand]
    private void Discard() => Answer(asked => asked.Discard());

    [RelayCommand]
    private void Cancel() => Answer(asked => asked.Keep?.Invoke());

    private bool HoldsChangesIn(Pane pane) => _editors.Any(editor => editor.Pane == pane && editor.HoldsChanges());

    /// <param name="keep">What Cancel does besides keeping the changes, such as putting back a choice that would have dropped them.</param>
    private void Ask(bool holdsChanges, Action discard, Action? keep = null)
    {
        if (!holdsChanges)
        {
            discard();
            return;
        }

        // Asked again while the question is open, as when the window is closed over it: Cancel still puts back what the
        // first asking would have, such as the rune that was chosen before.
        _asked = (discard, keep ?? _asked?.Keep);
        Pane.Show();
    }

    private void Answer(Action<(Action Discard, Action? Keep)> answer)
    {
        var asked = _asked;
        _asked = null;
        Pane.Close();
        if (asked is { } question)
            answer(question);
    }
}
