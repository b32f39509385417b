using VuzedorAdaro.Casting;
using VuzedorAdaro.PeriodRunes;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.Shell.Settings;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>The home screen: the spreads, the runes of the period, the date line, and the drawer with the menu.</summary>
public sealed class HomeUI(
    HamburgerMenu drawer,
    Menu menu,
    Panes panes,
    ChooseSpread spreads,
    Notifications periodRunes,
    NotificationToggle dailyRunes,
    DateTimeHUD dateLine,
    AudioLoop music,
    RewardedVideoAds offer)
{
    public HamburgerMenu Drawer => drawer;

    public Menu Menu => menu;

    public Panes Panes => panes;

    public ChooseSpread Spreads => spreads;

    public Notifications PeriodRunes => periodRunes;

    public NotificationToggle DailyRunes => dailyRunes;

    public DateTimeHUD DateLine => dateLine;

    public AudioLoop Music => music;

    public RewardedVideoAds Offer => offer;
}
