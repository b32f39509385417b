using Avalonia.Media;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Desktop.Theme;

internal static class Fonts
{
    /// <summary>Supplies the letters that another font lacks.</summary>
    public static string Fallback { get; } = Source("Alegreya");

    public static FontFamily FamilyOf(AppFont font) => new($"{Source(font.Name)}, {Fallback}");

    /// <summary>The size in which the font takes about the room that the screens were laid out for.</summary>
    public static double InterfaceSizeOf(AppFont font) => font.Name == "Uncial Antiqua" ? 24 : 30;

    private static string Source(string name) =>
        $"avares://VuzedorAdaro.Desktop/Assets/Fonts/{name.Replace(" ", "", StringComparison.Ordinal)}#{name}";
}
