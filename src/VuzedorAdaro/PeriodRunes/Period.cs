namespace VuzedorAdaro.PeriodRunes;

/// <summary>The options of the period dropdown. The value is what is stored.</summary>
public enum Period
{
    None,
    Daily,
    Weekly,
    Monthly,
    Yearly,
}
