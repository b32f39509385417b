/*
 * Builds the shell's objects in one constructor and hands them their shared services from Ground,
 * Menu and LoreFeature. Components with a Start step are passed to ground.Add, while objects such
 * as HamburgerMenu are only constructed. The order follows the constructor arguments: an object
 * must exist before the one that takes it. The properties expose the results to the rest of the
 * app.
 */
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.Shell.Information;
using VuzedorAdaro.Shell.Navigation;
using VuzedorAdaro.Shell.Push;
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Shell;

/// <summary>
/// The app's own services and pages: the switches that casting reads, advertising, push, the information pages, the drawer,
/// the skins, the music and the notices of the start.
/// </summary>
public sealed class ShellFeature
{
    public ShellFeature(Ground ground, Menu menu, LoreFeature lore)
    {
        var (preferences, settings, device, loop, toast, log) =
            (ground.Preferences, ground.Settings, ground.Device, ground.Loop, ground.Toast, ground.Log);
        ToggleState = ground.Add(new ToggleState(preferences));
        VibrationManager = ground.Add(new VibrationManagerKYV(preferences, device.Vibrator));

        // One web client serves the advertising values, the push manager and the update check.
        var web = new WebManagerKYV();
        var adValues = new AdValues(settings, web, log);
        Advertising = new OfflineAdvertising(loop, ground.Random, ground.Panes);
        PostAdOverlay = ground.Add(new PostAdOverlay(preferences, loop, ground.Clock, ground.Panes));
        // Reading menu.Ads here creates that pane, as Menu makes it on first use, over the
        // drawer's pane.
        RewardedVideoAds = ground.Add(new RewardedVideoAds(Advertising, adValues, menu.Ads, preferences, loop, toast, log));
        // Takes the two objects built just above, so it has to come after them.
        TovuAds = ground.Add(new TovuAds(Advertising, adValues, RewardedVideoAds, PostAdOverlay, preferences, settings, log));
        // The push service stays local: other code reaches push only through PushManager.
        var push = new OfflinePushService(preferences, ground.Random, log);
        PushManager = ground.Add(new PushKYVManager(push, web, preferences, settings, toast, log));
        ChangeLog = ground.Add(new ChangeLog(preferences, ground.Panes));
        // The constructor subscribes to the pane's Opened event, which is all the wiring the
        // policy text needs.
        PrivacyPolicy = new PrivacyPolicy(menu.Policy);
        LinksManager = new LinksManager(settings, device.Links, toast, log);
        // Constructing it checks nothing; the check waits for a call to GetAppVersion.
        UpdateManager = new UpdateManagerKYV(settings, web, loop, ground.Panes, log);
        ground.Add(new CheckInternet(preferences, ground.Clock));

        // It gets no property, because nothing needs it after its Start has deleted the old keys.
        ground.Add(new KeystashManagerKYV(preferences));
        // The drawer drives the same pane that the menu's offer and notification instructions lie
        // over, so both must come from this one Menu.
        HamburgerMenu = new HamburgerMenu(loop, menu.Drawer);
        // Shares lore's DescriptionDisplay, so a font chosen here applies to the instance that
        // lore exposes.
        ChangeSkinGUI = ground.Add(new ChangeSkinGUI(preferences, lore.DescriptionDisplay, toast));
        SettingsUI = ground.Add(new SettingsUI(preferences));
        AudioLoop = ground.Add(new AudioLoop(preferences, device.Music, loop, ground.Panes));
        ResolutionManager = new ResolutionManagerKYV(device.Display, loop, toast, log);
        StartupNotice = new StartupNotice(ground.Notices, ground.NoticesRead, ground.Panes);
    }

    public ToggleState ToggleState { get; }

    public VibrationManagerKYV VibrationManager { get; }

    public OfflineAdvertising Advertising { get; }

    public PostAdOverlay PostAdOverlay { get; }

    public RewardedVideoAds RewardedVideoAds { get; }

    public TovuAds TovuAds { get; }

    public PushKYVManager PushManager { get; }

    public ChangeLog ChangeLog { get; }

    public PrivacyPolicy PrivacyPolicy { get; }

    public LinksManager LinksManager { get; }

    public UpdateManagerKYV UpdateManager { get; }

    public HamburgerMenu HamburgerMenu { get; }

    public ChangeSkinGUI ChangeSkinGUI { get; }

    public SettingsUI SettingsUI { get; }

    public AudioLoop AudioLoop { get; }

    public ResolutionManagerKYV ResolutionManager { get; }

    public StartupNotice StartupNotice { get; }
}
