namespace VuzedorAdaro.Runes;

/// <summary>The fixed facts about the 24 runes.</summary>
public static class RuneCatalogue
{
    public const int Count = 24;

    public static IReadOnlyList<Rune> All { get; } = Enum.GetValues<Rune>();

    /// <summary>The other traditional order, kept by the tally columns, the rune hours, the reversed pictures and the name game.</summary>
    public static IReadOnlyList<Rune> DagazBeforeOthala { get; } = [.. All.Take(22), Rune.Dagaz, Rune.Othala];

    public static IReadOnlyList<string> RuneNameArr { get; } = Enum.GetNames<Rune>();

    /// <summary>The rune with exactly this name, if there is one.</summary>
    public static Rune? Find(string? name) => All.Where(rune => rune.Name == name).Cast<Rune?>().FirstOrDefault();

    extension(Rune rune)
    {
        public string Name => RuneNameArr[(int)rune];

        public Aett Aett => (Aett)((int)rune / 8);

        public Rune Partner => (Rune)((int)rune ^ 1);

        /// <summary>A symmetric rune has no reversed form.</summary>
        public bool IsSymmetric => rune is Rune.Gebo or Rune.Hagalaz or Rune.Nauthiz or Rune.Isaz or Rune.Jera
            or Rune.Eihwaz or Rune.Sowilo or Rune.Ingwaz or Rune.Dagaz;

        /// <summary>The name in the table of interpretations.</summary>
        public string DatabaseName => rune switch
        {
            Rune.Kenaz => "kaunan",
            Rune.Berkana => "berkanan",
            _ => rune.Name.ToLowerInvariant(),
        };
    }
}
