using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Spreads;

/// <summary>The casting screen of the eight built-in spreads. The four clarifiers take the slots after the spread's positions.</summary>
public sealed partial class CastRunes(ReadingKeeper keeper, RuneBag bag, SpreadDetail detail, FrameLoop loop) : ReadingScreen(keeper, loop)
{
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Mode))]
    public partial BuiltInSpread Spread { get; private set; } = BuiltInSpread.All[0];

    public override CastingMode Mode => Spread;

    public IReadOnlyList<Piece?> Positions => Pieces.GetRange(0, Spread.Positions);

    public IReadOnlyList<Piece?> Clarifiers => Pieces.GetRange(Spread.Positions, BuiltInSpread.ClarifierShape.Count);

    /// <summary>The clarifier that is drawn next; 4 when there are no more.</summary>
    public int ClarifyNext => Clarifiers.TakeWhile(piece => piece is not null).Count();

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ClarifyLabel))]
    public partial bool ClarifyOpen { get; private set; }

    public string ClarifyLabel => ClarifyOpen ? "Hide Clarify" : "Show Clarify";

    private bool CanClarify => BlRunesCasted && ClarifyNext < Clarifiers.Count;

    public ReadingScreen Open(BuiltInSpread spread)
    {
        Spread = spread;
        if (Keeper.Load(spread, spread.PositionsAndClarifiers) is var (pieces, notes))
        {
            // A position whose cell was damaged gets a blank piece, so that the reading can still be cast again.
            Restore(pieces.Select((piece, slot) => piece is null && slot >= spread.Positions ? piece : spread.Place(piece ?? default, slot)), notes);
        }

        return this;
    }

    public override void Leave()
    {
        base.Leave();
        Question = "";
    }

    /// <summary>The help hides the clarifiers, so that it opens over the spread's own positions.</summary>
    public void HideClarify() => ClarifyOpen = false;

    protected override void ClearBoard()
    {
        base.ClearBoard();
        ClarifyOpen = false;
    }

    protected override void OnPiecesLaid()
    {
        OnPropertyChanged(nameof(Positions));
        OnPropertyChanged(nameof(Clarifiers));
        ClarifyButtonCommand.NotifyCanExecuteChanged();
    }

    [RelayCommand]
    private void CastRunesButton()
    {
        if (!BlRunesCasted)
            Cast(bag.Draw(Spread.Positions, Pieces).Select(Spread.Place), Note == "" ? null : Note);
    }

    [RelayCommand]
    private void ClarifyVisible() => ClarifyOpen = !ClarifyOpen;

    [RelayCommand(CanExecute = nameof(CanClarify))]
    private void ClarifyButton()
    {
        var slot = Spread.Positions + ClarifyNext;
        if (CanClarify)
            Reveal(slot, Spread.Place(bag.Draw(1, Pieces)[0], slot));
    }

    [RelayCommand]
    private void DescriptionPanel(int position) => detail.ShowPosition(Spread, Positions, position);

    [RelayCommand]
    private void ClarifyDescriptions(int clarifier) => detail.ShowClarifier(Clarifiers, clarifier);
}
