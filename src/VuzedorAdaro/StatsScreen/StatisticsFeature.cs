/*
 * Builds the date chooser, the counts, the ranking and the tally editor, then hands them to
 * StatsUI, the only one of them exposed here.
 */
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.StatsScreen;

/// <summary>The statistics screen with its date chooser, its shading by rank and its tally editor.</summary>
public sealed class StatisticsFeature
{
    public StatisticsFeature(Ground ground, LoreFeature lore, StatsStoreFeature tallies, Pane screen)
    {
        var (clock, toast, log) = (ground.Clock, ground.Toast, ground.Log);
        // All five states share this one tween manager, so a new state finds and cancels the fade
        // an earlier one began.
        var dayButton = DayButtonTemplate.OnParchment(new UITweenManager(ground.Loop, log));
        var picker = ground.Add(new DateRangePicker(PickerKind.Single_DateRangePicker, dayButton, clock, log) { ShowDaysInOtherMonths = true });
        var dateText = ground.Add(new DateText(picker, clock));
        // The ranking and StatsUI take the same table, so shades land on the very counts it holds.
        var counts = new CountTable();
        var ranking = ground.Add(new ColorRanking(screen, ground.Preferences, counts));
        var editor = new TallyEditor(screen, tallies.StatisticsManager, clock, toast, log);
        StatsUI = new StatsUI(screen, tallies.StatisticsManager, editor, counts, ranking, dateText, lore.RuneDetail, clock, toast, log);
    }

    public StatsUI StatsUI { get; }
}
