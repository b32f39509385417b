/*
 * Lets the user edit one piece through three list indexes, from which Piece is rebuilt on each
 * read. Open loads a slot and shows the pane; confirming passes the slot and the rebuilt piece to
 * the chosen callback and closes it, while closing alone reports nothing.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>Chooses the rune, the stave and the face of one piece of a hand-made entry.</summary>
public sealed partial class RuneChooser(Pane pane, Toast toast, Action<int, Piece> chosen) : ObservableObject
{
    private Spot _position;

    public static IReadOnlyList<string> Staves { get; } = ["Brightstave", "Merkstave"];

    public static IReadOnlyList<string> Faces { get; } = ["Faceup", "Facedown"];

    public Pane Pane => pane;

    [ObservableProperty]
    public partial int CurrentIndex { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Piece))]
    public partial int RuneName { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Piece))]
    public partial int RuneStave { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Piece))]
    public partial int RuneFace { get; set; }

    /// <summary>
    /// An index of -1, no selection, counts as 0 and so gives Fehu.
    /// </summary>
    public Piece Piece => new((Rune)Math.Max(0, RuneName), IsTurned: RuneStave == 1, IsFaceDown: RuneFace == 1, _position);

    /// <summary>
    /// The position is set before the indexes, because a changed index announces Piece, which reads
    /// it. A blank piece starts on Fehu.
    /// </summary>
    public void Open(int slot, Piece piece)
    {
        (CurrentIndex, _position) = (slot, piece.Position);
        (RuneName, RuneStave, RuneFace) = ((int)(piece.Rune ?? Rune.Fehu), piece.IsTurned ? 1 : 0, piece.IsFaceDown ? 1 : 0);
        pane.Show();
    }

    [RelayCommand]
    private void ConfirmEntryRuneName()
    {
        // A refused choice returns before the callback, so the pane stays open for another try.
        if (Piece is { IsTurned: true, Rune: { IsSymmetric: true } rune })
        {
            toast.Show($"{rune.Name} can't be merkstave!", 3.3);
            return;
        }

        chosen(CurrentIndex, Piece);
        Close();
    }

    [RelayCommand]
    private void Close() => pane.Close();
}
