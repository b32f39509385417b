namespace VuzedorAdaro.Shell.Skins;

/// <summary>The colours, the decorated button and the home design. The values are stored.</summary>
public enum Skin
{
    StoneYgg,
    RuneSword,
    HuginnMuninn,
    Mjolnir,
    MeadPoetry,
}

/// <summary>The picture behind the spreads: a stave on white cloth, or as lines in the skin's tint. The values are stored.</summary>
public enum SpreadDesign
{
    VegWhite,
    VegTrans,
    WhiteSpread,
    ValWhite,
    ValTrans,
    AegWhite,
    AegTrans,
}

public static class SpreadDesignExtensions
{
    extension(SpreadDesign design)
    {
        /// <summary>Only the stave's lines, in the skin's tint, with no cloth under them.</summary>
        public bool IsBare => design is SpreadDesign.VegTrans or SpreadDesign.ValTrans or SpreadDesign.AegTrans;
    }
}

/// <summary>What the pieces are made of. The values are stored; any other draws the rune on an empty piece.</summary>
public enum RuneDesign
{
    Wood,
    Stone,
}
