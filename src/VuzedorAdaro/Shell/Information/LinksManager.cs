using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Information;

/// <summary>The outside pages. A link that has no web address cannot be used and says why, and one that no browser takes says so.</summary>
public sealed class LinksManager(AppSettings settings, ILinkOpener browser, Toast toast, ILog log)
{
    public WebLink OpenSocialPage => field ??= Link(settings.SocialUrl);

    public WebLink OpenPushPrivacy => field ??= Link(settings.PushPrivacyUrl, "/privacy");

    public WebLink OpenVornwald => field ??= Link(settings.LoreSiteUrl, "/runic/runes.php");

    public WebLink OpenCCBYSA40 => field ??= Link("https://creativecommons.org/licenses/by-sa/4.0/legalcode");

    /// <param name="path">The page to open when the address names only a site.</param>
    private WebLink Link(string? text, string? path = null)
    {
        var address = WebAddress.From(text);
        if (address is { PathAndQuery: "/" } && path is not null)
            address = new Uri(address, path);
        return new WebLink(
            new RelayCommand(() => _ = Open(address!), () => address is not null),
            address is null ? "No web address is set for this page." : null);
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
