using Avalonia.Controls;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Desktop.Platform;

internal sealed class BrowserLinkOpener(TopLevel window) : ILinkOpener
{
    public void Open(Uri address) => _ = window.Launcher.LaunchUriAsync(address);
}
