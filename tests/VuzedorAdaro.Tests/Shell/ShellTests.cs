/*
 * Covers the frame around the screens: drawer, navigation, looks, settings, music panel, layout
 * table and window size. The tests drive a headless window through TestApp with taps, drags, keys
 * and a clock that moves only by Wait, and then look at shown controls, stored preferences or
 * rendered pixels. Around compares the pixels next to a control before and after it has focus, and
 * HeapBytes measures what repeated navigation keeps. Restart shows whether a choice was stored or
 * only applied.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using VuzedorAdaro.Desktop;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Shell.Navigation;
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.Shell.Skins;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell;

public sealed class ShellTests
{
    /// <summary>
    /// Each name is both the button in the drawer and the title of the screen it opens.
    /// </summary>
    private static readonly string[] MenuScreens = ["Runes", "Journal", "Statistics", "Spreads", "Learning", "Skins", "Settings"];

    /// <summary>
    /// After a slow drag the distance decides: from 20, 360 is not far enough and 380 is. A quick
    /// swipe needs only 40 units in its direction, but opens the drawer only if it starts near the
    /// edge, not at 300.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false, 20, 60, 0.2, DrawerState.Open)]
    [InlineData(false, 20, 360, 1, DrawerState.Closed)]
    [InlineData(false, 20, 380, 1, DrawerState.Open)]
    [InlineData(false, 300, 700, 0.2, DrawerState.Closed)]
    [InlineData(true, 400, 360, 0.2, DrawerState.Closed)]
    [InlineData(true, 400, 300, 1, DrawerState.Open)]
    public void The_drawer_follows_a_swipe_and_settles_by_distance_after_a_slow_drag(
        bool open, int from, int to, double seconds, DrawerState end)
    {
        using var app = new TestApp();
        if (open)
            app.OpenDrawer();

        app.Drag(new Point(from, 160), new Point(to, 160), seconds);
        app.Wait(0.3);

        Assert.Equal(end, app.Scene.Shell.HamburgerMenu.CurrentState);
        Assert.Null(app.Title);
    }

    /// <summary>
    /// Going back leads to the open drawer, which is why it still has to be closed after the loop.
    /// </summary>
    [AvaloniaFact]
    public void Every_screen_of_the_menu_leads_back_and_the_dimmed_area_closes_the_drawer()
    {
        using var app = new TestApp();
        foreach (var screen in MenuScreens)
        {
            app.Open(screen);
            Assert.Equal(screen, app.Title);
            app.Back();
        }

        app.Tap(new Point(620, 900));
        app.Wait(0.3);
        Assert.True(app.Scene.Shell.HamburgerMenu.IsClosed);
        Assert.Null(app.Title);
        Assert.True(app.Shows("goSkinDesign") && app.Shows("Odin's Rune"));
    }

    [AvaloniaFact]
    public void A_screen_that_cannot_read_its_table_does_not_open_and_leaves_the_drawer_and_every_other_screen_in_reach()
    {
        using var app = new TestApp();
        // The renamed column makes the screen's query fail as it opens.
        app.Execute("ALTER TABLE StatsTable RENAME COLUMN isaz TO isaz_old");

        app.Open("Statistics");
        Assert.Null(app.Title);
        Assert.Equal("This screen could not be opened.", app.Toast);
        Assert.Contains("no such column: isaz", Assert.Single(app.TakeErrors()), StringComparison.Ordinal);
        // The failed panel must not stay marked as shown, or it could stand in the way of the
        // other screens.
        Assert.False(app.Scene.Menu.Statistics.IsShown);

        foreach (var screen in MenuScreens.Except(["Statistics"]))
        {
            app.Open(screen);
            Assert.Equal(screen, app.Title);
            app.Back();
        }

        app.CloseDrawer();
        Assert.True(app.Shows("goSkinDesign") && app.Shows("btnMenu") && app.Shows("Odin's Rune"));
    }

    [AvaloniaFact]
    public void Going_to_every_screen_and_back_again_and_again_keeps_nothing()
    {
        using var app = new TestApp();
        void Round()
        {
            foreach (var screen in MenuScreens)
            {
                app.Open(screen);
                app.Back();
                app.CloseDrawer();
            }
        }

        // The first rounds fill caches and build views once, so that only growth from later rounds
        // is measured.
        for (var round = 0; round < 5; round++)
            Round();
        var before = HeapBytes();
        // The bound of 256 KB leaves about 6 KB a round for noise; 45 KB kept in each of 40 rounds
        // would come to 1,800 KB. Shrinking is fine, hence the open lower end.
        for (var round = 0; round < 40; round++)
            Round();

        // Each round once kept about 45 KB: the home emblem's clipping, made at every frame, hung on its shapes.
        Assert.InRange(HeapBytes() - before, long.MinValue, 256 * 1024);
    }

    [AvaloniaFact]
    public void The_four_looks_apply_at_once_and_are_kept()
    {
        using var app = new TestApp();
        app.Open("Skins");
        app.Tap("Two Ravens", "Helm in lines", "Wood", "Uncial Antiqua");
        Assert.Equal(["Skin design changed!", "Spread design changed!", "Rune design changed!", "Font design changed!"], app.Toasts);
        // The colour is checked before the restart, to show that the skin applies at once; the
        // checks after it cover what was stored.
        Assert.Equal(Color.FromRgb(153, 213, 255), BackgroundOf(app));

        app.Restart();
        Assert.Equal(Skin.HuginnMuninn, app.Shown<HomeDesign>().Single().Skin);
        app.Tap("Odin's Rune", "Cast Runes");
        Assert.Equal(SpreadDesign.AegTrans, app.Shown<Cloth>().Single().Design);
        Assert.Equal(new Size(123, 123), app.Shown<PieceButton>().Single().Bounds.Size);
        Assert.StartsWith("Uncial Antiqua", app.Find<TextBox>("questionInput").FontFamily.Name);
    }

    /// <summary>
    /// Alegreya is the font chosen at the start, so its button already has a frame of its own.
    /// Comparing only the band 1 to 3 outside the button makes a mere change of that frame's colour
    /// fail.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Yggdrasil")]
    [InlineData("Rune Sword")]
    [InlineData("Two Ravens")]
    [InlineData("Mjolnir")]
    [InlineData("Mead Horn")]
    public void In_every_skin_the_keyboard_frames_a_chosen_button_around_its_own_frame_not_only_in_another_colour(string skin)
    {
        using var app = new TestApp { WindowSize = new(720, 1280) };
        app.Open("Skins");
        app.Tap(skin);
        var chosen = app.Find<Button>("Alegreya");
        Assert.Contains("chosen", chosen.Classes);

        var unfocused = Around(app, chosen, 1, 3);
        // Focus has to come by Tab, as Avalonia sets :focus-visible for the keyboard but not for a
        // pointer.
        chosen.Focus(NavigationMethod.Tab);
        Assert.Contains(":focus-visible", chosen.Classes);
        Assert.NotEqual(unfocused, Around(app, chosen, 1, 3));
    }

    [AvaloniaTheory]
    [InlineData("Wayfinder on white")]
    [InlineData("Wayfinder in lines")]
    [InlineData("White cloth")]
    [InlineData("Triangles on white")]
    [InlineData("Triangles in lines")]
    [InlineData("Helm on white")]
    [InlineData("Helm in lines")]
    public void On_every_cloth_the_keyboard_s_frame_of_a_piece_stands_out_from_the_cloth(string design)
    {
        using var app = new TestApp { WindowSize = new(720, 1280) };
        app.Open("Skins");
        app.Tap(design);
        // Two steps lead from the page through the drawer to the home screen, and the wait lets
        // the drawer close.
        app.PressKey(PhysicalKey.Escape);
        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.5);
        app.Tap("Odin's Rune", "Cast Runes");
        var stone = app.Stones[0];

        // Its broken ring lies 8 to 11 units around the piece.
        var unfocused = Around(app, stone, 8, 11);
        stone.Focus(NavigationMethod.Tab);
        var focused = Around(app, stone, 8, 11);
        // Compares the bands pixel by pixel and takes the largest difference in any one of the
        // three colour channels; alpha is left out. A channel going from 0x40 to 0xC0 gives 128,
        // which passes the limit of 100.
        var change = unfocused.Zip(focused).Max(pair => Enumerable.Range(0, 3).Max(channel =>
            Math.Abs(((pair.First >> (8 * channel)) & 0xFF) - ((pair.Second >> (8 * channel)) & 0xFF))));
        Assert.True(change > 100, $"On {design} the keyboard's frame differs from the cloth by {change} of 255 at most.");
    }

    /// <summary>
    /// Fonts differ in width and height, so a layout sized by its text would shift. The places of
    /// all lists and cloths are compared with those under the first font.
    /// </summary>
    [AvaloniaFact]
    public void The_Skins_page_keeps_every_choice_in_its_place_whichever_font_is_chosen()
    {
        using var app = new TestApp();
        app.Open("Skins");
        var first = Layout();
        foreach (var font in new[] { "Uncial Antiqua", "Almendra", "Alegreya Sans" })
        {
            app.Tap(font);
            Assert.Equal(first, Layout());
        }

        List<Rect> Layout() => [.. app.Shown<ChoiceList>().Concat<Control>(app.Shown<Cloth>()).Select(app.BoundsOf)];
    }

    /// <summary>
    /// Falling back affects only the drawing: the stored numbers stay as they were.
    /// </summary>
    [AvaloniaFact]
    public void An_unknown_skin_and_font_are_drawn_as_the_defaults_and_left_stored()
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "gui_key": 9, "font_key": -1 }""");

        Assert.Equal(Colors.Black, BackgroundOf(app));
        Assert.Equal("Alegreya", app.Find<TextBlock>("tmp_today").FontFamily.Name);
        Assert.Equal((9, -1), (app.SavedPreferences.GetInt("gui_key"), app.SavedPreferences.GetInt("font_key")));
    }

    [AvaloniaFact]
    public void The_settings_are_stored_in_their_own_forms_and_the_date_lines_follow_the_clock()
    {
        using var app = new TestApp();
        app.Open("Settings");
        app.Tap("tgl_reversal", "tgl_keyWords", "tglVibrate", "Rune Poems", "tgl_icelandic", "btnBack");
        app.Tap("Attribution");
        Assert.Contains("directly from the Vuzedor Adaro rune book and are", app.TextOf("txtAttribution"));
        app.Tap("Close", "Dialog Boxes", "tglSettingsBack", "tglSettingsCastAgain", "btnBack");
        // After both dialog switches are tapped, tglBack is 1 and tglAgain 0, while cast_again is
        // true and exit_spread false, so the keys must not be paired by their names.
        app.Choose("ddCalendar", "Runic calendar");

        var saved = app.SavedPreferences;
        // The default of -1 tells a key that was never stored from a stored 0.
        Assert.Equal(
            [0, 0, 1, 1, 0, 2],
            ((string[])["keyWords", "vibrate", "tglIce", "tglBack", "tglAgain", "calendar_sys"]).Select(key => saved.GetInt(key, -1)));
        Assert.Equal(
            ["toggle_off", "true", "false"], ((string[])["toggle_key", "cast_again", "exit_spread"]).Select(key => saved.GetString(key)));

        app.Restart();
        Assert.Equal(("Hour: Laguz", "Month: Ingwaz"), (app.TextOf("tmp_hour"), app.TextOf("tmp_month")));
        // A quarter of an hour carries the clock into the next rune hour, and the line must change
        // without a restart.
        app.Wait(15 * 60);
        Assert.Equal("Hour: Ingwaz", app.TextOf("tmp_hour"));
    }

    [AvaloniaFact]
    public void The_music_follows_the_slider_whose_panel_hides_six_seconds_after_the_last_touch()
    {
        using var app = new TestApp();
        app.Open("Music");
        Assert.Equal(0.01f, app.Device.Volume);
        // Opening the panel sets the slider but is no change by the user, so nothing may be stored
        // yet.
        Assert.False(app.Preferences.HasKey("newvol_set"));

        var middle = app.CentreOf(app.Find<Slider>("volSlider"));
        app.Press(middle);
        // A held slider keeps the panel open for far longer than six seconds.
        app.Wait(20);
        app.Release(middle);
        app.Hover(new Point(360, 40));
        app.Wait(5.9);
        Assert.True(app.Shows("volSlider"));
        app.Wait(0.1);
        Assert.False(app.Shows("volSlider"));

        // The device is silenced between the runs, so the 0.5 can only come from the stored
        // volume.
        app.Restart(() => app.Device.Volume = 0);
        Assert.Equal(0.5, app.Device.Volume, 0.02);
        app.Open("Music");
        app.Tap("Mute");
        Assert.Equal(0, app.Device.Volume);
    }

    [AvaloniaFact]
    public void The_music_panel_stays_while_the_keys_move_its_slider_and_hides_six_seconds_after_the_last()
    {
        using var app = new TestApp();
        app.Open("Music");
        // The pointer is moved off the panel so that only the keys can keep it open.
        app.Hover(new Point(360, 40));
        app.Find<Slider>("volSlider").Focus(NavigationMethod.Tab);
        // The presses are 5 seconds apart, 15 in all, so the panel stays only if each one starts
        // the six seconds anew. Three steps of 0.01 take the volume from 0.01 to 0.04.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            app.Wait(5);
            app.PressKey(PhysicalKey.ArrowRight);
        }

        Assert.Equal(0.04f, app.Device.Volume, 0.001f);
        app.Wait(5.9);
        Assert.True(app.Shows("volSlider"));
        app.Wait(0.1);
        Assert.False(app.Shows("volSlider"));
    }

    [AvaloniaFact]
    public void The_music_panel_stays_while_the_pointer_rests_on_it_and_hides_six_seconds_after_it_left()
    {
        using var app = new TestApp();
        app.Open("Settings");
        app.Tap("Music Volume");
        var slider = app.CentreOf(app.Find<Slider>("volSlider"));
        app.Hover(slider);
        app.Wait(30);
        Assert.True(app.Shows("volSlider"));

        // Over the dimmed rest of the window the pointer is no touch.
        app.Hover(new Point(360, 40));
        app.Wait(5.9);
        Assert.True(app.Shows("volSlider"));
        // Coming back at 5.9 seconds cancels the countdown, and leaving again starts a full six
        // seconds.
        app.Hover(slider + new Point(0, 20));
        app.Wait(10);
        app.Hover(new Point(360, 40));
        app.Wait(5.9);
        Assert.True(app.Shows("volSlider"));
        app.Wait(0.1);
        Assert.False(app.Shows("volSlider"));

        // Closed under the pointer, it does not think the pointer is still on it when it opens again.
        app.Wait(0.5);
        app.Tap("Music Volume");
        // Tapping Close leaves the pointer over the panel as it goes, which is the state to be
        // tested.
        app.Tap("Close");
        app.Tap("Music Volume");
        app.Hover(new Point(360, 40));
        app.Wait(6);
        Assert.False(app.Shows("volSlider"));
    }

    /// <summary>
    /// The panel fades from 5.6 seconds and is gone at 6. A click at 5.8 beside it only closes it,
    /// and one at 6.3 where the slider was is swallowed; at 6.6 it reaches the switch beneath.
    /// Moving onto the panel at 5.8 brings it back, and the click then sets the volume.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("tgl_reversal", 5.8, false, false)]
    [InlineData("volSlider", 6.3, false, false)]
    [InlineData("volSlider", 6.6, false, true)]
    [InlineData("volSlider", 5.8, true, false, true)]
    public void A_click_beside_the_music_panel_as_it_fades_or_where_it_was_just_after_it_went_only_closes_it(
        string target, double seconds, bool stays, bool switchesOff, bool movesThere = false)
    {
        using var app = new TestApp();
        app.Open("Settings");
        // Measured before the panel opens over the page.
        var reversal = app.CentreOf(app.Find<CheckBox>("tgl_reversal"));
        app.Tap("Music Volume");
        var point = target == "volSlider" ? app.CentreOf(app.Find<Slider>("volSlider")) : reversal;
        app.Hover(new Point(360, 40));
        app.Wait(seconds);
        var fades = app.Shown<Dialog>().Any(dialog => dialog.Classes.Contains("fading"));

        if (movesThere)
            app.Hover(point);
        app.Tap(point);
        app.Wait(0.1);

        var settings = app.Scene.SettingsScreen;
        Assert.Equal(seconds is >= 5.6 and < 6, fades);
        // A volume above 0.1 shows that the slider took the click. Either switch may lie under the
        // point, so one of them being off is enough.
        Assert.Equal(
            (stays, stays, switchesOff),
            (app.Shows("volSlider"), app.Device.Volume > 0.1f, !(settings.Toggles.Reversal.IsOn && settings.Vibration.Vibration.IsOn)));
    }

    [AvaloniaFact]
    public void No_row_of_the_screen_size_table_hides_or_overlaps_a_control_of_the_editor_or_the_journal()
    {
        using var app = new TestApp();
        Assert.Equal(24, ScreenLayout.Table.Count);
        foreach (var (key, row) in ScreenLayout.Table)
        {
            app.Scene.Shell.ResolutionManager.IsOn = false;
            // A key has the form "width / height". A row whose width is 0 matches no screen, so
            // the switch stays off and the row is compared with the default layout.
            if (key.Split(" / ").Select(int.Parse).ToArray() is [> 0 and var width, var height])
            {
                // The size only has to hold while the switch goes on and picks its row; the window
                // then goes back, so that all rows are measured alike.
                Resize(new Size(width, height));
                app.Scene.Shell.ResolutionManager.IsOn = true;
                Resize(app.WindowSize);
            }

            // The row is applied a moment after the switch.
            app.Wait(0.1);

            app.Open("Runes");
            var editor = Apart("btnBack", "runeName", "ifYourInterpretation", "goRunesButtons");
            // The table counts upwards and the window downwards, hence the subtraction: a ButtonsY
            // of 100 puts the centre at 698.
            Assert.Equal((row.Interpretation, 798 - row.ButtonsY), (editor[2].Height, editor[3].Center.Y));
            app.Back();
            app.Open("Journal");
            var journal = Apart("txtTitle", "goDeleteAllJournal", "Previous page", "entryCount", "goJournalEntriesList", "New Entry");
            Assert.Equal([712 - row.DeleteAllY, 712 - row.CounterY, 712 - row.ListY], [Y(1), Y(3), Y(4)]);
            Assert.Equal(row.ListHeight, journal[4].Height, 0.01);
            app.Back();

            double Y(int index) => Math.Round(journal[index].Center.Y, 2);
        }

        void Resize(Size size)
        {
            (app.Window.Width, app.Window.Height) = size;
            app.Settle();
        }

        Rect[] Apart(params string[] names)
        {
            var bounds = names.Select(name => app.BoundsOf(app.Find<Control>(name))).ToArray();
            // Each rectangle intersects itself, so a count of 1 means that it meets none of the
            // others.
            Assert.All(bounds, rect => Assert.True(new Rect(0, 0, 720, 1280).Contains(rect) && bounds.Count(rect.Intersects) == 1));
            return bounds;
        }
    }

    /// <summary>
    /// The width is not scaled freely: 720 by 1280 fitted into a height of 1040 would be 585 wide,
    /// but 476 is expected. Nor does it go down to the 315 that a height of 560 would allow, but
    /// stops at 375.
    /// </summary>
    [Theory]
    [InlineData(3840, 2100, 720)]
    [InlineData(1920, 1040, 476)]
    [InlineData(1366, 740, 414)]
    [InlineData(800, 560, 375)]
    public void The_window_opens_at_the_largest_size_that_fits(int width, int height, int opensWide) =>
        Assert.Equal(opensWide, MainWindow.LargestSizeWithin(new Size(width, height)).Width);

    /// <summary>
    /// Finalizers can release further objects, so the heap is collected once before they run and
    /// again as it is measured.
    /// </summary>
    private static long HeapBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The pixels of a band around the control, from one distance outside it to another, where it draws no frame of its own.</summary>
    private static int[] Around(TestApp app, Control control, double from, double to)
    {
        // Pending layout is finished first, as the bounds would otherwise not match the frame that
        // is captured.
        app.Window.UpdateLayout();
        var bounds = new Rect(control.Bounds.Size).TransformToAABB(control.TransformToVisual(app.Window)!.Value);
        using var frame = app.Window.CaptureRenderedFrame()!;
        using var locked = frame.Lock();
        // The outer edge is cut to the frame, so that no read falls outside its pixels.
        var (outer, inner) = (bounds.Inflate(to).Intersect(new Rect(0, 0, locked.Size.Width, locked.Size.Height)), bounds.Inflate(from));
        var band = new List<int>();
        for (var y = (int)outer.Top; y < (int)outer.Bottom; y++)
        {
            for (var x = (int)outer.Left; x < (int)outer.Right; x++)
            {
                // A pixel belongs to the band if its centre lies outside the inner rectangle. It
                // takes four bytes: with rows of 2,880 bytes, x 10 in row 2 is at offset 5,800.
                if (!inner.Contains(new Point(x + 0.5, y + 0.5)))
                    band.Add(System.Runtime.InteropServices.Marshal.ReadInt32(locked.Address, (y * locked.RowBytes) + (x * 4)));
            }
        }

        return [.. band];
    }

    /// <summary>
    /// Throws if the background is not a single plain colour, which fails the test that asks.
    /// </summary>
    private static Color BackgroundOf(TestApp app) => ((ISolidColorBrush)app.Shown<MainView>().Single().Background!).Color;
}
