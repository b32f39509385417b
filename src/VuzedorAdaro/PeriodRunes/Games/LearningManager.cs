using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.PeriodRunes.Games;

public enum Game
{
    Match,
    Name,
}

/// <summary>The game chooser. No game stores anything or counts in the statistics.</summary>
public sealed partial class LearningManager : ObservableObject
{
    private readonly MatchGame _matchGame;
    private readonly NameGame _nameGame;

    public LearningManager(Pane screen, MatchGame matchGame, NameGame nameGame)
    {
        (_matchGame, _nameGame) = (matchGame, nameGame);
        screen.Closed += CloseGame;
    }

    public MatchGame MatchGame => _matchGame;

    public NameGame NameGame => _nameGame;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsMatchGameShown), nameof(IsNameGameShown))]
    public partial Game? Chosen { get; private set; }

    public bool IsMatchGameShown => Chosen == Game.Match;

    public bool IsNameGameShown => Chosen == Game.Name;

    [RelayCommand]
    public void CloseGame() => Chosen = null;

    [RelayCommand]
    private void ChooseGame(Game game) => Chosen = game;

    partial void OnChosenChanged(Game? oldValue, Game? newValue)
    {
        if (oldValue == Game.Match)
            _matchGame.ResetGame();
        if (newValue == Game.Name)
            _nameGame.ShuffleName();
    }
}
