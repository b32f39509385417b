using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Information;

/// <summary>The outside pages. A link that has no web address cannot be used, and one that no browser takes says so.</summary>
public sealed class LinksManager(AppSettings settings, ILinkOpener browser, Toast toast, ILog log)
{
    public IRelayCommand OpenSocialPage => field ??= Link(settings.SocialUrl);

    public IRelayCommand OpenPushPrivacy => field ??= Link(settings.PushPrivacyUrl, "/privacy");

    public IRelayCommand OpenVornwald => field ??= Link(settings.LoreSiteUrl, "/runic/runes.php");

    public IRelayCommand OpenCCBYSA40 => field ??= Link("https://creativecommons.org/licenses/by-sa/4.0/legalcode");

    /// <param name="path">The page to open when the address names only a site.</param>
    private RelayCommand Link(string? text, string? path = null)
    {
        var address = WebAddress.From(text);
        if (address is { PathAndQuery: "/" } && path is not null)
            address = new Uri(address, path);
        return new RelayCommand(() => _ = Open(address!), () => address is not null);
    }

    private async Task Open(Uri address)
    {
        Exception? error = null;
        try
        {
            if (await browser.Open(address))
                return;
        }
        catch (Exception failure)
        {
            error = failure;
        }

        log.Error($"No browser opened {address}", error);
        toast.Show("This page could not be opened.", 2);
    }
}
