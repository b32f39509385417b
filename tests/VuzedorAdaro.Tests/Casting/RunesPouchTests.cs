/*
 * Covers the Runes Pouch mode, where places are marked on a cloth, the pouch casts a rune on each,
 * and later presses on it draw further runes. Tests send pointer and key input to the window and
 * compare the board's markers, the stones and the stored cells. Pointer positions are window
 * points with y running down, while a Spot is measured from the cloth's centre at (360, 532) with
 * y running up. The clock has to be moved with Wait before delayed draws, placements and writes
 * can be seen.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Casting;

public sealed class RunesPouchTests
{
    /// <summary>
    /// A window point on the pouch, for presses and drags that need a position instead of a label.
    /// </summary>
    private static readonly Point Pouch = new(130, 1000);

    [AvaloniaFact]
    public void Runes_fall_where_the_finger_last_was_on_the_field_and_an_idle_tap_casts_nothing()
    {
        // German writes decimals with a comma, which would clash with the comma between the
        // coordinates, so the cells must keep the dot whatever the culture.
        using var app = new TestApp { Culture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE") };
        app.Tap("Runes Pouch", "Pouch");
        app.Wait(1);
        Assert.False(app.Find<Button>("goJournal").IsEffectivelyEnabled);

        app.Place(new Point(400, 900));
        app.Drag(new Point(400, 900), new Point(361.5, 534.25));
        app.Place(new Point(362, 534));
        // None of these presses, nor opening the help, may move or clear the places already set.
        app.Tap("btnBack", "Cancel", "Help", "btnBack");
        app.Wait(0.1);
        app.Tap("Pouch", "Pouch");
        app.Wait(1);

        // Worked from the centre, 361.5 - 360 gives 1.5 and 532 - 534.25 gives -2.25. Two cells in
        // all also mean that the second tap on the pouch drew nothing extra.
        Assert.Equal(["1.5,-2.25|", "2,-2|"], app.Cells("RunesPouch").Select(cell => cell[..(cell.IndexOf('|') + 1)]));
        Assert.Equal(2, app.SavedPreferences.GetInt("diyNxtRune"));
    }

    /// <summary>
    /// A slow drag and one of a hundredth of a second must end alike, with the rune under the point
    /// of release even if the pointer gets there first.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.4)]
    [InlineData(0.01)]
    public void Pressing_the_pouch_dragging_and_letting_go_draws_and_drops_one_rune(double seconds)
    {
        using var app = new TestApp();
        app.OpenAndCast(CastingMode.RunesPouch);

        app.Drag(Pouch, new Point(560, 732), seconds);
        app.Wait(0.2);

        // Three runes are already cast, so the new one takes index 3. The point (560, 732) is 200
        // right of the centre and 200 below it.
        Assert.StartsWith("200,-200|", app.Cells("RunesPouch")[3]);
        Assert.Equal(new Point(560, 732), app.CentreOf(app.Stones[3]));
        Assert.Equal((4, "Runes Pouch"), (app.Counted, app.Title));
    }

    [AvaloniaFact]
    public void A_dragged_piece_stays_under_the_pointer_is_stored_as_it_moves_and_lands_within_reach()
    {
        using var app = new TestApp();
        app.OpenAndCast(CastingMode.RunesPouch);

        app.Press(new Point(220, 400));
        app.MoveTo(new Point(320, 300));
        app.Wait(0.02);
        // The stone is gripped 20 to the right of its centre, and that offset is kept: with the
        // pointer at 320 the centre is at 300. The cell then reads 300 - 360 = -60 and 532 - 300 =
        // 232.
        Assert.Equal(new Point(300, 300), app.CentreOf(app.Stones[0]));
        Assert.StartsWith("-60,232|", app.Cells("RunesPouch")[0]);

        // Held still, it is not written again.
        using (app.Failing("UPDATE", "ReadingTemp"))
            app.Wait(1);

        app.MoveTo(new Point(2000, -500));
        app.Release(new Point(2000, -500));
        // Far outside the window, the piece is held at 264 on both axes, which is
        // Field.LargePieceReach.
        Assert.StartsWith("264,264|", app.Cells("RunesPouch")[0]);
        Assert.Equal("Runes Pouch", app.Title);
    }

    /// <summary>
    /// Both nearness and time matter. Clicks 0.3 s apart count as one double click at about 2.8
    /// pixels but not at about 5.8, and after 0.6 s even the near pair gives two places.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.3, 205, 703, 2)]
    [InlineData(0.3, 202, 702, 1)]
    [InlineData(0.6, 202, 702, 2)]
    public void Two_clicks_place_two_placeholders_unless_they_make_a_double_click(double apart, double x, double y, int placed)
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        app.Tap(new Point(200, 700));
        app.Wait(apart);
        app.Tap(new Point(x, y));
        app.Wait(0.1);

        Assert.Equal(placed, Markers(app).Count);
        // A further click must still add one, so the double click leaves nothing stuck.
        app.Place(new Point(400, 500));
        Assert.Equal(placed + 1, Markers(app).Count);
    }

    [AvaloniaTheory]
    [InlineData(10, 700)]
    [InlineData(360, 58)]
    public void A_press_that_starts_beside_the_field_places_once_it_moves_in(double x, double y)
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        app.Press(new Point(x, y));
        app.Wait(0.1);
        Assert.Empty(Markers(app));

        app.MoveTo(new Point(100, 700));
        app.Wait(0.1);
        // FromCanvas takes y counted up from the foot of a height of 1280, so the window's 700
        // becomes 580.
        Assert.Equal([Field.FromCanvas(100, 580)], Markers(app));
        app.Release(new Point(100, 700));
        app.Wait(0.1);
        // The place set by the held press is final once released, so the next click adds a second
        // and does not move the first.
        app.Place(new Point(400, 700));
        Assert.Equal(2, Markers(app).Count);
    }

    [AvaloniaFact]
    public void Plain_clicks_draw_into_the_next_free_slots_until_the_pouch_is_empty()
    {
        using var app = new TestApp();
        app.OpenAndCast(CastingMode.RunesPouch);
        // Three of the 24 runes are already out, so 21 clicks empty the pouch and the last two
        // must do nothing.
        for (var click = 0; click < 23; click++)
            app.Tap(Pouch);
        app.Wait(0.15);

        Assert.Equal((24, 24, 24), (app.Pieces.DistinctBy(piece => piece.Rune).Count(), app.Cells("RunesPouch").Count, app.Counted));
        // Clicked runes must not be put on top of one another.
        Assert.Equal(24, app.Pieces.DistinctBy(piece => piece.Position).Count());
        Assert.False(app.Find<PouchButton>("Pouch").IsEffectivelyEnabled);
    }

    [AvaloniaTheory]
    [InlineData("Cast Again")]
    [InlineData("btnBack")]
    public void A_draw_that_is_still_waiting_does_nothing_once_the_board_is_cleared(string button)
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "tglAgain": 1, "tglBack": 1 }""");
        app.OpenAndCast(CastingMode.RunesPouch);

        // The draw is delayed, so clearing the board right after the tap catches it while it
        // waits. The tally must stay at the 3 runes of the opening cast, even after a full second.
        app.Tap("Pouch", button);
        app.Wait(1);

        Assert.Equal(3, app.Counted);
        Assert.False(app.Scene.Casting.ChooseSpread.Pouch.BlRunesCasted);
    }

    [AvaloniaFact]
    public void A_dropdown_that_the_cast_hides_under_a_pressed_button_does_not_open()
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        app.Place(new Point(200, 400));
        var dropdown = app.Find<ComboBox>("ddSpread");
        // Measured before the cast, because the dropdown is hidden afterwards and the press has to
        // land where it was.
        var point = app.CentreOf(dropdown);

        app.Tap("Pouch");
        app.Drag(point, point);

        Assert.Equal((1, false), (app.Pieces.Count, dropdown.IsDropDownOpen));
    }

    [AvaloniaFact]
    public void Layouts_are_saved_loaded_added_to_and_deleted()
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        Save("Cross");
        app.Place(new(200, 400), new(500, 450));
        Save(" ");
        Save("Cross");
        Save("Cross");
        Save("cross");
        // The toasts answer the five saves in order. Before any place is set there is nothing to
        // save, and cross is accepted next to Cross because names differ by case.
        Assert.Equal(
            ["Nothing to save!", "Spread name can't be empty!", "Spread added!", "Spread name already exists!", "Spread added!"],
            app.Toasts);
        // Positions count from 0, and y is stored from the foot up: 1280 - 400 = 880 and 1280 -
        // 450 = 830.
        Assert.Equal(
            ["0 200.0 880.0", "1 500.0 830.0"], app.Column("SELECT position || ' ' || xCoord || ' ' || yCoord FROM SavedSpreads LIMIT 2"));

        app.Restart();
        app.Tap("Runes Pouch");
        app.Choose("ddSpread", "cross");
        app.Place(new Point(360, 532));
        Save("Three");
        // Saving under a new name leaves the loaded layout chosen, so the Delete that follows
        // removes cross and not Three.
        Assert.Equal("cross", app.Find<ComboBox>("ddSpread").SelectedItem);
        app.Tap("Delete");
        Assert.Equal(["My Spreads", "Cross", "Three"], app.Find<ComboBox>("ddSpread").Items);
        Assert.Equal("My Spreads", app.Find<ComboBox>("ddSpread").SelectedItem);
        Assert.Empty(app.Find<Board>("board").Markers!);

        app.Place(new(200, 400), new(500, 450), new Point(360, 532));
        // Lets the first two places in and stops the third, so the count of 0 below shows that a
        // layout is stored whole or not at all.
        app.Execute("CREATE TEMP TRIGGER stop BEFORE INSERT ON SavedSpreads WHEN new.position = 2 BEGIN SELECT RAISE(ABORT, 'full'); END");
        Save("Half");
        Assert.Single(app.TakeErrors());
        Assert.Equal("0", app.Value("SELECT COUNT(*) FROM SavedSpreads WHERE spreadName = 'Half'"));

        // Deleting with no layout chosen deletes nothing, and leaves the cloth as it is.
        app.Tap("Delete");
        Assert.Equal(3, app.Find<Board>("board").Markers!.Count);

        void Save(string name)
        {
            app.Type("txtName", name);
            app.Tap("Save spread");
            app.Wait(1);
        }
    }

    [AvaloniaFact]
    public void A_long_layout_name_is_cut_in_the_dropdown_and_its_open_list_and_read_whole_on_hover()
    {
        const string name = "A very long name for the layout of my evening stones";
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        app.Place(new Point(200, 400));
        app.Type("txtName", name);
        app.Tap("Save spread");
        app.Wait(1);
        Assert.Equal("", app.TextOf("txtName"));

        // The name field holds the next layout's name, which choosing one leaves alone.
        app.Type("txtName", "Next");
        // Goes from a layout to the heading entry and back, so that both kinds of choice are seen
        // to leave the field alone.
        foreach (var layout in new[] { name, "My Spreads", name })
        {
            app.Choose("ddSpread", layout);
            Assert.Equal("Next", app.TextOf("txtName"));
        }

        var dropdown = app.Find<ComboBox>("ddSpread");
        // The list has to be open, since its items are on screen to be found only then.
        app.Tap(dropdown);

        Assert.All(new Control[] { dropdown, app.Find<ComboBoxItem>(name) }, box =>
        {
            var label = box.GetVisualDescendants().OfType<TextBlock>().Single(text => text.Text == name);
            // A collapsed line is one that was trimmed to fit, and Single also rules out a name
            // wrapped onto a second line.
            Assert.True(label.TextLayout.TextLines.Single().HasCollapsed, $"{name} is drawn whole in a {box.GetType().Name}.");
            Assert.Equal(name, ToolTip.GetTip(box));
        });
    }

    [AvaloniaFact]
    public void From_the_question_tab_enter_the_arrows_enter_tab_and_enter_cast_two_runes_where_the_cursor_was()
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        Assert.Equal((true, false), (app.Shows("Click where the runes should fall."), app.Shows("clothKeys")));
        app.PressKey(PhysicalKey.Tab);
        Assert.Equal("clothCursor", Focused(app).Name);

        // The cloth says how the keys work it while they do, in place of the line for the mouse.
        Assert.Equal((false, "Arrows move the mark; Enter sets a place."), (app.Shows("Click where the runes should fall."), app.TextOf("clothKeys")));
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.1);
        // The cursor starts at the cloth's centre, whose y is shown from the foot up: 1280 - 532 =
        // 748.
        Assert.Equal("x: 360, y: 748", app.TextOf("fingerCoord"));
        app.PressKey(PhysicalKey.ArrowRight, RawInputModifiers.Shift);
        app.PressKey(PhysicalKey.ArrowUp);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.1);
        // Shift with an arrow moves 96 and a plain arrow 16, so the second place is 96 right and
        // 16 up.
        Assert.Equal([new Spot(0, 0), new Spot(96, 16)], Markers(app));

        // The cursor keeps to where a placeholder lies whole on the cloth.
        for (var press = 0; press < 5; press++)
            app.PressKey(PhysicalKey.ArrowLeft, RawInputModifiers.Shift);
        // Five large steps would lead from 96 to -384, but the cursor stops at -264.
        Assert.Equal(new Spot(-Field.LargePieceReach, 16), app.Find<ClothCursor>("clothCursor").Spot);

        app.PressKey(PhysicalKey.Tab);
        Assert.Equal("tfRuneArea", Focused(app).Name);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.1);
        Assert.Equal([new Spot(0, 0), new Spot(96, 16)], app.Pieces.Select(piece => piece.Position));
        Assert.Equal(2, app.Counted);

        // Now Tab reaches the runes on the cloth, and then the pouch.
        app.Find<TextBox>("questionInputDIY").Focus(NavigationMethod.Tab);
        // Select is lazy, so the Tabs are pressed only while the assertion below walks the
        // sequence. Walking it a second time would press them again.
        var reached = Enumerable.Range(0, 3).Select(_ =>
        {
            app.PressKey(PhysicalKey.Tab);
            return Focused(app);
        });
        Assert.Equal([.. app.Stones, app.Find<Control>("tfRuneArea")], reached);
    }

    [AvaloniaFact]
    public void A_rune_drawn_beside_the_pouch_is_picked_up_moved_and_put_down_with_the_keys_as_a_drag_would()
    {
        using var app = new TestApp();
        app.OpenAndCast(CastingMode.RunesPouch);
        var pouch = app.Find<Button>("tfRuneArea");
        pouch.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.2);
        var drawn = app.Stones[3];
        Assert.True(Field.IsBelow(drawn.Piece.Position));

        // Shift and Tab go back from the pouch to the rune beside it.
        app.PressKey(PhysicalKey.Tab, RawInputModifiers.Shift);
        Assert.Same(drawn, Focused(app));
        app.PressKey(PhysicalKey.Enter);
        app.PressKey(PhysicalKey.ArrowUp, RawInputModifiers.Shift);
        app.PressKey(PhysicalKey.ArrowRight);
        app.Wait(0.1);
        // The upward step is reckoned from the lowest reach on the cloth, not from the rune's true
        // height beside the pouch: -264 + 96 = -168. Sideways it is -40 + 16 = -24.
        var onCloth = new Spot(-40 + ArrowSteps.Step, -Field.LargePieceReach + ArrowSteps.LargeStep);
        Assert.Equal(onCloth, drawn.Piece.Position);
        // On a rune beside the pouch, Enter picks it up and must not open the detail.
        Assert.False(app.Scene.Lore.RuneDetail.Pane.IsShown);
        app.PressKey(PhysicalKey.Enter);
        Assert.StartsWith("-24,-168|", app.Cells("RunesPouch")[3]);
        // Moving a rune is not another draw, so the tally stays at three cast and one drawn.
        Assert.Equal(4, app.Counted);

        // Put down on the cloth, it is read as a click would; the next one drawn is taken back by Escape.
        app.PressKey(PhysicalKey.Enter);
        Assert.True(app.Scene.Lore.RuneDetail.Pane.IsShown);
        app.PressKey(PhysicalKey.Escape);
        pouch.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.2);
        var next = app.Stones[4];
        var beside = next.Piece.Position;
        next.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.PressKey(PhysicalKey.ArrowUp);
        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.1);
        // Escape puts the rune back where it was picked up, and must not also leave the mode.
        Assert.Equal((beside, "Runes Pouch"), (next.Piece.Position, app.Title));
        Assert.Equal(onCloth, drawn.Piece.Position);
    }

    private static Control Focused(TestApp app) => (Control)app.Window.FocusManager!.GetFocusedElement()!;

    /// <summary>
    /// The board may have no marker list at all, which counts as an empty one here.
    /// </summary>
    private static IReadOnlyList<Spot> Markers(TestApp app) => app.Find<Board>("board").Markers ?? [];
}
