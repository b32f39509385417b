namespace VuzedorAdaro.Shell.Advertising;

/// <summary>The names under which the advertising service knows the places where the app shows advertisements.</summary>
public static class AdPlacements
{
    public const string Skin = "Skin_Interstitial";
    public const string Runes = "Runes_Interstitial";
    public const string Stats = "Stats_Interstitial";
    public const string Journal = "Journal_Interstitial";
    public const string Spreads = "Spreads_Interstitial";
    public const string CastAgain = "Cast_Again_Interstitial";
    public const string Save = "Save_Interstitial";
    public const string Back = "Back_Interstitial";
    public const string RewardedVideo = "rewardedVideo";

    public static IReadOnlyList<string> Interstitials { get; } = [Runes, Skin, Stats, Journal, Spreads, CastAgain, Save, Back];
}
