using CommunityToolkit.Mvvm.ComponentModel;

namespace VuzedorAdaro.Platform;

/// <summary>The short message over the screen. A new one replaces the one that is showing.</summary>
public sealed partial class Toast(FrameLoop loop) : ObservableObject
{
    private Routine? _hide;

    [ObservableProperty]
    public partial string? Message { get; private set; }

    public void Show(string message, double seconds = 1)
    {
        _hide?.Cancel();
        Message = message;
        _hide = loop.After(seconds, () => Message = null);
    }
}
