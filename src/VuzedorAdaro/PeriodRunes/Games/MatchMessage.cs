namespace VuzedorAdaro.PeriodRunes.Games;

/// <summary>What the matching game's message line says: good news in green, bad news in red.</summary>
public sealed record MatchMessage(string Text, bool IsGood, double Size = 105)
{
    public static MatchMessage Match { get; } = new("Match Found!", IsGood: true);

    public static MatchMessage Miss { get; } = new("Not a Match!", IsGood: false);

    public static MatchMessage Won { get; } = new("You've won!", IsGood: true);

    public static MatchMessage Lost { get; } = new("You've lost! Try again!", IsGood: false, Size: 69);
}
