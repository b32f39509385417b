using Avalonia.Input;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Controls;

/// <summary>How the arrows move a point over the cloth, within the reach of a large piece, so that what is put there lies there.</summary>
internal static class ArrowSteps
{
    public const double Step = 16;

    /// <summary>With Shift: a placeholder's width and a little, so that marks put a step apart stand clear of each other.</summary>
    public const double LargeStep = 96;

    /// <returns>Null for a key that is no arrow.</returns>
    public static Spot? Move(KeyEventArgs e, Spot from)
    {
        var length = e.KeyModifiers switch
        {
            KeyModifiers.None => Step,
            KeyModifiers.Shift => LargeStep,
            _ => 0,
        };
        (double X, double Y)? way = e.Key switch
        {
            Key.Left => (-1, 0),
            Key.Right => (1, 0),
            Key.Up => (0, 1),
            Key.Down => (0, -1),
            _ => null,
        };
        return length > 0 && way is var (x, y)
            ? Field.Within(Field.LargePieceReach, new Spot(from.X + (x * length), from.Y + (y * length)))
            : null;
    }
}
