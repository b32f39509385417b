using System.Diagnostics;
using Avalonia.Controls;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Platform;

internal sealed class BrowserLinkOpener(TopLevel window) : ILinkOpener
{
    public async Task<bool> Open(Uri address)
    {
        // On Linux the toolkit hands the address to a shell and calls that a success, with no browser too; the desktop's
        // opener says by its exit code whether one took it.
        if (!OperatingSystem.IsLinux())
            return await window.Launcher.LaunchUriAsync(address);

        using var opener = Process.Start(new ProcessStartInfo("xdg-open", [address.AbsoluteUri]) { UseShellExecute = false })!;
        await opener.WaitForExitAsync();
        return opener.ExitCode == 0;
    }
}
