/*
 * Plays one advertisement made of rune pictures and tells its owner when it is clicked or over.
 * The constructor shuffles the runes and, for the rewarded video alone, starts a routine that runs
 * Play at each fixed step; an interstitial has no routine and waits for Close. Both ways out go
 * through End, which reports whether the showing was completed or skipped.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Runes.Lore;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>One showing of an advertisement: a rune that stays until it is closed, or a video in which three are turned over.</summary>
public sealed partial class AdCard : ObservableObject
{
    public const double VideoSeconds = 9;

    private const double SecondsPerRune = 3;
    private const double SecondsFaceDown = 0.5;

    private readonly Rune[] _runes;
    private readonly Action _clicked;
    private readonly Action<AdCompletion> _ended;
    private readonly Routine? _video;
    private int _steps;

    internal AdCard(string placement, FrameLoop loop, IRandomSource random, Action clicked, Action<AdCompletion> ended)
    {
        // Set first, because IsVideo compares it and is read below for the piece and the routine.
        Placement = placement;
        _runes = random.Shuffled(RuneCatalogue.All);
        _clicked = clicked;
        _ended = ended;
        Piece = new Piece(_runes[0], IsFaceDown: IsVideo);
        _video = IsVideo ? loop.EveryFixedStep(Play) : null;
    }

    public string Placement { get; }

    public bool IsVideo => Placement == AdPlacements.RewardedVideo;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Name), nameof(Text))]
    public partial Piece Piece { get; private set; }

    /// <summary>How much of the video has played, from 0 to 1.</summary>
    [ObservableProperty]
    public partial double Progress { get; private set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Text))]
    public partial bool IsVerseShown { get; private set; }

    public string Name => FaceUp?.Name ?? "";

    // The Anglo-Saxon poem is the only one with a stanza for every rune.
    public string? Text => FaceUp is not { } rune ? ""
        : IsVerseShown ? RuneBook.Of(rune).Stanza("Anglo-Saxon") : RuneBook.Of(rune).Keywords;

    private Rune? FaceUp => Piece.IsFaceDown ? null : Piece.Rune;

    [RelayCommand]
    private void Click()
    {
        IsVerseShown = !IsVerseShown;
        _clicked();
    }

    [RelayCommand]
    private void Close() => End(IsVideo ? AdCompletion.Skipped : AdCompletion.Completed);

    private void Play()
    {
        var seconds = ++_steps * FrameLoop.FixedStep;
        Progress = seconds / VideoSeconds;
        // The end is checked before the index is used, which keeps the index within 0 to 2. At 7.2
        // seconds it is 2, and 7.2 % 3 = 1.2 is past the half second face down, so the third rune
        // shows its face.
        if (Progress >= 1)
            End(AdCompletion.Completed);
        else
            Piece = new Piece(_runes[(int)(seconds / SecondsPerRune)], IsFaceDown: seconds % SecondsPerRune < SecondsFaceDown);
    }

    private void End(AdCompletion completion)
    {
        // Stopped before the owner hears of it, so that a video closed early cannot complete
        // afterwards.
        _video?.Cancel();
        _ended(completion);
    }
}
