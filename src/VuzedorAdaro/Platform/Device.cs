using System.Globalization;

namespace VuzedorAdaro.Platform;

/// <summary>Everything that the app gets from the machine it runs on, apart from its data folder.</summary>
/// <param name="Post">Runs an action on the main thread.</param>
public sealed record Device(
    TimeProvider Time,
    CultureInfo Culture,
    IRandomSource Random,
    Action<Action> Post,
    IMusicPlayer Music,
    IVibrator Vibrator,
    ILinkOpener Links,
    IDisplay Display);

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
    /// <returns>Whether a browser took the address.</returns>
    Task<bool> Open(Uri address);
}

public interface IDisplay
{
    (int Width, int Height) SizeInPixels { get; }
}
