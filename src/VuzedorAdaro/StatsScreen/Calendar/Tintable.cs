using CommunityToolkit.Mvvm.ComponentModel;

namespace VuzedorAdaro.StatsScreen.Calendar;

public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static Rgba Transparent => default;

    public static Rgba White => new(255, 255, 255);

    /// <summary>The colour that lies this share, from 0 to 1, of the way to another.</summary>
    public Rgba Toward(Rgba target, double share)
    {
        return new(Mix(R, target.R), Mix(G, target.G), Mix(B, target.B), Mix(A, target.A));

        byte Mix(byte from, byte to) => (byte)(from + ((to - from) * share));
    }
}

/// <summary>A text or an image whose colour can be set or tweened.</summary>
public sealed partial class Tintable : ObservableObject
{
    [ObservableProperty]
    public partial Rgba Color { get; set; }
}
