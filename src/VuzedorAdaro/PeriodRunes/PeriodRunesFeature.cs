/*
 * Builds its three objects once, in the constructor, from services the caller passes in, and hands
 * them out through read-only properties.
 */
using VuzedorAdaro.PeriodRunes.Games;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.PeriodRunes;

/// <summary>The seven runes of the day, week, month or year, the older daily switch, and the learning games.</summary>
public sealed class PeriodRunesFeature
{
    public PeriodRunesFeature(
        Ground ground, LoreFeature lore, StatsStoreFeature tallies, IReversalSwitch reversal, Pane instructions, Pane learningScreen)
    {
        var (preferences, random, toast, log) = (ground.Preferences, ground.Random, ground.Toast, ground.Log);
        var sevenRunes = new SevenRuneDraw(random, reversal);
        Notifications = ground.Add(
            new Notifications(preferences, ground.Clock, sevenRunes, tallies.StatisticsManager, lore.RuneDetail, toast, log));
        // Shares its preferences with Notifications, whose Start turns a stored on or off of this
        // switch into Daily or None and then deletes that key.
        NotificationToggle = ground.Add(new NotificationToggle(preferences, instructions.Show));
        // Unlike the two above, this is not added to the ground; only the match game is given its
        // loop.
        LearningManager = new LearningManager(
            learningScreen, new MatchGame(ground.Loop, random, ground.Device.Vibrator, log), new NameGame(random, log));
    }

    public Notifications Notifications { get; }

    public NotificationToggle NotificationToggle { get; }

    public LearningManager LearningManager { get; }
}
