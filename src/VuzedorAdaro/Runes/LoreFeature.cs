/*
 * Builds the objects behind the rune texts and wires them together, once, in the constructor.
 * Those handed to ground.Add are scene components with a Start of their own; RuneDetail and
 * InterpretationEditor are not, and are only constructed. Both share one DIYRunes, so they read
 * and save the same interpretations.
 */
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>The runes' texts, the user's interpretations, the description and the screen on which every rune is read.</summary>
public sealed class LoreFeature
{
    /// <param name="settingsScreen">Where the poems' page and the attribution open.</param>
    public LoreFeature(Ground ground, Pane runesScreen, Pane settingsScreen)
    {
        var (preferences, log) = (ground.Preferences, ground.Log);
        TapAnywhere = ground.Add(new TapAnywhereSwitch(preferences));
        DescriptionDisplay = ground.Add(new DescriptionDisplay(preferences, ground.Toast, log));
        DateTimeHUD = ground.Add(new DateTimeHUD(preferences, ground.Clock, ground.Loop));
        Poems = ground.Add(new RunePoemsManager(preferences, settingsScreen));
        // Poems and DateTimeHUD must be assigned before this line, which passes them on through
        // the properties; earlier they would still be null.
        RuneDescriptions = ground.Add(new RuneDescriptions(preferences, ground.Settings, Poems, DateTimeHUD, settingsScreen));
        // Kept local because it is reached only through the two objects built below.
        var interpretations = ground.Add(new DIYRunes(ground.Database, RuneDescriptions, ground.Toast, log));
        RuneDetail = new RuneDetail(interpretations, DescriptionDisplay, TapAnywhere, ground.Panes, ground.Discard);
        InterpretationEditor = new InterpretationEditor(runesScreen, interpretations, ground.Discard, log);
    }

    public TapAnywhereSwitch TapAnywhere { get; }

    public DescriptionDisplay DescriptionDisplay { get; }

    public DateTimeHUD DateTimeHUD { get; }

    public RunePoemsManager Poems { get; }

    public RuneDescriptions RuneDescriptions { get; }

    public RuneDetail RuneDetail { get; }

    public InterpretationEditor InterpretationEditor { get; }
}
