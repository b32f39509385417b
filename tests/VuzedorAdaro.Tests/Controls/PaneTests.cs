/*
 * Checks the order in which open layers close, once through the running app with Escape and the
 * back arrow, and once on Pane objects without a window. The pane test builds a small tree of
 * owners, shows the panes in a mixed order, and reads the stack from panes.Open, lowest first. The
 * last test covers what opening the help does to the clarifiers and how often a reading is saved.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>What is open is one stack: the keys, the back arrow and what is drawn on top all follow it.</summary>
public sealed class PaneTests
{
    [AvaloniaFact]
    public void Escape_and_the_back_arrow_close_the_topmost_layer_first()
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Tap(app.Stones[0]);
        app.Tap("tglTextStyle");
        Assert.True(app.Shows("txtFontSize"));

        // The tray lies over the description, so one press closes only the tray.
        app.PressKey(PhysicalKey.Escape);
        Assert.Equal((true, false), (app.Scene.Lore.RuneDetail.Pane.IsShown, app.Shows("txtFontSize")));

        // The tray belongs to the description that opened it, and the back arrow closes it before the description.
        app.Tap("tglTextStyle");
        app.Back();
        Assert.Equal((true, false), (app.Scene.Lore.RuneDetail.Pane.IsShown, app.Shows("txtFontSize")));
        app.Tap("tglTextStyle");
        app.Back();
        app.Back();
        Assert.False(app.Scene.Lore.RuneDetail.Pane.IsShown);
        // The description opened again must come without the tray that was open in it earlier.
        app.Tap(app.Stones[0]);
        Assert.False(app.Shows("txtFontSize"));
        app.PressKey(PhysicalKey.Escape);

        app.Leave();
        app.Open("Statistics");
        app.Tap("txtPickDate");
        Assert.True(app.Scene.Statistics.StatsUI.Chooser.IsShown);
        app.Back();
        Assert.Equal(("Statistics", false), (app.Title, app.Scene.Statistics.StatsUI.Chooser.IsShown));
        app.Back();
        Assert.Null(app.Title);
    }

    [AvaloniaFact]
    public void A_pane_opened_later_lies_higher_an_owner_closes_what_belongs_to_it_and_an_advertisement_stays_on_top()
    {
        using var scene = new TestScene();
        var panes = scene.Scene.Panes;
        // Panes already open would otherwise turn up in the lists compared below.
        foreach (var open in panes.Open)
            open.Close();
        var (screen, advertisement) = (panes.Screen("A screen"), panes.Above("An advertisement", 1));
        // The screen owns the dialog and the page, and the dialog owns its own dialog; the
        // question belongs to none of them.
        var (dialog, question) = (screen.Over("A dialog"), panes.Over("A question"));
        var (page, itsDialog) = (screen.Page("A page"), dialog.Over("A dialog's dialog"));
        var closed = new List<Pane>();
        foreach (var pane in new[] { screen, dialog, page, itsDialog })
            pane.Closed += () => closed.Add(pane);

        screen.Show();
        advertisement.Show();
        dialog.Show();
        question.Show();
        page.Show();
        itsDialog.Show();
        // The order is that of the Show calls, except for the advertisement: shown second, it
        // stays last because it was made with Above.
        Assert.Equal([screen, dialog, question, page, itsDialog, advertisement], panes.Open);
        Assert.False(panes.IsHome);

        // What belongs to what belongs to it closes with it too, the topmost first.
        screen.Close();
        Assert.Equal([question, advertisement], panes.Open);
        // The reverse of the order in which they were shown; the question, which lay among them,
        // is left open.
        Assert.Equal([itsDialog, page, dialog, screen], closed);
        Assert.Equal((false, 0), (dialog.IsShown, question.Depth));
        // True although a question and an advertisement are still open, so neither of these counts
        // as being away from home.
        Assert.True(panes.IsHome);
    }

    [AvaloniaFact]
    public void The_help_hides_the_clarifiers_and_a_reading_is_saved_once_however_often_it_is_asked()
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Tap("Show Clarify");
        Assert.True(app.Scene.Casting.ChooseSpread.CastRunes.ClarifyOpen);
        app.Tap("Help");
        Assert.False(app.Scene.Casting.ChooseSpread.CastRunes.ClarifyOpen);
        app.PressKey(PhysicalKey.Escape);

        var screen = app.Scene.Casting.ChooseSpread.Open!;
        // Calling the action directly passes by the dialog, so the second call reaches the saving
        // itself and must add no row.
        app.Scene.Casting.ConfirmDialogs.Save.Action(screen);
        app.Scene.Casting.ConfirmDialogs.Save.Action(screen);
        Assert.Equal("1", app.Value("SELECT COUNT(*) FROM JournalTable"));
    }
}
