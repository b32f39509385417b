namespace VuzedorAdaro.Runes;

/// <summary>The 24 elder runes. The value is the rune index that is shown, stored and looked up.</summary>
public enum Rune
{
    Fehu, Uruz, Thurisaz, Ansuz, Raido, Kenaz, Gebo, Wunjo,
    Hagalaz, Nauthiz, Isaz, Jera, Eihwaz, Perthro, Algiz, Sowilo,
    Tiwaz, Berkana, Ehwaz, Mannaz, Laguz, Ingwaz, Othala, Dagaz,
}

/// <summary>The three groups of eight runes.</summary>
public enum Aett
{
    Freya,
    Heimdall,
    Tyr,
}
