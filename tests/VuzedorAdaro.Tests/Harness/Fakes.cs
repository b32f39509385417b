/*
 * Stands in for chance and for the machine's devices in tests, so that results can be repeated and
 * effects read back.
 */
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Tests.Harness;

public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int min, int max) => _random.Next(min, max);

    /// <summary>
    /// Draws from the same generator as Range, so the order of calls decides the results.
    /// </summary>
    public void Fill(Span<byte> bytes) => _random.NextBytes(bytes);
}

public sealed class FakeDevice : IMusicPlayer, IVibrator, ILinkOpener, IDisplay
{
    public float Volume { get; set; }

    public int Vibrations { get; private set; }

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>False as on a machine with no browser.</summary>
    public bool OpensLinks { get; set; } = true;

    public (int Width, int Height) SizeInPixels { get; set; } = (720, 1280);

    public void Vibrate() => Vibrations++;

    public Task<bool> Open(Uri address)
    {
        // Recorded even when OpensLinks is false, so a failed attempt can be checked too.
        OpenedLinks.Add(address);
        return Task.FromResult(OpensLinks);
    }
}
