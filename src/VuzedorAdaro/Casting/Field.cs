using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting;

/// <summary>The square cloth that pieces lie on, and the room below it beside the pouch.</summary>
public static class Field
{
    public const double Side = 656;

    /// <summary>How far from the centre a large piece still lies wholly on the cloth.</summary>
    public const double LargePieceReach = (Side / 2) - 64;

    public const double SmallPieceReach = (Side / 2) - 44;

    /// <summary>The cloth's centre, from the canvas's lower left corner.</summary>
    private static readonly Spot Centre = new(360, 748);

    /// <summary>Where drawn pieces wait: six places, and then a little aside on top of those.</summary>
    public static IReadOnlyList<Spot> BesidePouch { get; } =
    [
        .. from i in Enumerable.Range(0, RuneCatalogue.Count)
           let pile = i / 6
           select new Spot(-40 + (i % 3 * 136) + (pile * 12), -416 - (i / 3 % 2 * 132) - (pile * 5)),
    ];

    public static bool Contains(Spot spot) => Math.Abs(spot.X) <= Side / 2 && Math.Abs(spot.Y) <= Side / 2;

    public static bool IsBelow(Spot spot) => spot.Y < -Side / 2;

    public static Spot Within(double reach, Spot spot) => new(Math.Clamp(spot.X, -reach, reach), Math.Clamp(spot.Y, -reach, reach));

    /// <summary>The nearest place where a piece of the runes pouch can lie.</summary>
    public static Spot InPouchReach(Spot spot) => BesidePouch.Contains(spot) ? spot : Within(LargePieceReach, spot);

    public static Spot ToCanvas(Spot spot) => new(spot.X + Centre.X, spot.Y + Centre.Y);

    public static Spot FromCanvas(double x, double y) => new(x - Centre.X, y - Centre.Y);
}
