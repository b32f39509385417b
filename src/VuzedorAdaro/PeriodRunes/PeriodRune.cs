using VuzedorAdaro.Runes;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>One of the seven runes of a period. A text that names no rune goes with a blank piece.</summary>
public sealed record PeriodRune(int Slot, string Text)
{
    private static readonly string[] LifeAreas = ["Overall", "Health", "Finances", "Travel", "Home", "Relationships", "Career"];

    public string LifeArea => LifeAreas[Slot];

    public Piece Piece => new(RuneCatalogue.Find(Text.Replace(Stave.MerkstaveMark, "")), IsTurned: Text.Contains(Stave.MerkstaveMark));
}
