using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Shell.Navigation;

namespace VuzedorAdaro.Shell.Advertising;

/// <summary>Decides when an interstitial is shown: on opening a screen of the menu, and after so many actions of a kind.</summary>
public sealed class TovuAds(
    IAdvertisingService service,
    AdValues values,
    RewardedVideoAds rewarded,
    PostAdOverlay overlay,
    Preferences preferences,
    AppSettings settings,
    ILog log) : ISceneComponent, IAdReceiver, ICastingAds
{
    private readonly ActionCounter _back = new(preferences, "storedBack", "currentBack");

    // These two keep their intervals under each other's names, and stored preferences rely on it.
    private readonly ActionCounter _cast = new(preferences, "storedSave", "currentCast");
    private readonly ActionCounter _save = new(preferences, "storedCast", "currentSave");

    private bool AreAdsOn => !rewarded.RewardBonus && values.SecAmt != 0;

    public void Awake() => service.Initialize(settings.AdGameId, testMode: false, this);

    public void Start()
    {
        InitiateTovuAdsValues();
        overlay.Resume();
    }

    public void LoadAd()
    {
        foreach (var placement in AdPlacements.Interstitials)
            service.Load(placement, this);
    }

    public void ShowBackInterstitialVideo() => InterstitialAdsVideoBigThree(_back, AdPlacements.Back);

    public void ShowCastAgainInterstitialVideo() => InterstitialAdsVideoBigThree(_cast, AdPlacements.CastAgain);

    public void ShowSaveJournalInterstitialVideo() => InterstitialAdsVideoBigThree(_save, AdPlacements.Save);

    /// <summary>
    /// Brings an advertisement with five of the menu's screens. Subscribed after each screen's own opening, so that a screen
    /// that cannot open brings none.
    /// </summary>
    public void FollowMenu(Menu menu)
    {
        menu.Skins.Opened += ShowSkinInterstitialVideo;
        menu.Runes.Opened += ShowRunesInterstitialVideo;
        menu.Statistics.Opened += ShowStatsInterstitialVideo;
        menu.Journal.Opened += ShowJournalInterstitialVideo;
        menu.Spreads.Opened += ShowSpreadsInterstitialVideo;
    }

    public void ShowSkinInterstitialVideo() => InterstitialAdsMenu(AdValue.SkinMenu, AdPlacements.Skin);

    public void ShowRunesInterstitialVideo() => InterstitialAdsMenu(AdValue.RunesMenu, AdPlacements.Runes);

    public void ShowStatsInterstitialVideo() => InterstitialAdsMenu(AdValue.StatsMenu, AdPlacements.Stats);

    public void ShowJournalInterstitialVideo() => InterstitialAdsMenu(AdValue.JournalMenu, AdPlacements.Journal);

    public void ShowSpreadsInterstitialVideo() => InterstitialAdsMenu(AdValue.SpreadsMenu, AdPlacements.Spreads);

    private void InitiateTovuAdsValues()
    {
        string? text = null;
        try
        {
            text = values.Fetch();
        }
        finally
        {
            // Whatever went wrong with the download, the defaults are put in force before the error ends the start.
            values.Read(text);
            _back.Restore(values[AdValue.BackInterval]);
            _cast.Restore(values[AdValue.CastInterval]);
            _save.Restore(values[AdValue.SaveInterval]);
            preferences.SetInt("storedSec", values.SecAmt);
        }
    }

    private void InterstitialAdsVideoBigThree(ActionCounter counter, string interstitial)
    {
        if (AreAdsOn && counter.Count())
            Show(interstitial);
    }

    private void InterstitialAdsMenu(AdValue item, string interstitial)
    {
        if (AreAdsOn && values[item] == 1)
            Show(interstitial);
    }

    private void Show(string interstitial)
    {
        log.Info($"Showing {interstitial}; an advertisement is already showing: {service.IsShowing}");
        service.Show(interstitial, this);
        overlay.AdsTemplate(values.SecAmt);
        service.Load(interstitial, this);
    }
}
