/*
 * Wires up everything that casting needs, in one constructor that runs from storage to screens.
 * The reading keeper and the rune bag are created once and handed to all three reading screens,
 * which ChooseSpread then holds together. The questions, the help and the casting screen are built
 * on top of ChooseSpread, since each asks it which mode is open. The properties expose only the
 * parts that the outside needs.
 */
using VuzedorAdaro.Casting.Dialogs;
using VuzedorAdaro.Casting.Help;
using VuzedorAdaro.Casting.MeadOfPoetry;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.Casting;

/// <summary>The ten modes of casting with their questions and help, the readings kept for them, and the label editor.</summary>
public sealed class CastingFeature
{
    /// <summary>
    /// The order of the statements follows the dependencies: each object is passed finished to the
    /// constructors of those below it.
    /// </summary>
    public CastingFeature(
        Ground ground,
        LoreFeature lore,
        StatsStoreFeature tallies,
        ICastJournal journal,
        ICastingAds ads,
        IReversalSwitch reversal,
        IVibrator vibration,
        Pane spreadsScreen)
    {
        var (database, preferences, toast, log, loop) = (ground.Database, ground.Preferences, ground.Toast, ground.Log, ground.Loop);
        var keeper = ground.Add(
            new ReadingKeeper(
                database, new ReadingTempDBManager(database), tallies.StatisticsManager, journal, preferences, ground.Clock, toast, log));
        // One bag serves all the modes, so the reversal switch reaches each of them through it.
        var bag = new RuneBag(ground.Random, reversal);
        // The same label store feeds the position descriptions, the help and the label editor.
        var labels = ground.Add(new SpreadsTemplateDBManager(database));
        SpreadDetail = new SpreadDetail(lore.RuneDetail, labels);
        // Shared by the saved layouts and the pouch, so that both work on the same marks.
        var placeholders = new PlaceHolderArray(loop, ground.Clock);
        var layouts = ground.Add(new SpreadsDBManager(database, placeholders, toast, log));
        var circle = ground.Add(new StoredCastingCircle(preferences));
        ChooseSpread = new ChooseSpread(
            new CastRunes(keeper, bag, SpreadDetail, loop),
            new RunesPouch(keeper, bag, placeholders, layouts, lore.RuneDetail, preferences, loop),
            ground.Add(new MeadOfPoetryManager(keeper, bag, circle, lore.RuneDetail, ground.Random, vibration, preferences, toast, log, loop)),
            ground.Panes);
        // Needs ChooseSpread, and is needed in turn by the dialogs, whose confirmations run its
        // save, leave and cast again actions.
        var actions = new ReadingActions(ChooseSpread, journal, ads);
        ConfirmDialogs = ground.Add(new ConfirmDialogs(ChooseSpread, actions, preferences, toast));
        Screen = new CastingUI(ChooseSpread, ConfirmDialogs, new HintManager(ChooseSpread, labels, lore.TapAnywhere));
        SpreadsUI = new SpreadsUI(spreadsScreen, labels, ground.Discard, toast, log);
    }

    public ChooseSpread ChooseSpread { get; }

    public ConfirmDialogs ConfirmDialogs { get; }

    /// <summary>The screen of the open mode.</summary>
    public CastingUI Screen { get; }

    /// <summary>The description of a spread's position, which the journal shows as well.</summary>
    public SpreadDetail SpreadDetail { get; }

    public SpreadsUI SpreadsUI { get; }
}
