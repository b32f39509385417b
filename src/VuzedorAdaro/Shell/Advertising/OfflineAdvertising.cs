/*
 * Answers the advertising calls inside the app, so that all but clicks and the end of a showing
 * are reported before the call returns. Initialize must accept a game identifier first; until then
 * Load and Show refuse. Show puts a new AdCard on the pane, and the pane's state decides both
 * whether Card is given and whether another showing is refused.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>The built-in provider. It advertises the runes themselves, so it needs no network, no loading and no data.</summary>
public sealed partial class OfflineAdvertising : ObservableObject, IAdvertisingService
{
    private readonly FrameLoop _loop;
    private readonly IRandomSource _random;
    private bool _isInitialized;

    // The advertisement shown last; it is on screen while its pane is.
    private AdCard? _card;

    public OfflineAdvertising(FrameLoop loop, IRandomSource random, Panes panes)
    {
        (_loop, _random) = (loop, random);
        // One rank above the countdown, which TovuAds opens right after asking for an
        // advertisement.
        Pane = panes.Above("Advertisement", PostAdOverlay.Rank + 1);
        Pane.ShownChanged += () => OnPropertyChanged(nameof(Card));
    }

    public Pane Pane { get; }

    /// <summary>The advertisement on screen.</summary>
    public AdCard? Card => Pane.IsShown ? _card : null;

    public bool IsShowing => Pane.IsShown;

    public void Initialize(string gameId, bool testMode, IAdReceiver receiver)
    {
        _isInitialized = gameId.Length == 7 && gameId.All(char.IsAsciiDigit);
        if (_isInitialized)
            receiver.OnInitializationComplete();
        else
            receiver.OnInitializationFailed(AdError.InvalidArgument, "The game identifier must be seven digits.");
    }

    public void Load(string placement, IAdReceiver receiver)
    {
        if (Refusal(placement) is var (error, message))
            receiver.OnAdFailedToLoad(placement, error, message);
        else
            receiver.OnAdLoaded(placement);
    }

    public void Show(string placement, IAdReceiver receiver)
    {
        var refusal = IsShowing ? (AdError.AlreadyShowing, "An advertisement is already showing.") : Refusal(placement);
        if (refusal is var (error, message))
        {
            receiver.OnShowFailure(placement, error, message);
            return;
        }

        // Set before the pane opens, because the pane's change is what announces Card.
        _card = new AdCard(placement, _loop, _random, clicked: () => receiver.OnShowClick(placement), ended: completion =>
        {
            // Closed before the report, so that the receiver no longer finds an advertisement
            // showing.
            Pane.Close();
            receiver.OnShowComplete(placement, completion);
        });
        Pane.Show();
        receiver.OnShowStart(placement);
    }

    /// <summary>
    /// Null when the placement can be served. A null does not match the callers' pattern with error
    /// and message, so they go on to the success branch.
    /// </summary>
    private (AdError Error, string Message)? Refusal(string placement)
    {
        if (!_isInitialized)
            return (AdError.NotInitialized, "Advertising is not available.");

        return placement == AdPlacements.RewardedVideo || AdPlacements.Interstitials.Contains(placement)
            ? null
            : (AdError.InvalidArgument, $"There is no placement named {placement}.");
    }
}
