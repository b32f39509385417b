using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>The built-in provider. It advertises the runes themselves, so it needs no network, no loading and no data.</summary>
public sealed partial class OfflineAdvertising(FrameLoop loop, IRandomSource random) : ObservableObject, IAdvertisingService
{
    private bool _isInitialized;

    /// <summary>The advertisement on screen.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsShowing))]
    public partial AdCard? Card { get; private set; }

    public bool IsShowing => Card is not null;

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

        Card = new AdCard(placement, loop, random, clicked: () => receiver.OnShowClick(placement), ended: completion =>
        {
            Card = null;
            receiver.OnShowComplete(placement, completion);
        });
        receiver.OnShowStart(placement);
    }

    private (AdError Error, string Message)? Refusal(string placement)
    {
        if (!_isInitialized)
            return (AdError.NotInitialized, "Advertising is not available.");

        return placement == AdPlacements.RewardedVideo || AdPlacements.Interstitials.Contains(placement)
            ? null
            : (AdError.InvalidArgument, $"There is no placement named {placement}.");
    }
}
