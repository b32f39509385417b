namespace VuzedorAdaro.Platform;

/// <summary>Plays the music loop. It stays silent where there is no sound device.</summary>
public interface IMusicPlayer
{
    /// <summary>From 0, silent, to 1.</summary>
    float Volume { get; set; }
}

public interface IVibrator
{
    void Vibrate();
}

public interface ILinkOpener
{
    void Open(Uri address);
}

public interface IDisplay
{
    (int Width, int Height) SizeInPixels { get; }
}
