namespace VuzedorAdaro.Desktop.Platform.Music;

/// <summary>A small wooden hall: echoes that feed one another and lose their treble at each reflection.</summary>
internal sealed class Room
{
    private const double ReverberationSeconds = 2.2;
    private const float Wetness = 0.12f;

    private readonly Echo[] _echoes;

    private Room(int sampleRate)
    {
        double[] delaySeconds = [0.0313, 0.0419, 0.0533, 0.0671, 0.0797, 0.0971];
        _echoes = [.. delaySeconds.Select(seconds => new Echo(seconds, sampleRate))];
    }

    public static void Reverberate(Span<float> loop, int sampleRate)
    {
        var room = new Room(sampleRate);

        // The room hears the ending first, so that its echo lies over the beginning.
        foreach (var sample in loop[^(int)(2 * ReverberationSeconds * sampleRate)..])
            room.Reflect(sample);
        foreach (ref var sample in loop)
            sample += Wetness * room.Reflect(sample);
    }

    private float Reflect(float sound)
    {
        var sum = 0f;
        foreach (var echo in _echoes)
            sum += echo.Output;

        // A Householder reflection: it scatters each echo into all the others and adds no energy.
        var scattered = 2 * sum / _echoes.Length;
        foreach (var echo in _echoes)
            echo.Advance(sound + echo.Output - scattered);
        return sum;
    }

    private sealed class Echo(double seconds, int sampleRate)
    {
        private const float Brightness = 0.6f;

        private readonly float[] _line = new float[(int)(seconds * sampleRate)];
        private readonly float _gain = (float)Math.Pow(0.001, seconds / ReverberationSeconds);
        private int _position;

        public float Output { get; private set; }

        public void Advance(float input)
        {
            _line[_position] = input * _gain;
            _position = (_position + 1) % _line.Length;
            Output += Brightness * (_line[_position] - Output);
        }
    }
}
