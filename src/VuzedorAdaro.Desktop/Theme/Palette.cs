/*
 * Derives all the brushes of a skin from its background colour and one flag that says whether that
 * background is light. Of picks the palette for a skin, and AddTo writes the brushes into the
 * dictionary that Look is building, under the keys that views look up. Most colours are either
 * fixed, chosen by the flag, or made from the text, accent or background colour by Fade and Blend.
 * InkOn stands apart because it also depends on the spread design, so Look calls it and stores
 * that brush itself.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Theme;

/// <summary>The colours of a skin. Every colour that a view uses is named here.</summary>
internal sealed record Palette(Color Background, bool IsLight = false)
{
    private static readonly Color Gold = Color.FromRgb(217, 178, 101);
    private static readonly Color DeepBlue = Color.FromRgb(18, 58, 117);
    private static readonly Color HugmunText = Color.FromRgb(51, 51, 51);

    public Color Text => IsLight ? HugmunText : Colors.White;

    private Color Accent => IsLight ? DeepBlue : Gold;

    // The opaque ground of the drawer, the dialogs and the dropdowns.
    private Color Raised =>
        IsLight ? Blend(Colors.White, 0.5) : Background == Colors.Black ? Blend(Colors.White, 0.08) : Blend(Colors.Black, 0.4);

    /// <summary>
    /// Any skin not listed gets the black background with light text, so a new skin needs an arm
    /// here to have colours of its own.
    /// </summary>
    public static Palette Of(Skin skin) => skin switch
    {
        Skin.StoneYgg => new(Color.FromArgb(249, 0, 96, 15)),
        Skin.HuginnMuninn => new(Color.FromRgb(153, 213, 255), IsLight: true),
        Skin.Mjolnir => new(Color.FromRgb(96, 0, 0)),
        Skin.MeadPoetry => new(Color.FromRgb(0, 0, 96)),
        _ => new(Colors.Black),
    };

    /// <summary>What is written on the cloth: brown on white, and in the text colour where the design is only lines.</summary>
    public Color InkOn(SpreadDesign design) => design.IsBare ? Text : Color.FromRgb(104, 82, 44);

    /// <summary>
    /// Look puts its own entries into the same dictionary first, and the indexer overwrites
    /// silently, so a key used in both places would lose Look's value.
    /// </summary>
    public void AddTo(IResourceDictionary resources)
    {
        Add(Background, "BackgroundBrush");
        Add(Text, "TextBrush");
        // The light skin needs a higher alpha here, as for the surfaces and lines below; the
        // placeholder keeps one value for both.
        Add(Fade(Text, IsLight ? 225 : 190), "MutedBrush");
        Add(Fade(Text, 150), "PlaceholderBrush");
        Add(Accent, "AccentBrush");
        Add(Fade(Accent, 70), "AccentWashBrush");
        Add(IsLight ? Colors.White : Color.FromRgb(28, 22, 10), "OnAccentBrush");
        Add(Fade(Colors.White, IsLight ? 90 : 16), "SurfaceBrush");
        Add(Fade(Colors.White, IsLight ? 160 : 38), "HoverBrush");
        Add(Fade(Text, IsLight ? 96 : 64), "LineBrush");
        Add(Raised, "RaisedBrush");
        Add(Fade(Colors.Black, IsLight ? 120 : 170), "ScrimBrush");
        Add(IsLight ? Color.FromRgb(0, 92, 32) : Color.FromRgb(128, 230, 140), "GreenBrush");
        Add(IsLight ? Color.FromRgb(168, 16, 16) : Color.FromRgb(255, 128, 116), "RedBrush");
        Add(Colors.Black, "MessagePlateBrush");
        Add(Color.FromRgb(0, 255, 0), "GoodNewsBrush");
        Add(Color.FromRgb(255, 0, 0), "BadNewsBrush");
        Add(IsLight ? Color.FromRgb(96, 156, 220) : Color.FromRgb(184, 144, 72), "CountPlateBrush");
        Add(Color.FromRgb(243, 236, 220), "ParchmentBrush");
        Add(Color.FromRgb(104, 82, 44), "ParchmentInkBrush");
        Add(Colors.White, "PlateTextBrush");
        Add(Gold, "PlateIconBrush");

        // The keyboard's frame around a chosen button's own, which drawn outside it moves nothing.
        resources["KeyRing"] = new BoxShadows(new BoxShadow { Spread = 3, Color = Text });

        void Add(Color color, string key) => resources[key] = new ImmutableSolidColorBrush(color);
    }

    /// <summary>
    /// Replaces the alpha and does not multiply it, so a colour that is already translucent loses
    /// its own. The alpha must lie within 0 to 255, because the cast does not clamp.
    /// </summary>
    private static Color Fade(Color color, int alpha) => Color.FromArgb((byte)alpha, color.R, color.G, color.B);

    /// <summary>
    /// Drops the background's alpha, which keeps the result opaque even for a skin whose background
    /// is slightly translucent. A share of 0 gives the background and 1 gives the other colour.
    /// </summary>
    private Color Blend(Color other, double share)
    {
        return Color.FromRgb(Mix(Background.R, other.R), Mix(Background.G, other.G), Mix(Background.B, other.B));

        // The cast cuts off the fraction: 96 mixed with 0 at a share of 0.4 is 57.6 and becomes
        // 57.
        byte Mix(byte from, byte to) => (byte)double.Lerp(from, to, share);
    }
}
