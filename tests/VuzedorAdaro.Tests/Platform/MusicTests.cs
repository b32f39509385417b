/*
 * Checks the synthesized music by measuring its samples: loudness, the seam where the loop starts
 * over, and the pitch of the melody. The loop is rendered once into a static array that the tests
 * only read, and Score says where each note should sound.
 */
using System.Numerics;
using VuzedorAdaro.Desktop.Platform.Music;

namespace VuzedorAdaro.Tests.Platform;

public sealed class MusicTests
{
    private static readonly short[] Loop = Render();

    [Fact]
    public void The_loop_nearly_fills_the_scale_and_wraps_without_a_click()
    {
        // The cast to int matters: Math.Abs throws on a short of -32768.
        Assert.InRange(Loop.Max(sample => Math.Abs((int)sample)), 0.9 * short.MaxValue, 0.99 * short.MaxValue);

        // A click is a sharper bend in the wave than any in the quiet just before it.
        short[] seam = [.. Loop[^2000..], .. Loop[..2]];
        // The second difference, a - 2b + c, is zero on a straight line and grows with a bend.
        // Only the last two of the 2000 reach into the loop's start.
        var bends = Enumerable.Range(0, seam.Length - 2).Select(i => Math.Abs(seam[i] - 2 * seam[i + 1] + seam[i + 2])).ToArray();
        Assert.InRange(bends[^2..].Max(), 0, bends[..^2].Max());
    }

    [Fact]
    public void Both_voices_reach_the_last_bars_and_the_melody_sounds_in_tune()
    {
        Assert.All([Score.Melody, Score.Accompaniment], voice =>
            Assert.InRange(voice.Last().Eighth / Score.EighthsPerBar, Score.Bars - 2, Score.Bars - 1));
        Assert.Equal([294, 440, 392], Score.Melody.Take(3).Select(note => Math.Round(note.Hertz)));

        var quarterTone = Math.Pow(2, 1 / 24.0);
        Assert.All(Score.Melody, note =>
        {
            var offPitch = Math.Max(Strength(note.Eighth, note.Hertz * quarterTone), Strength(note.Eighth, note.Hertz / quarterTone));
            Assert.True(Strength(note.Eighth, note.Hertz) > 2 * offPitch);
        });
    }

    /// <summary>
    /// Correlates one eighth of the loop with a turning phasor: samples at that frequency add up,
    /// others cancel out.
    /// </summary>
    private static double Strength(int eighth, double hertz) =>
        Loop.AsSpan(eighth * Synthesizer.SamplesPerEighth, Synthesizer.SamplesPerEighth).ToArray()
            .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Synthesizer.SampleRate))
            .Aggregate(Complex.Add).Magnitude;

    private static short[] Render()
    {
        var loop = new short[Synthesizer.LoopLength];
        Synthesizer.Render(loop);
        return loop;
    }
}
