using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.PeriodRunes.Games;

public enum Game
{
    Match,
    Name,
}

/// <summary>The game chooser. No game stores anything or counts in the statistics.</summary>
public sealed partial class LearningManager(MatchGame matchGame, NameGame nameGame) : ObservableObject
{
    public MatchGame MatchGame => matchGame;

    public NameGame NameGame => nameGame;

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
            matchGame.ResetGame();
        if (newValue == Game.Name)
            nameGame.ShuffleName();
    }
}
