/*
 * Runs the ad-free period that a watched video earns. ShowRewardedVideo, usable once a load has
 * been reported, asks the service for the video, and the service answers through the receiver
 * methods. A completed showing stores a flag and calls BeginPeriod, whose routine runs CountDown
 * at each fixed step until EndPeriod. Start reads the time left and takes the period up again if
 * the flag is still 1; the service must be initialized by then, as Start also loads the video.
 * While RewardBonus is true, TovuAds holds its interstitials back.
 */
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>
/// Offers a video, and rewards watching it to the end with five ad-free minutes. They run only while the app does, and the
/// time left is stored each second.
/// </summary>
public sealed partial class RewardedVideoAds(
    IAdvertisingService service,
    AdValues values,
    Pane offer,
    Preferences preferences,
    FrameLoop loop,
    Toast toast,
    ILog log) : ObservableObject, ISceneComponent, IAdReceiver
{
    private const int Min = 5;
    private const int FullSec = 60;
    private const float Step = (float)FrameLoop.FixedStep;
    private const string Invitation = "Try no ads";
    private const string WatchedAdKey = "ad_watched";
    private const string MinutesKey = "ad_min";
    private const string SecondsKey = "ad_sec";

    private (float Minutes, float Seconds) _left = (Min, 0);
    private Routine? _timer;

    /// <summary>The dialog that offers the video.</summary>
    public Pane Offer => offer;

    /// <summary>Whether an ad-free period runs.</summary>
    public bool RewardBonus => _timer is { IsRunning: true };

    [ObservableProperty]
    public partial string TimerText { get; private set; } = Invitation;

    [ObservableProperty]
    public partial bool CanPlayRewarded { get; private set; } = true;

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ShowRewardedVideoCommand))]
    public partial bool IsVideoLoaded { get; private set; }

    public void Start()
    {
        // The timer bounds the minutes. The seconds dip one step below 0 before a minute rolls over.
        _left = (preferences.GetFloat(MinutesKey, Min), Math.Clamp(preferences.GetFloat(SecondsKey), -Step, FullSec));
        if (preferences.GetInt(WatchedAdKey) == 1)
            BeginPeriod();
        LoadAd();
    }

    public void OnPause()
    {
        // CountDown stores only when the whole second changes; this keeps the fraction as well.
        if (RewardBonus)
            StoreTimeLeft(_left);
    }

    public void OnQuit() => OnPause();

    public void LoadAd()
    {
        log.Info($"Loading Ad: {AdPlacements.RewardedVideo}");
        service.Load(AdPlacements.RewardedVideo, this);
    }

    public void EnableOffer(string placement) => CanPlayRewarded |= placement == AdPlacements.RewardedVideo;

    public void OnAdLoaded(string placement)
    {
        log.Info($"Ad Loaded: {placement}");
        // Raised by the video's own report; one for another placement leaves it as it is.
        IsVideoLoaded |= placement == AdPlacements.RewardedVideo;
    }

    public void OnAdFailedToLoad(string placement, AdError error, string message) => toast.Show(message);

    public void OnShowFailure(string placement, AdError error, string message) => toast.Show(message);

    public void OnShowComplete(string placement, AdCompletion completion)
    {
        if (placement != AdPlacements.RewardedVideo || completion != AdCompletion.Completed)
            return;

        log.Info("Tovu Ads Rewarded Ad Completed");
        preferences.SetInt(WatchedAdKey, 1);
        BeginPeriod();
        // The period runs even if the save fails; only the message depends on it.
        if (preferences.Save())
            toast.Show($"No ads for {Min} minutes rewarded!", 1.5);
        service.Load(AdPlacements.RewardedVideo, this);
    }

    [RelayCommand(CanExecute = nameof(IsVideoLoaded))]
    private void ShowRewardedVideo()
    {
        offer.Close();
        service.Show(AdPlacements.RewardedVideo, this);
    }

    /// <summary>
    /// Leaves the time left alone: Start has read it from the preferences, and EndPeriod puts it
    /// back to 5:00 for the next period. A video completed while the timer runs therefore adds no
    /// time.
    /// </summary>
    private void BeginPeriod()
    {
        CanPlayRewarded = false;
        if (!RewardBonus)
            _timer = loop.EveryFixedStep(CountDown, patience: 0.25);
    }

    /// <summary>
    /// From 5:00 the seconds go one step below 0, then to 4 minutes and 60 seconds, shown as 04:60,
    /// and on down. After minute 0 comes -1, which marks the end; it is stored too, so a start that
    /// reads it ends the period at the first step. Minutes above 5, as from a damaged preference,
    /// go back to 5:00.
    /// </summary>
    private void CountDown()
    {
        var (minutes, seconds) = _left;
        if (minutes < 0)
        {
            EndPeriod();
            return;
        }

        TimerText = string.Create(CultureInfo.InvariantCulture, $"{minutes:00}:{(int)seconds:00}");
        (float Minutes, float Seconds) left = minutes > Min ? (Min, 0) : seconds < 0 ? (minutes - 1, FullSec) : (minutes, seconds - Step);

        // Stored whenever the time shown changes, so that however the app ends, the next start goes on from there.
        if (left.Minutes != minutes || (int)left.Seconds != (int)seconds)
            StoreTimeLeft(left);
        _left = left;
    }

    private void EndPeriod()
    {
        _timer?.Cancel();
        preferences.SetInt(WatchedAdKey, 0);
        CanPlayRewarded = true;
        // With 0 overlay seconds TovuAds shows no interstitial, so there is nothing to offer
        // relief from.
        TimerText = values[AdValue.OverlaySeconds] >= 1 ? Invitation : "";
        _left = (Min, 0);
        StoreTimeLeft(_left);
    }

    private void StoreTimeLeft((float Minutes, float Seconds) left)
    {
        preferences.SetFloat(MinutesKey, left.Minutes);
        preferences.SetFloat(SecondsKey, left.Seconds);
    }
}
