namespace VuzedorAdaro.Casting;

/// <summary>The casting circle and its three overlays. Its text is four characters, "1" or "0", in this order.</summary>
public readonly record struct CastingCircleCode(bool Circle, bool MoonPhase, bool Numbers, bool Shading)
{
    /// <summary>What is drawn: the overlays lie on the circle, and show only with it.</summary>
    public CastingCircleCode Shown => Circle ? this : default;

    /// <summary>A text that is no code has everything off.</summary>
    public static CastingCircleCode Parse(string? code) => code is { Length: 4 } && code.All(digit => digit is '0' or '1')
        ? new(code[0] == '1', code[1] == '1', code[2] == '1', code[3] == '1')
        : default;

    public override string ToString() => string.Concat(new[] { Circle, MoonPhase, Numbers, Shading }.Select(on => on ? '1' : '0'));
}
