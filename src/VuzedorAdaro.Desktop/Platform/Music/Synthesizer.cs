using System.Numerics;
using System.Runtime.InteropServices;

namespace VuzedorAdaro.Desktop.Platform.Music;

/// <summary>Turns the score into mono samples. Whatever rings past the end sounds on at the start, so the loop has no seam.</summary>
internal static class Synthesizer
{
    public const int SampleRate = 24_000;
    public const int SamplesPerEighth = (int)(SampleRate * 60 / Score.EighthsPerMinute);
    public const int LoopLength = Score.Bars * Score.EighthsPerBar * SamplesPerEighth;

    // The resampler overshoots a little between samples.
    private const float PeakLevel = 0.95f;
    private const double Inaudible = 1e-4;

    /// <summary>Fills <paramref name="loop"/>, which is <see cref="LoopLength"/> long.</summary>
    public static unsafe void Render(Span<short> loop)
    {
        // Native memory goes back at once; an array this large would linger until a full collection.
        var scratch = NativeMemory.AllocZeroed(LoopLength, sizeof(float));
        try
        {
            var mix = new Span<float>(scratch, LoopLength);
            AddLyre(mix, Score.Melody, level: 1, delaySeconds: 0.03);
            AddLyre(mix, Score.Accompaniment, level: 0.4, delaySeconds: 0);
            Room.Reverberate(mix, SampleRate);
            foreach (var hertz in Score.Drone)
                AddDrone(mix, hertz, level: 0.1);
            Normalise(mix, loop);
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
    }

    private static void AddLyre(Span<float> mix, IEnumerable<Note> notes, double level, double delaySeconds)
    {
        // A hand leans on the first beat, and is never quite even in time or touch.
        var hand = new Random(Seed: 24);
        foreach (var note in notes)
        {
            var stress = note.Eighth % Score.EighthsPerBar == 0 ? 1 : note.Eighth % 2 == 0 ? 0.88 : 0.72;
            var touch = 1 - 0.12 * hand.NextDouble();
            var lateSeconds = delaySeconds + 0.015 * hand.NextDouble();
            AddPluck(mix, note.Eighth * SamplesPerEighth + (int)(lateSeconds * SampleRate), note.Hertz, level * stress * touch);
        }
    }

    // The place of the pluck sets the strength of each partial, and the higher ones die sooner.
    private static void AddPluck(Span<float> mix, int start, double hertz, double level)
    {
        const double PluckedAt = 0.19;
        const double AttackSamples = 0.004 * SampleRate;

        for (var partial = 1; partial <= 12; partial++)
        {
            var frequency = hertz * partial;
            var decayPerSecond = 0.7 + 0.2 * partial + frequency / 700;
            var step = Turn(frequency) * Math.Exp(-decayPerSecond / SampleRate);
            Complex wave = level * Math.Sin(Math.PI * partial * PluckedAt) / Math.Pow(partial, 1.6);
            var length = (int)(Math.Log(wave.Magnitude / Inaudible) / decayPerSecond * SampleRate);
            for (var i = 0; i < length; i++, wave *= step)
                mix[(start + i) % LoopLength] += (float)(wave.Imaginary * (i < AttackSamples ? i / AttackSamples : 1));
        }
    }

    // Each partial has a weaker twin a hair higher, and their slow beating makes the drone breathe.
    private static void AddDrone(Span<float> mix, double hertz, double level)
    {
        for (var partial = 1; partial <= 4; partial++)
        {
            var strength = level / (partial * partial);
            AddSteadyTone(mix, hertz * partial, strength);
            AddSteadyTone(mix, hertz * partial * 1.0007, strength * 0.35);
        }
    }

    private static void AddSteadyTone(Span<float> mix, double hertz, double level)
    {
        // Retuned to a whole number of cycles in the loop, so that it ends where it began.
        const double LoopSeconds = (double)LoopLength / SampleRate;
        var step = Turn(Math.Round(hertz * LoopSeconds) / LoopSeconds);
        Complex wave = level;
        for (var i = 0; i < mix.Length; i++, wave *= step)
            mix[i] += (float)wave.Imaginary;
    }

    /// <summary>Multiplying by this moves a wave on by one sample, at far less cost than a sine.</summary>
    private static Complex Turn(double hertz) => Complex.FromPolarCoordinates(1, Math.Tau * hertz / SampleRate);

    private static void Normalise(ReadOnlySpan<float> mix, Span<short> loop)
    {
        var peak = 0f;
        foreach (var sample in mix)
            peak = Math.Max(peak, Math.Abs(sample));

        var scale = PeakLevel * short.MaxValue / peak;
        for (var i = 0; i < mix.Length; i++)
            loop[i] = (short)MathF.Round(mix[i] * scale);
    }
}
