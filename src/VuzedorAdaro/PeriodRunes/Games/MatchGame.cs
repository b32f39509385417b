/*
 * Runs a memory game in which one button from each side is turned up and the two runes are
 * compared. TurnUp collects the choice, ProcessMatch scores it, and PutAway turns the pair down
 * again after a pause. Lives at zero, the clock running out or the last pair found lead to End,
 * which shows the result and then resets the board. The delayed steps share one routine group, so
 * a reset can drop them all.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.PeriodRunes.Games;

public enum MatchState
{
    AtRest,
    Playing,

    /// <summary>Won or lost, and saying so before it comes to rest.</summary>
    Over,
}

/// <summary>Finding the 24 pairs on a board of two sides, against a life bar and a clock.</summary>
public sealed partial class MatchGame(FrameLoop loop, IRandomSource random, IVibrator vibrator, ILog log) : ObservableObject
{
    private const int FullLives = 24;
    private const double BarWidthPerLife = 25;
    private const double SecondsToSeePair = 0.96;
    private const double SecondsToSeeResult = 1.59;

    private readonly RoutineGroup _waiting = new(loop);
    private int _pairsFound;

    public MatchSide MatchOne { get; } = new();

    public MatchSide MatchTwo { get; } = new();

    public MatchClock Clock { get; } = new(loop);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsAtRest), nameof(AreButtonsEnabled))]
    public partial MatchState State { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(LifePoints), nameof(LivesText), nameof(AreButtonsEnabled))]
    public partial int LifePointsDisplay { get; private set; } = FullLives;

    /// <summary>
    /// Null when there is nothing to say.
    /// </summary>
    [ObservableProperty]
    public partial MatchMessage? Message { get; private set; }

    /// <summary>The width of the life bar.</summary>
    public double LifePoints => LifePointsDisplay * BarWidthPerLife;

    public string LivesText => $"{LifePointsDisplay}/{FullLives}";

    public bool IsAtRest => State == MatchState.AtRest;

    public bool AreButtonsEnabled => !IsAtRest && LifePointsDisplay > 0;

    [RelayCommand]
    public void ResetGame()
    {
        // Comes before the new deal, since a PutAway still waiting would mark buttons of the fresh
        // board as taken.
        _waiting.CancelAll();
        Clock.Reset();
        Message = null;
        ShuffleRunes();
        State = MatchState.AtRest;
    }

    [RelayCommand]
    private void StartGame()
    {
        // Deals a new board and refills the clock, which Clock.Start does not do itself.
        ResetGame();
        State = MatchState.Playing;
        Clock.Start(ranOut: Lose);
    }

    [RelayCommand]
    private void TurnUp(MatchButton button)
    {
        // Chosen stays set until the pair is put away, so each side takes one button at a time and
        // further taps are ignored meanwhile.
        if (!AreButtonsEnabled || button.IsTaken || button.Side.Chosen is not null)
            return;

        button.Side.Chosen = button;
        button.Turn(faceUp: true);
        // When the clock ran out with lives left, buttons can still be turned, but outside Playing
        // they are not compared.
        if (State == MatchState.Playing && (MatchOne.Chosen, MatchTwo.Chosen) is ({ } left, { } right))
            ProcessMatch(left, right);
    }

    private void ShuffleRunes()
    {
        ClearChosen();
        LifePointsDisplay = FullLives;
        _pairsFound = 0;

        var order = random.Shuffled(Enumerable.Range(0, RuneCatalogue.Count));
        foreach (var value in order)
            log.Info($"value: {value}");
        foreach (var (number, value) in order.Index())
        {
            // The order and its inverse give two different layouts from one shuffle, each with
            // every rune once. If place 0 draws 5, the left place 0 gets rune 5 and the right
            // place 5 gets rune 0.
            MatchOne.Lay(number, (Rune)value);
            MatchTwo.Lay(value, (Rune)number);
            log.Info($"random: {value}");
        }
    }

    private void ProcessMatch(MatchButton left, MatchButton right)
    {
        var matchFound = left.Piece.Rune == right.Piece.Rune;
        Message = matchFound ? MatchMessage.Match : MatchMessage.Miss;
        // A match wins back a life but never above the full 24: 23 becomes 24, and 24 stays 24.
        LifePointsDisplay = Math.Min(LifePointsDisplay + (matchFound ? 1 : -1), FullLives);
        if (matchFound)
        {
            _pairsFound++;
            vibrator.Vibrate();
        }

        // Also runs after the deciding pair, because 0.96 seconds pass before the reset at 1.59.
        _waiting.After(SecondsToSeePair, () => PutAway([left, right], matchFound));
        if (LifePointsDisplay == 0)
            Lose();
        else if (_pairsFound == RuneCatalogue.Count)
            End(MatchMessage.Won);
    }

    private void PutAway(MatchButton[] pair, bool matchFound)
    {
        foreach (var button in pair)
        {
            button.IsTaken = matchFound;
            button.Turn(faceUp: false);
        }

        ClearChosen();
        // Once the game is over, the line holds the result, which must stay until the reset.
        if (State == MatchState.Playing)
            Message = null;
    }

    private void Lose()
    {
        // A loss puts the clock back to 05:00 at once, while a win leaves the remaining time
        // showing until the reset.
        Clock.Reset();
        End(MatchMessage.Lost);
    }

    private void End(MatchMessage result)
    {
        Clock.Stop();
        ClearChosen();
        State = MatchState.Over;
        Message = result;
        _waiting.After(SecondsToSeeResult, ResetGame);
    }

    private void ClearChosen() => MatchOne.Chosen = MatchTwo.Chosen = null;
}
