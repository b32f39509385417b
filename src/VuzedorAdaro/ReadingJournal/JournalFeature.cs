using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>
/// The journal: its table and the record of each cast, which casting writes into, and then its screen, which redraws a
/// spread with casting's own description of a position.
/// </summary>
public sealed class JournalFeature
{
    private readonly Ground _ground;
    private readonly LoreFeature _lore;
    private readonly Pane _screen;

    public JournalFeature(Ground ground, LoreFeature lore, StatsStoreFeature tallies, Pane screen)
    {
        (_ground, _lore, _screen) = (ground, lore, screen);
        var (preferences, clock, toast) = (ground.Preferences, ground.Clock, ground.Toast);
        Manager = ground.Add(new JournalManager(ground.Database));
        Recorder = new JournalRecorder(Manager, lore.DateTimeHUD, preferences, clock, ground.Random, toast);
        MakeEntry = ground.Add(
            new MakeEntry(screen, ground.Database, Manager, tallies.StatisticsManager, preferences, clock, ground.Random, ground.Discard, toast));
    }

    public JournalManager Manager { get; }

    public JournalRecorder Recorder { get; }

    public MakeEntry MakeEntry { get; }

    /// <summary>The list and the entry view, once casting is there to describe a spread's positions.</summary>
    public JournalUI MakeScreen(SpreadDetail spreadDetail)
    {
        var (preferences, toast, log) = (_ground.Preferences, _ground.Toast, _ground.Log);
        var entry = new EntryDisplay(
            _screen, Manager, _lore.RuneDetail, spreadDetail, _lore.TapAnywhere, preferences, _ground.Discard, toast, log);
        return new JournalUI(_screen, Manager, entry, MakeEntry, toast);
    }
}
