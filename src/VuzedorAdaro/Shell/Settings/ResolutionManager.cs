using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Settings;

/// <summary>What is left of an older resolution chooser: it only logs the choice.</summary>
public sealed class ResolutionManager(ILog log)
{
    private static readonly string[] Resolutions = ["1280x720", "800x480", "1920x1080", "2160x1080", "2560x1440", "2960x1440"];

    public void OnValueChanged(int res)
    {
        if (Resolutions.ElementAtOrDefault(res - 1) is { } text)
            log.Info(text);
    }
}
