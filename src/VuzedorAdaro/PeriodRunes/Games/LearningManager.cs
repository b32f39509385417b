using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.PeriodRunes.Games;

public enum Game
{
    Match,
    Name,
}

/// <summary>The game chooser, and each game as a page of the learning screen. No game stores anything or counts in the statistics.</summary>
public sealed partial class LearningManager : ObservableObject
{
    private readonly MatchGame _matchGame;
    private readonly NameGame _nameGame;

    public LearningManager(Pane screen, MatchGame matchGame, NameGame nameGame)
    {
        (_matchGame, _nameGame) = (matchGame, nameGame);
        MatchGamePage = screen.Page("Rune Pairs");
        NameGamePage = screen.Page("Rune Names");
        MatchGamePage.Closed += _matchGame.ResetGame;
        NameGamePage.Opened += _nameGame.ShuffleName;
    }

    public MatchGame MatchGame => _matchGame;

    public NameGame NameGame => _nameGame;

    public Pane MatchGamePage { get; }

    public Pane NameGamePage { get; }

    [RelayCommand]
    private void ChooseGame(Game game) => (game == Game.Match ? MatchGamePage : NameGamePage).Show();
}
