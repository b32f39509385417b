using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes.Lore;

namespace VuzedorAdaro.Runes;

/// <summary>One of the medieval poems, and the switch that adds it to the descriptions.</summary>
public sealed record RunePoem(string Name, StoredSwitch Switch)
{
    public string Title => $"{Name} Rune Poem";

    public string PieceOf(Rune rune) => Switch.IsOn
        ? $"\n\n{Title}: " + (RuneBook.Of(rune).Stanza(Name) is { } stanza ? $"\n\"{stanza}\"" : "<i>No stanza</i>")
        : "";
}

/// <summary>The three rune poems and their settings panel.</summary>
public sealed partial class RunePoemsManager(Preferences preferences, Pane settingsScreen) : ObservableObject, ISceneComponent
{
    public RunePoem NorwegianPoem { get; } = new("Norwegian", StoredSwitch.NonZero(preferences, "tglNor"));

    public RunePoem IcelandicPoem { get; } = new("Icelandic", StoredSwitch.NonZero(preferences, "tglIce"));

    public RunePoem AngloSaxonPoem { get; } = new("Anglo-Saxon", StoredSwitch.NonZero(preferences, "tglAng"));

    public IReadOnlyList<RunePoem> Poems => [NorwegianPoem, IcelandicPoem, AngloSaxonPoem];

    /// <summary>The page of the poems' switches.</summary>
    public Pane Settings { get; } = settingsScreen.Page("Rune poem settings");

    public void Start()
    {
        foreach (var poem in Poems)
            poem.Switch.WriteDefault();
    }

    [RelayCommand]
    private void RunePoemSettings(bool shown) => Settings.SetShown(shown);
}
