using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Pouch;

/// <summary>A stave of a bind rune, which can be dragged and turned in small steps. No screen places one.</summary>
public sealed class CreatedBindRune
{
    public Spot Position { get; private set; }

    /// <summary>Degrees anticlockwise, from 0 to below 360.</summary>
    public int Turn { get; private set; }

    public void OnDrag(Spot touch) => Position = touch;

    public void RotateRune() => Turn = (Turn + 360 - 15) % 360;
}
