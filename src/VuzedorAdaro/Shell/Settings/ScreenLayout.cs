namespace VuzedorAdaro.Shell.Settings;

/// <summary>One row of the screen-size table, in canvas units. Every y counts upward from the element's anchor.</summary>
/// <param name="IsSideBySide">The heading stands left and the life area right, instead of both centred.</param>
/// <param name="SpreadsY">Where the list of spreads goes; null leaves it where it is.</param>
public sealed record ScreenLayout(
    double Heading,
    double LifeAreas,
    double LifeAreasY,
    bool IsSideBySide,
    double Interpretation,
    double ButtonsY,
    double CounterY,
    double DeleteAllY,
    double ListHeight,
    double ListY,
    double? SpreadsY = null)
{
    public static ScreenLayout Default { get; } = new(114, 60, 0, false, 316, -414, 574.5, 575.5, 960, 69, SpreadsY: 15);

    /// <summary>The rows by width and height in pixels: "720 / 1280".</summary>
    public static IReadOnlyDictionary<string, ScreenLayout> Table { get; } = new (ScreenLayout Row, string[] Keys)[]
    {
        (Default, ["0 / 0"]),
        (Default with { Interpretation = 420 }, ["1440 / 3040"]),
        (Phone(377.5, -402), ["720 / 1280", "1080 / 1920", "1440 / 2560", "414 / 736", "320 / 568", "476 / 847", "375 / 667"]),
        (Phone(357, -402), ["480 / 800"]),
        (Phone(415, -414), ["1080 / 2160"]),
        (Phone(418, -414), ["1440 / 2960"]),
        (Phone(444, -414), ["375 / 812", "390 / 844", "414 / 896", "428 / 926"]),
        (Phone(293, -370) with { Heading = 63, LifeAreas = 46 }, ["320 / 480"]),
        (Phone(296, -370) with { Heading = 65, LifeAreas = 46 }, ["744 / 1133"]),
        (new(46, 46, 158, true, 222, -330, 475.5, 475.5, 880.13, 10), ["768 / 1024", "810 / 1080", "834 / 1112"]),
        (new(46, 46, 158, true, 229, -337, 482, 482, 875.75, 19), ["1024 / 1366"]),
        (new(46, 46, 178, true, 267.5, -357, 496, 496, 903.38, 19), ["834 / 1194"]),
        (new(46, 46, 180, true, 267.5, -357, 496, 496, 903.38, 19), ["820 / 1180"]),
    }.SelectMany(entry => entry.Keys, (entry, key) => (key, entry.Row)).ToDictionary();

    private static ScreenLayout Phone(double interpretation, double buttonsY) =>
        new(114, 60, 0, false, interpretation, buttonsY, 501, 501, 913, 19);
}
