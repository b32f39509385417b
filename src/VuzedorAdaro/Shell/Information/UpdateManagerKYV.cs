using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Information;

/// <summary>Compares the app's version with the version.txt beside the advertising values. Nothing starts this check by itself.</summary>
public sealed partial class UpdateManagerKYV(AppSettings settings, IWebClient web, FrameLoop loop, Panes panes, ILog log)
{
    public Pane Notice { get; } = panes.Over("Update available");

    public void GetAppVersion() => loop.After(2.4, () => Notice.SetShown(Download() is { } version && version != AppVersionKYV.Version));

    private string? Download()
    {
        if (WebAddress.From(settings.AdValuesUrl) is not { } server)
            return null;

        try
        {
            var version = web.DownloadString(new Uri(server, "version.txt")).Trim();
            log.Info(version);
            return version;
        }
        catch (WebErrorException)
        {
            return null;
        }
    }
}
