/*
 * Supplies a sample piece and the converters that turn a skin, a font or a spread design into a
 * brush, a font family or a label. They depend on the value alone, not on the current choice.
 */
using Avalonia.Data.Converters;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using VuzedorAdaro.Desktop.Theme;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Shell.Skins;

/// <summary>Shows each choice of the skins screen in its own look, whichever is chosen.</summary>
public static class Previews
{
    public static Piece Sample { get; } = new(Rune.Ansuz);

    public static IValueConverter Background { get; } =
        new FuncValueConverter<Skin, IBrush>(skin => new ImmutableSolidColorBrush(Palette.Of(skin).Background));

    /// <summary>
    /// Null is a valid choice here, and shows in the default family.
    /// </summary>
    public static IValueConverter Family { get; } =
        new FuncValueConverter<AppFont, FontFamily>(font => font is null ? FontFamily.Default : Fonts.FamilyOf(font));

    /// <summary>
    /// Taking an object lets one converter label several types, as each case matches type and value
    /// together. A choice without a case falls back to its ToString, and null stays null.
    /// </summary>
    public static IValueConverter Name { get; } = new FuncValueConverter<object, string?>(choice => choice switch
    {
        Skin.StoneYgg => "Yggdrasil",
        Skin.RuneSword => "Rune Sword",
        Skin.HuginnMuninn => "Two Ravens",
        Skin.Mjolnir => "Mjolnir",
        Skin.MeadPoetry => "Mead Horn",
        SpreadDesign.VegWhite => "Wayfinder on white",
        SpreadDesign.VegTrans => "Wayfinder in lines",
        SpreadDesign.WhiteSpread => "White cloth",
        SpreadDesign.ValWhite => "Triangles on white",
        SpreadDesign.ValTrans => "Triangles in lines",
        SpreadDesign.AegWhite => "Helm on white",
        SpreadDesign.AegTrans => "Helm in lines",
        AppFont font => font.Name,
        _ => choice?.ToString(),
    });
}
