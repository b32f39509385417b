/*
 * Checks two things about what lies over the home screen: that toasts leave reachable controls
 * uncovered, and that screens built ahead of use stay hidden. The first test compares the bounds
 * of the toast with those of the controls, at several window sizes and fonts. The second calls
 * Layer.PrepareAll, looks for the built views in the visual tree, and then casts and saves a
 * reading to see that such views show current data once opened.
 */
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.ReadingJournal;
using VuzedorAdaro.Desktop.Runes;
using VuzedorAdaro.Desktop.Shell.Settings;
using VuzedorAdaro.Desktop.Shell.Skins;
using VuzedorAdaro.Desktop.StatsScreen;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

public sealed class LayerTests
{
    [AvaloniaTheory]
    [InlineData(720, 1280, 0)]
    [InlineData(500, 900, 0)]
    [InlineData(400, 900, 0)]
    [InlineData(500, 900, 2)]
    [InlineData(1280, 720, 2)]
    public void A_toast_covers_no_control_that_the_pointer_reaches_in_the_drawer_or_on_the_settings(double width, double height, int font)
    {
        // Controls of the home screen under the drawer's scrim are not reached, and the settings have no gap as high as the
        // toast of the screen-size switch. The widest font wraps the drawer's labels and the toasts' lines.
        using var app = new TestApp { WindowSize = new(width, height) };
        app.StartWithPreferences($$"""{ "font_key": {{font}} }""");
        app.OpenDrawer();
        app.Choose("ddRunePulls", "Daily");
        AssertCoversNothing();
        app.Tap("Settings", "tglRes");
        AssertCoversNothing();

        void AssertCoversNothing()
        {
            // Without a toast there would be nothing to overlap, and the check would prove
            // nothing.
            Assert.NotNull(app.Toast);
            var toast = app.BoundsOf(app.Find<Border>("toast"));
            var covered = app.Shown<Control>()
                .Where(control => control is Button or CheckBox or ComboBox or TextBox && app.IsReachable(control))
                .Where(control => toast.Intersects(app.BoundsOf(control)))
                .Select(control => control.Name ?? AutomationProperties.GetName(control));
            Assert.Empty(covered);
        }
    }

    [AvaloniaFact]
    public void Screens_built_ahead_stay_out_of_sight_and_show_what_is_true_when_they_open()
    {
        using var app = new TestApp();
        app.Settle();
        // Counted before the screens are built, so that a control of theirs coming into sight
        // changes the number.
        var home = app.Shown<Control>().Count();

        Layer.PrepareAll(app.Window);
        app.Settle();

        // SettingsView and SkinsView are asked about but not expected, so building either of them
        // ahead fails the test too.
        Assert.Equal(
            [typeof(CastingView), typeof(SpreadView), typeof(HelpView), typeof(JournalView), typeof(EntryView), typeof(StatisticsView),
             typeof(DateChooserView), typeof(RuneDetailView)],
            Built(app, typeof(CastingView), typeof(SpreadView), typeof(HelpView), typeof(JournalView), typeof(EntryView),
                typeof(StatisticsView), typeof(DateChooserView), typeof(RuneDetailView), typeof(SettingsView), typeof(SkinsView)));
        Assert.Equal((null, home), (app.Title, app.Shown<Control>().Count()));

        app.OpenAndCast(BuiltInSpread.All[0]);
        app.SaveToJournal();
        app.Leave();
        app.Open("Journal");
        Assert.Equal("Odin's Rune", app.TextOf("txtSpread"));
        app.Back();
        app.Open("Statistics");
        // One piece was cast after the statistics were built, so the plates must add up to 1 and
        // not to the earlier state.
        Assert.Equal(1, app.Shown<CountPlate>().Where(plate => plate.Name == "txtAett").Sum(plate => plate.Value));
    }

    /// <summary>
    /// Keeps the order of the views passed in and compares exact types, so a derived view does not
    /// count.
    /// </summary>
    private static Type[] Built(TestApp app, params Type[] views) =>
        [.. views.Where(view => app.Window.GetVisualDescendants().Any(control => control.GetType() == view))];
}
