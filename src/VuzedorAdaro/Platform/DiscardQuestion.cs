using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Platform;

/// <summary>Asks before an editor throws away what was typed or placed in it and not saved.</summary>
public sealed partial class DiscardQuestion(Panes panes)
{
    private (Action Discard, Action? Keep)? _asked;
    private bool _isPuttingBack;

    public Pane Pane { get; } = panes.Over("Discard your changes?");

    /// <summary>Goes on at once when nothing would be lost; otherwise only once the user chose Discard.</summary>
    /// <param name="keep">What Cancel does besides keeping the changes, such as putting back a choice that would have dropped them.</param>
    public void Ask(bool holdsChanges, Action discard, Action? keep = null)
    {
        if (!holdsChanges)
        {
            discard();
            return;
        }

        _asked = (discard, keep);
        Pane.Show();
    }

    /// <summary>
    /// Asks before a choice, such as another rune in a dropdown, drops what the editor holds. Cancel puts the earlier choice
    /// back, and that asks nothing.
    /// </summary>
    public void AskBeforeChoosing(bool holdsChanges, Action choose, Action putBack)
    {
        if (_isPuttingBack)
            return;

        Ask(holdsChanges, choose, keep: () =>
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

    [RelayCommand]
    private void Discard() => Answer(asked => asked.Discard());

    [RelayCommand]
    private void Cancel() => Answer(asked => asked.Keep?.Invoke());

    private void Answer(Action<(Action Discard, Action? Keep)> answer)
    {
        var asked = _asked;
        _asked = null;
        Pane.Close();
        if (asked is { } question)
            answer(question);
    }
}
