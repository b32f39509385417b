/*
 * Drives the app with the keyboard, often after a few clicks, and checks what closes, casts,
 * scrolls or takes the focus. The tests walk to a place with TapAndWait or TabTo, press keys, and
 * then read the focused control through Focused or what is in sight through Where. Tables of
 * TheoryData list places by the labels to tap from the home screen, with the Stone constant
 * standing for the first stone. The waits matter: a layer that opens or closes has to settle
 * before the next key or check.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Desktop.ReadingJournal;
using VuzedorAdaro.Desktop.StatsScreen.Calendar;
using VuzedorAdaro.ReadingJournal;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

public sealed class ShortcutsTests
{
    /// <summary>From the home screen, the clicks that lead to a screen, panel or dialog.</summary>
    public static readonly TheoryData<string, string[]> Places = new()
    {
        { "the drawer", ["btnMenu"] },
        { "a screen of the menu", ["btnMenu", "Spreads"] },
        { "the editor of the interpretations", ["btnMenu", "Runes"] },
        { "the Music panel", ["btnMenu", "Music"] },
        { "a screen within the settings", ["btnMenu", "Settings", "Rune Poems"] },
        { "the settings of the dialog boxes", ["btnMenu", "Settings", "Dialog Boxes"] },
        { "More Info", ["btnMenu", "Settings", "More Info"] },
        { "the attribution", ["btnMenu", "Settings", "Attribution"] },
        { "a game", ["btnMenu", "Learning", "Rune Pairs"] },
        { "the date chooser", ["btnMenu", "Statistics", "txtPickDate"] },
        { "the warning before clearing the statistics", ["btnMenu", "Statistics", "Clear All"] },
        { "the rune chooser of a new journal entry", ["btnMenu", "Journal", "New Entry", "Add a rune", Stone] },
        { "a rune of a spread", ["Runic Cross", "Cast Runes", Stone] },
        { "the rune of the day", ["img_rune"] },
        { "its interpretation editor", ["img_rune", "Edit interpretation"] },
        { "a spread", ["Odin's Rune"] },
        { "the help of a spread", ["Odin's Rune", "Help"] },
        { "the legal disclaimer", ["btnMenu", "Settings", "More Info", "Legal Disclaimer"] },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Places))]
    public void Escape_again_and_again_leads_home_and_each_press_goes_one_step_back(string place, string[] clicks)
    {
        using var app = new TestApp();
        app.OpenDrawer();
        app.Choose("ddRunePulls", "Daily");
        app.CloseDrawer();
        // Taken after the drawer is closed, because Where adds a word for an open drawer and home
        // would then never be matched.
        var home = Where(app);
        foreach (var label in clicks)
            TapAndWait(app, label);
        Assert.NotEqual(home, Where(app));

        var seen = new List<string> { Where(app) };
        // The limit of six ends the walk for a place that never leads home, so that the assertion
        // below can fail with the whole trail.
        for (var press = 0; press < 6 && seen[^1] != home; press++)
        {
            // A form that holds work asks before it drops it, and a spread before it is left: Escape takes a question back, so
            // only the user's own choice answers it.
            if (app.Scene.Discard.Pane.IsShown)
                app.Tap("Discard");
            else if (app.Scene.Casting.ConfirmDialogs.Shown is { } question)
                app.Tap(question.Answer);
            else
                app.PressKey(PhysicalKey.Escape);
            app.Wait(0.3);
            // A press that changes nothing in sight fails here at once, so a swallowed key cannot
            // hide behind the next one.
            Assert.NotEqual(seen[^1], Where(app));
            seen.Add(Where(app));
        }

        Assert.True(seen[^1] == home, $"From {place}: {string.Join(" > ", seen)}");
    }

    [AvaloniaFact]
    public void With_click_anywhere_on_the_hidden_close_buttons_still_answer_escape_alt_left_and_the_mouse_back_button()
    {
        using var app = new TestApp();
        app.Open("Settings");
        app.Tap("tglTapAnywhere");
        app.Back();
        app.CloseDrawer();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Tap(app.Stones[0]);
        Assert.True(app.Scene.Lore.RuneDetail.Pane.IsShown);
        // Makes sure that the setting really hid the button; otherwise the keys below would be
        // tried with the button still there.
        Assert.False(app.Shows("btnBack"));

        app.PressKey(PhysicalKey.Escape);
        Assert.False(app.Scene.Lore.RuneDetail.Pane.IsShown);

        app.Tap(app.Stones[0]);
        app.PressKey(PhysicalKey.ArrowLeft, RawInputModifiers.Alt);
        Assert.False(app.Scene.Lore.RuneDetail.Pane.IsShown);

        app.Tap("Help");
        app.ClickBackButton(new Point(360, 640));
        Assert.False(app.Scene.Casting.Screen.Help.Pane.IsShown);

        // A question is taken back by each of them, whether the mouse or the same key asked it.
        app.Tap("Cast Again");
        app.PressKey(PhysicalKey.Escape);
        Assert.Null(app.Scene.Casting.ConfirmDialogs.Shown);
        // Taking the question back must leave the cast as it was, and the loop below needs a cast
        // reading to ask about.
        Assert.True(app.Scene.Casting.ChooseSpread.Open!.BlRunesCasted);
        foreach (var back in new Action[]
                 {
                     () => app.PressKey(PhysicalKey.Escape),
                     () => app.PressKey(PhysicalKey.ArrowLeft, RawInputModifiers.Alt),
                     () => app.ClickBackButton(new Point(360, 640)),
                 })
        {
            // The first call asks whether to leave and the second takes that question back, so the
            // spread is still open for the next way in the list.
            back();
            Assert.Equal("Leave", app.Scene.Casting.ConfirmDialogs.Shown?.Answer);
            back();
            Assert.Null(app.Scene.Casting.ConfirmDialogs.Shown);
            Assert.Equal("Odin's Rune", app.Title);
        }
    }

    [AvaloniaFact]
    public void Enter_casts_from_the_question_field_and_confirms_every_kind_of_dialog()
    {
        using var app = new TestApp();
        app.Tap("Odin's Rune");
        app.Type("questionInput", "Which way?");
        app.PressKey(PhysicalKey.Enter);
        Assert.True(app.Scene.Casting.ChooseSpread.Open!.BlRunesCasted);

        // A main button, and the only one.
        app.Tap("Save");
        // Save only opened a question; Enter answers it, and the row in the journal shows that the
        // answer was carried out.
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal("1", app.Value("SELECT COUNT(*) FROM JournalTable"));
        app.Tap(app.Stones[0]);
        app.Tap("Edit interpretation");
        Assert.True(app.Find<TextBox>("runeInterpretation").IsFocused);
        app.Window.KeyTextInput("Mine");
        app.Tap("Save");
        // One Escape closes the rune's description, the next asks whether to leave the spread, and
        // Enter answers that, which leads to the null title of the home screen.
        app.PressKey(PhysicalKey.Escape);
        app.PressKey(PhysicalKey.Escape);
        app.PressKey(PhysicalKey.Enter);
        Assert.Null(app.Title);
        app.Open("Settings");
        app.Tap("More Info", "Legal Disclaimer");
        app.PressKey(PhysicalKey.Enter);
        Assert.False(app.Scene.SettingsScreen.LegalDisclaimer.IsShown);
        app.Back();
        app.Back();

        // On a switch of a dialog, Enter answers the dialog and Space flips the switch.
        app.OpenDrawer();
        app.Tap("tgl_notification");
        var dontShow = app.Find<CheckBox>("tgl_dontShow");
        // Focusing by the Tab method makes Avalonia treat the focus as coming from the keyboard,
        // as it would for a user who tabbed there.
        dontShow.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Space);
        Assert.True(dontShow.IsChecked);
        app.PressKey(PhysicalKey.Enter);
        Assert.False(app.Scene.Menu.NotificationInstruction.IsShown);
        // Still checked, so Enter closed the dialog without flipping the switch a second time.
        Assert.True(dontShow.IsChecked);
        app.PressKey(PhysicalKey.Escape);

        // A button that destroys needs its own press: Enter takes the question back and leaves the journal whole.
        app.Open("Journal");
        app.Tap("goDeleteAllJournal");
        app.PressKey(PhysicalKey.Enter);
        // The count shows that nothing was deleted, and the second value that Enter did close the
        // question and was not merely ignored.
        Assert.Equal(("1", false), (app.Value("SELECT COUNT(*) FROM JournalTable"), app.Scene.JournalUI.DeleteAll.IsShown));
        app.Tap("goDeleteAllJournal", "Delete All");
        Assert.Equal("0", app.Value("SELECT COUNT(*) FROM JournalTable"));
    }

    [AvaloniaFact]
    public void The_arrows_walk_the_runes_of_the_period_the_rune_detail_and_the_help_pages_but_not_a_field_being_typed_in()
    {
        using var app = new TestApp();
        app.OpenDrawer();
        app.Choose("ddRunePulls", "Daily");
        app.CloseDrawer();
        var first = app.TextOf("txt_rune");
        app.PressKey(PhysicalKey.ArrowRight);
        Assert.NotEqual(first, app.TextOf("txt_rune"));
        app.PressKey(PhysicalKey.ArrowLeft);
        Assert.Equal(first, app.TextOf("txt_rune"));

        app.Tap("Odin's Rune");
        app.Tap("Help");
        app.PressKey(PhysicalKey.ArrowRight);
        app.PressKey(PhysicalKey.ArrowRight);
        // The help opens on page 1, so two presses to the right come to 3, and one to the left
        // then gives 2.
        Assert.Equal(3, app.Scene.Casting.Screen.Help.PageNumber);
        app.PressKey(PhysicalKey.ArrowLeft);
        Assert.Equal(2, app.Scene.Casting.Screen.Help.PageNumber);
        app.PressKey(PhysicalKey.Escape);
        app.PressKey(PhysicalKey.Escape);
        app.PressKey(PhysicalKey.Enter);

        app.OpenAndCast(BuiltInSpread.All[1]);
        app.Tap(app.Stones[0]);
        app.PressKey(PhysicalKey.ArrowRight);
        Assert.Equal(1, app.Scene.Lore.RuneDetail.Page.Slot);
        app.Tap("tglTextStyle");
        // With the caret in this field the left arrow belongs to the text, so Slot stays at 1.
        // Once the tray is closed, the same key takes the description back to slot 0.
        app.Tap("txtFontSize");
        app.PressKey(PhysicalKey.ArrowLeft);
        Assert.Equal(1, app.Scene.Lore.RuneDetail.Page.Slot);
        app.Tap("tglTextStyle");
        app.PressKey(PhysicalKey.ArrowLeft);
        Assert.Equal(0, app.Scene.Lore.RuneDetail.Page.Slot);
    }

    [AvaloniaFact]
    public void With_the_focus_on_a_button_the_arrows_still_walk_the_runes_of_the_period()
    {
        using var app = new TestApp();
        app.OpenDrawer();
        app.Choose("ddRunePulls", "Daily");
        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.3);
        Assert.Equal("btnMenu", Focused(app).Name);

        var first = app.TextOf("txt_rune");
        app.PressKey(PhysicalKey.ArrowRight);
        Assert.NotEqual(first, app.TextOf("txt_rune"));
        // Arrow keys can also move the focus in a direction; here they must change the rune and
        // leave the focus on the button.
        Assert.Equal("btnMenu", Focused(app).Name);
    }

    /// <summary>
    /// The row asked last is once the lowest and once the topmost, so a key that went by position
    /// in the list and not by the order of asking would fail one of the two cases.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void Keys_answer_the_journal_row_asked_last_and_the_focus_goes_back_to_what_opened_a_screen(int askedFirst, int askedLast)
    {
        using var app = new TestApp();
        app.Execute(
            "INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES (?, '2020-01-01', 'Kenaz Spread', ?), "
            + "(?, '2020-01-01', 'Kenaz Spread', ?), (?, '2020-01-01', 'Kenaz Spread', ?)",
            "a", "note a", "b", "note b", "c", "note c");
        app.Open("Journal");
        var rows = app.Shown<JournalRowView>().ToList();
        // Reads the note from the row itself, so the test need not assume in which order the
        // journal lists three entries of the same day.
        string NoteOf(int row) => rows[row].FindControl<TextBlock>("txtConsultation")!.Text!;
        var deleted = NoteOf(askedLast);
        Assert.Equal(["Read", "Delete"], ButtonsOf(rows[0]).Select(button => button.Content as string));

        // Enter and Escape take back the question asked last, and deleting needs the press of its own button.
        app.Tap(ButtonsOf(rows[askedFirst]).Single(button => button.Content as string == "Delete"));
        app.Tap(ButtonsOf(rows[askedLast]).Single(button => button.Content as string == "Delete"));
        app.PressKey(PhysicalKey.Enter);
        // Enter takes back the last question alone; the other row's question is still open, and
        // the Escape that follows is for that one.
        Assert.Equal((false, true), (IsAsked(rows[askedLast]), IsAsked(rows[askedFirst])));
        app.PressKey(PhysicalKey.Escape);
        Assert.False(IsAsked(rows[askedFirst]));
        Assert.Equal(3, app.Column("SELECT Question FROM JournalTable").Count);
        app.Tap(ButtonsOf(rows[askedLast]).Single(button => button.Content as string == "Delete"));
        app.Tap(ButtonsOf(rows[askedLast]).Single(button => button.Content as string == "Yes"));
        // Adding the deleted note to the remaining ones gives the full set only if exactly that
        // row went. If note c was deleted, a and b remain, and appending c completes the three;
        // had another row gone, one note would be missing and c would be there twice.
        Assert.Equal(
            ["note a", "note b", "note c"], app.Column("SELECT Question FROM JournalTable").Append(deleted).Order());

        // Read, opened from the keyboard, has the focus again when Escape closes the entry.
        var read = ButtonsOf(app.Shown<JournalRowView>().First()).First();
        var journal = app.Title;
        read.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        Assert.NotEqual(journal, app.Title);
        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.3);
        Assert.Equal(journal, app.Title);
        Assert.Same(read, Focused(app));

        // A row also holds buttons that are hidden until its question is asked, such as Yes, so
        // only those in sight are given.
        static IEnumerable<Button> ButtonsOf(Control row) =>
            row.GetVisualDescendants().OfType<Button>().Where(button => button.IsEffectivelyVisible);

        static bool IsAsked(Control row) => row.DataContext is JournalEntryScript { DeleteQuestion.IsShown: true };
    }

    [AvaloniaFact]
    public void The_days_of_the_date_chooser_are_one_stop_for_tab_and_the_arrows_go_from_day_to_day()
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Statistics", "txtPickDate" })
            TapAndWait(app, label);
        var days = app.Shown<CalenderView>().Single().GetVisualDescendants().OfType<Button>().ToList();

        days[10].Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.ArrowRight);
        Assert.Same(days[11], Focused(app));
        app.PressKey(PhysicalKey.ArrowDown);
        // The days lie in rows of seven, so going down adds 7 to the index: 11 becomes 18.
        Assert.Same(days[18], Focused(app));
        app.PressKey(PhysicalKey.Tab);
        // One Tab leaves the whole grid instead of going on to day 19.
        Assert.Equal("Cancel", (Focused(app) as Button)?.Content);
    }

    [AvaloniaFact]
    public void The_date_chooser_opened_by_key_leaves_the_focus_on_its_button_so_that_tab_reaches_the_staves_beside_it_first()
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Statistics" })
            TapAndWait(app, label);

        app.Find<Button>("txtPickDate").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        Assert.True(app.Scene.Statistics.StatsUI.Chooser.IsShown);
        // The chooser opens beside the statistics and does not take the focus, so the Tab presses
        // below start from its button and not from inside the chooser.
        Assert.Equal("txtPickDate", Focused(app).Name);
        app.PressKey(PhysicalKey.Tab);
        Assert.Equal("stavePicker", Focused(app).Name);
        app.PressKey(PhysicalKey.Tab);
        Assert.Equal("All Time", (Focused(app) as Button)?.Content);
    }

    /// <summary>From today, Wednesday 14 May 2025: the arrows pressed, and the day and month they come to.</summary>
    public static readonly TheoryData<PhysicalKey[], string> DaySteps = new()
    {
        // Monday the 12th is the first of its row; the Sunday before ends the row above.
        { [PhysicalKey.ArrowLeft, PhysicalKey.ArrowLeft, PhysicalKey.ArrowLeft], "MAY 2025 2025-05-11" },
        { [PhysicalKey.ArrowRight, PhysicalKey.ArrowRight, PhysicalKey.ArrowRight, PhysicalKey.ArrowRight, PhysicalKey.ArrowRight], "MAY 2025 2025-05-19" },
        { [PhysicalKey.ArrowUp, PhysicalKey.ArrowUp], "APRIL 2025 2025-04-30" },
        { [PhysicalKey.ArrowUp, PhysicalKey.ArrowUp, PhysicalKey.ArrowRight], "MAY 2025 2025-05-01" },
        { [PhysicalKey.ArrowDown, PhysicalKey.ArrowDown, PhysicalKey.ArrowDown], "JUNE 2025 2025-06-04" },
    };

    [AvaloniaTheory]
    [MemberData(nameof(DaySteps))]
    public void The_arrows_go_from_day_to_day_across_the_weeks_and_into_the_month_before_or_after(PhysicalKey[] keys, string reached)
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Statistics", "txtPickDate" })
            TapAndWait(app, label);
        // This button is the stop before the days, so one Tab goes into the grid, and with no day
        // chosen it lands on today, the 14th.
        app.Find<Button>("Next year").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Tab);

        // Left and right move by one day, up and down by seven. Three to the left go 13, 12, 11.
        // Two up go from 14 to 7 and then to the last day of April, the 30th, from where one to
        // the right comes back to 1 May. Three down go 21, 28 and then 4 June, since May has 31
        // days and 28 + 7 - 31 = 4.
        foreach (var key in keys)
            app.PressKey(key);
        // Joins the month in the heading with the name of the focused day, so both must have
        // moved: a grid that turned without the focus, or the reverse, fails.
        Assert.Equal(reached, $"{app.TextOf("m_DateLabel")} {AutomationProperties.GetName(Focused(app))}");
        // The frame must survive the change of month, or a keyboard user would no longer see which
        // day has the focus.
        Assert.Contains(":focus-visible", Focused(app).Classes);
    }

    [AvaloniaFact]
    public void The_stones_of_the_statistics_are_one_stop_for_tab_and_the_arrows_go_from_stone_to_stone()
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Statistics" })
            TapAndWait(app, label);
        var stones = app.Shown<PieceButton>().ToList();
        Assert.Equal(24, stones.Count);

        app.Find<ComboBox>("stavePicker").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Tab);
        Assert.Same(stones[0], Focused(app));
        app.PressKey(PhysicalKey.ArrowRight);
        // The stones are listed column by column with eight to a column, so right goes from index
        // 0 to 8, and down goes to the next one, 9.
        Assert.Same(stones[8], Focused(app));
        app.PressKey(PhysicalKey.ArrowDown);
        Assert.Same(stones[9], Focused(app));
        app.PressKey(PhysicalKey.Tab);
        Assert.Equal("tgl_colorCoded", Focused(app).Name);
        app.PressKey(PhysicalKey.Tab, RawInputModifiers.Shift);
        // Coming back with Shift+Tab lands on the stone left last, not on the first one.
        Assert.Same(stones[9], Focused(app));
    }

    [AvaloniaFact]
    public void Each_list_of_skins_is_one_stop_for_tab_entered_on_its_chosen_one_and_the_arrows_go_from_choice_to_choice()
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Skins" })
            TapAndWait(app, label);
        var lists = app.Shown<ChoiceList>().ToList();
        Assert.Equal(4, lists.Count);

        app.Find<Button>("btnBack").Focus(NavigationMethod.Tab);
        // The query is lazy: each Tab is pressed only as Assert.All reads the next element, one
        // press for each list. Reading it twice would press Tab again from wherever the focus then
        // was.
        var entered = lists.Select(list =>
        {
            app.PressKey(PhysicalKey.Tab);
            Assert.Contains(Focused(app), list.GetRealizedContainers());
            return Focused(app).Classes.Contains("chosen");
        });
        Assert.All(entered, Assert.True);

        // Down goes to the choice under it, Enter takes it, and Tab comes back into the list on it.
        app.Find<Button>("btnBack").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Tab);
        // Remembered before the keys are pressed, so that the check after Enter shows that the
        // choice itself has changed and not just the focus.
        var skin = app.Scene.Shell.ChangeSkinGUI.Skin;
        app.PressKey(PhysicalKey.ArrowDown);
        var below = Focused(app);
        app.PressKey(PhysicalKey.Enter);
        Assert.NotEqual(skin, app.Scene.Shell.ChangeSkinGUI.Skin);
        // Out of the list and back again: the list must now be entered on the new choice, no
        // longer on the one that was chosen at the start.
        app.PressKey(PhysicalKey.Tab);
        app.PressKey(PhysicalKey.Tab, RawInputModifiers.Shift);
        Assert.Same(below, Focused(app));
    }

    [AvaloniaFact]
    public void A_dropdown_keeps_its_focus_frame_after_a_pick_with_the_keys()
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Statistics" })
            TapAndWait(app, label);
        var rune = app.Find<ComboBox>("ddRune");
        rune.Focus(NavigationMethod.Tab);

        // Both keys must take the choice. In each round Enter opens the list, the arrow goes one
        // further down, and the key under test picks it.
        foreach (var pick in new[] { PhysicalKey.Enter, PhysicalKey.Space })
        {
            app.PressKey(PhysicalKey.Enter);
            app.PressKey(PhysicalKey.ArrowDown);
            app.PressKey(pick);
            Assert.False(rune.IsDropDownOpen);
            Assert.True(rune.IsFocused);
            Assert.Contains(":focus-visible", rune.Classes);
        }

        // Starting from index 0, two rounds of one step each end on 2, which shows that both picks
        // were kept.
        Assert.Equal(2, rune.SelectedIndex);
    }

    [AvaloniaFact]
    public void Tab_comes_into_the_days_on_the_chosen_one_or_else_on_today_and_page_up_and_page_down_turn_the_month()
    {
        using var app = new TestApp();
        foreach (var label in new[] { "btnMenu", "Statistics", "txtPickDate" })
            TapAndWait(app, label);
        var marked = app.Shown<CalenderView>().Single().GetVisualDescendants().OfType<Button>()
            .Where(day => day.DataContext is CalenderButton { IsToday: true });
        Assert.Equal(["2025-05-14"], marked.Select(AutomationProperties.GetName));

        app.Find<Button>("Next year").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Tab);
        // No day has been chosen yet, so Tab falls back on today.
        Assert.Equal("2025-05-14", Day(app));
        app.PressKey(PhysicalKey.ArrowRight);
        app.PressKey(PhysicalKey.Enter);
        app.PressKey(PhysicalKey.ArrowDown);
        app.PressKey(PhysicalKey.Tab);
        app.PressKey(PhysicalKey.Tab, RawInputModifiers.Shift);
        // Enter chose the 15th and the arrow then moved the focus to the 22nd. Leaving the grid
        // and coming back lands on the chosen 15th, neither on the day left last nor on today.
        Assert.Equal("2025-05-15", Day(app));

        // Neither the chosen day nor today is in June or April, whose grids start in the month before.
        string[] turns = ["JUNE 2025 2025-06-01", "MAY 2025 2025-05-15", "APRIL 2025 2025-04-01"];
        // The keys are pressed only while Assert.Equal reads this sequence, so the check of the
        // focus frame has to come after it. June and April fall back on their first day, while
        // May, between them, goes to the chosen 15th.
        var seen = new[] { PhysicalKey.PageDown, PhysicalKey.PageUp, PhysicalKey.PageUp }.Select(key =>
        {
            app.PressKey(key);
            return $"{app.TextOf("m_DateLabel")} {Day(app)}";
        });
        Assert.Equal(turns, seen);
        Assert.Contains(":focus-visible", Focused(app).Classes);

        static string? Day(TestApp app) => AutomationProperties.GetName(Focused(app));
    }

    /// <summary>
    /// Where the focus goes when Escape closes what the keyboard opened, and whether the opener keeps it meanwhile, as the date
    /// chooser's button beside it does.
    /// </summary>
    public static readonly TheoryData<string, string[], string, bool> Openers = new()
    {
        { "the help of a spread", ["Odin's Rune"], "helpBtn", false },
        { "the date chooser", ["btnMenu", "Statistics"], "txtPickDate", true },
        { "a screen of the drawer", ["btnMenu"], "Settings", false },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Openers))]
    public void Escape_gives_the_focus_back_to_what_opened_the_layer_and_a_screen_opened_again_starts_from_its_top(
        string place, string[] clicks, string opener, bool keepsIt)
    {
        using var app = new TestApp();
        foreach (var label in clicks)
            TapAndWait(app, label);
        var button = app.Find<Button>(opener);
        button.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        // When the opener is said to keep the focus it must still have it with the layer open; in
        // the other cases the focus must have moved away from it.
        Assert.Equal(keepsIt, button == Focused(app));
        // Some other enabled button gets the focus, so that Escape has something to bring it back
        // from, and so that the second opening would show it if the old place were remembered.
        var inside = app.Shown<Button>().Last(other => other.IsEffectivelyEnabled && other != button);
        inside.Focus(NavigationMethod.Tab);

        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.3);
        Assert.True(button == Focused(app), $"From {place} to {Focused(app)}");
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        // Opened again, the layer must not take up the focus where it was left.
        Assert.False(inside.IsFocused, place);
        Assert.Equal(keepsIt, button == Focused(app));
    }

    [AvaloniaFact]
    public void The_focus_comes_back_after_a_row_s_question_stays_in_reach_when_its_button_changes_and_stays_in_a_field()
    {
        using var app = new TestApp();
        app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES ('a', '2020-01-01', 'Kenaz Spread', 'note a')");
        app.Open("Journal");
        var delete = app.Find<Button>("Delete");
        delete.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        Assert.True(app.Scene.JournalUI.Entries[0].DeleteQuestion.IsShown);
        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.3);
        Assert.Same(delete, Focused(app));
        Assert.Contains(":focus-visible", delete.Classes);

        // Save turns into Saved, which cannot be pressed, so the focus goes on to the button in its place.
        using var spread = new TestApp();
        spread.OpenAndCast(BuiltInSpread.All[0]);
        // The last match is taken because more than one button in sight may carry this label; the
        // same object is looked at again below, once its label has changed.
        var save = spread.Shown<Button>().Last(button => button.Content as string == "Save");
        save.Focus(NavigationMethod.Tab);
        spread.PressKey(PhysicalKey.Enter);
        // Saving may ask first; Enter then answers that question, and without one no further key
        // is sent.
        if (spread.Scene.Casting.ConfirmDialogs.Shown is not null)
            spread.PressKey(PhysicalKey.Enter);
        spread.Wait(0.3);
        Assert.Equal("Saved", save.Content);
        // Once Save can no longer be pressed the focus must not be lost, so whatever has it now
        // has to be a control at which Tab would stop.
        Assert.True(FocusInPlace.IsStop(Focused(spread)), $"The focus is on {Focused(spread)}");
        Assert.Contains(":focus-visible", Focused(spread).Classes);

        // A click on the dimmed screen around the editor leaves the caret in its field.
        spread.Tap(spread.Stones[0]);
        spread.Tap("Edit interpretation");
        spread.Window.KeyTextInput("Mine");
        spread.Tap(new Point(360, 20));
        spread.Window.KeyTextInput(" alone");
        // The second text follows the first directly only if the click outside moved neither the
        // focus nor the caret.
        Assert.EndsWith("Mine alone", spread.Find<TextBox>("runeInterpretation").Text);
    }

    [AvaloniaFact]
    public void Keys_that_a_control_takes_itself_stay_with_it()
    {
        using var app = new TestApp();

        // The button that shuts the date chooser keeps the focus, and a switch outside a dialog flips on Enter.
        foreach (var label in new[] { "btnMenu", "Statistics" })
            TapAndWait(app, label);
        var pickDate = app.Find<Button>("txtPickDate");
        pickDate.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        // The second Enter went to the button that had opened the chooser. With Confirm out of
        // sight the chooser is closed, not opened anew.
        Assert.False(app.Shows("Confirm"));
        Assert.Same(pickDate, Focused(app));
        var shading = app.Find<CheckBox>("tgl_colorCoded");
        // The earlier state is kept, so the check holds whether the switch starts on or off.
        var shaded = shading.IsChecked;
        shading.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        Assert.NotEqual(shaded, shading.IsChecked);

        // Home and End move the caret of a field, not the page.
        using var spread = new TestApp();
        spread.Tap("Odin's Rune");
        spread.Window.KeyTextInput("Which way?");
        spread.PressKey(PhysicalKey.Home);
        // Typing left the caret after the tenth character; Home brings it to 0, which shows that
        // the field got the key.
        Assert.Equal(0, spread.Find<TextBox>("questionInput").CaretIndex);
    }

    [AvaloniaFact]
    public void Page_down_page_up_home_and_end_scroll_the_text_of_a_screen_whatever_has_the_focus()
    {
        using var app = new TestApp();
        app.Open("Settings");
        app.Tap("More Info", "Privacy Policy");
        var text = app.Shown<NestedScrollRect>().Single();
        // The focus is put outside the text on purpose, and the returned value is checked so that
        // the test cannot run on without it.
        Assert.True(app.Find<Button>("btnBack").Focus(NavigationMethod.Tab));

        app.PressKey(PhysicalKey.PageDown);
        // The distance of one page as the view itself scrolls it, used below to check that Page Up
        // goes back by the same amount.
        var page = text.Offset.Y;
        Assert.True(page > 0);
        app.PressKey(PhysicalKey.End);
        // The furthest offset is the height of the content less the height in view. With 3000 of
        // content, 800 in view and a page of 700, End comes to 2200 and Page Up then to 1500. The
        // last argument compares to one decimal, since layout gives fractions.
        Assert.Equal(text.Extent.Height - text.Viewport.Height, text.Offset.Y, 1);
        app.PressKey(PhysicalKey.PageUp);
        Assert.Equal(text.Extent.Height - text.Viewport.Height - page, text.Offset.Y, 1);
        app.PressKey(PhysicalKey.Home);
        Assert.Equal(0, text.Offset.Y);
        Assert.Equal("Privacy", app.Title);
    }

    /// <summary>
    /// Gives null, despite the annotation, when nothing has the focus; a test that then reads a
    /// member of the result stops with an exception.
    /// </summary>
    private static Control Focused(TestApp app) => (Control)app.Window.FocusManager!.GetFocusedElement()!;

    [AvaloniaFact]
    public void A_dialog_that_comes_again_shows_no_hover_plate_away_from_the_pointer()
    {
        using var app = new TestApp();
        app.Tap(BuiltInSpread.All[0].Name);

        // Casting again asks every time; a saved reading is not saved twice.
        foreach (var round in new[] { 1, 2 })
        {
            app.Cast(BuiltInSpread.All[0]);
            app.Tap("Cast Again");
            // The screen has a button with the same label as the one in the dialog; the dialog's
            // comes last.
            var again = app.Shown<Button>().Last(button => button.Content as string == "Cast Again");
            app.Hover(new Point(100, 300));
            // The pointer has been moved away, so a button that still counted it as being over
            // itself would be drawn as hovered. The second round repeats this on a dialog that has
            // been closed in between.
            Assert.False(again.IsPointerOver, $"Open, round {round}");
            app.Tap(again);
            app.Hover(new Point(100, 300));
            Assert.False(again.IsPointerOver, $"Closed, round {round}");
        }
    }

    [AvaloniaTheory]
    [InlineData("Runes Pouch", "questionInputDIY")]
    [InlineData("Mead of Poetry", "ifErilaz")]
    public void Every_casting_mode_opens_with_the_caret_in_its_question(string mode, string question)
    {
        using var app = new TestApp();
        app.Tap(mode);
        Assert.Equal(question, Focused(app).Name);
    }

    [AvaloniaFact]
    public void A_spread_opens_with_the_caret_in_its_question_and_tab_goes_from_its_top_down_to_its_buttons()
    {
        using var app = new TestApp();
        app.Tap("Odin's Rune");
        Assert.Equal("questionInput", Focused(app).Name);
        app.Window.KeyTextInput("Which way?");
        Assert.Equal("Which way?", app.Scene.Casting.ChooseSpread.Open!.Question);

        // The focus starts in the question field, in the middle of the order, so the twelve
        // presses go on past the end and round to the top.
        var reached = new List<string>();
        for (var press = 0; press < 12; press++)
        {
            app.PressKey(PhysicalKey.Tab);
            reached.Add(Focused(app).Name ?? (Focused(app) as ContentControl)?.Content as string ?? Focused(app).GetType().Name);
        }

        // Save cannot act before a cast, so the keys pass it by.
        var round = reached.SkipWhile(name => name != "btnBack").Distinct().Take(5);
        Assert.Equal(["btnBack", "helpBtn", "questionInput", "castRunesButton"], round);
    }

    [AvaloniaFact]
    public void A_reading_in_each_of_the_ten_modes_is_cast_saved_and_found_in_the_journal_with_the_keys_alone()
    {
        using var app = new TestApp();
        foreach (var mode in ChooseSpread.Modes)
        {
            TabTo(app, mode.Name);
            app.PressKey(PhysicalKey.Enter);
            // No field is focused first: the mode opens with the caret in its question, and the
            // text goes there. Naming the mode in it lets the journal rows be told apart at the
            // end.
            app.Window.KeyTextInput($"Asked in {mode.Name}");
            if (mode == CastingMode.RunesPouch)
            {
                // For the pouch the stop after the question is pressed first, and the focus is
                // then moved on, so that the Enter shared by every mode acts on the next stop.
                app.PressKey(PhysicalKey.Tab);
                app.PressKey(PhysicalKey.Enter);
                app.Wait(0.1);
                app.PressKey(PhysicalKey.Tab);
            }

            app.PressKey(PhysicalKey.Enter);
            app.Wait(0.1);
            if (mode == CastingMode.Erilaz)
            {
                // This mode lays its piece face down, so it is turned over before the reading is
                // saved.
                TabTo(app, "Face-down piece");
                app.PressKey(PhysicalKey.Enter);
                app.Wait(0.1);
            }

            TabTo(app, "Save");
            // The first Enter presses Save and the second answers the question that it opens.
            // Escape and Enter below do the same for leaving the spread.
            app.PressKey(PhysicalKey.Enter);
            app.PressKey(PhysicalKey.Enter);
            CloseAdvertisement(app);
            app.PressKey(PhysicalKey.Escape);
            app.PressKey(PhysicalKey.Enter);
            CloseAdvertisement(app);
            // The next round tabs from the home screen, so a mode that did not come back fails
            // here under its own name.
            Assert.True(app.Shows("btnMenu"), mode.Name);
        }

        TabTo(app, "btnMenu");
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        TabTo(app, "Journal");
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        // A set, because a row has more than one button and is met once for each of them. Ten rows
        // with Read and Delete make twenty stops, which sixty presses pass with room to spare.
        var found = new HashSet<string?>();
        for (var press = 0; press < 60; press++)
        {
            app.PressKey(PhysicalKey.Tab);
            if (Focused(app).FindAncestorOfType<JournalRowView>() is { } row)
                found.Add(row.FindControl<TextBlock>("txtConsultation")!.Text);
        }

        Assert.Equal(ChooseSpread.Modes.Select(mode => $"Asked in {mode.Name}").Order(), found.Order());
        // Ten different spreads are stored, so no two modes were saved under the same name.
        Assert.Equal(10, app.Column("SELECT DISTINCT Spread FROM JournalTable").Count);
    }

    // The tenth save and the tenth way back each bring one, which Escape closes; the runes return a moment later.
    private static void CloseAdvertisement(TestApp app)
    {
        // Gives an advertisement time to come into sight; without the wait, the check below could
        // miss one that appears a moment later and takes the next key.
        app.Wait(0.3);
        if (!app.Shows("Advertisement"))
            return;

        app.PressKey(PhysicalKey.Escape);
        app.Wait(3);
    }

    /// <summary>
    /// Presses Tab before it looks, so a control that already has the focus is found only after a
    /// full round. The label may be the control's name, its automation name or its textual content,
    /// and the first match ends the search. After eighty presses the test fails instead of going
    /// round for ever.
    /// </summary>
    private static void TabTo(TestApp app, string label)
    {
        for (var press = 0; press < 80; press++)
        {
            app.PressKey(PhysicalKey.Tab);
            var focused = Focused(app);
            if (focused.Name == label || AutomationProperties.GetName(focused) == label || (focused as ContentControl)?.Content as string == label)
                return;
        }

        Assert.Fail($"Tab does not reach {label}.");
    }

    /// <summary>Places whose lowest button is laid out before what lies above it.</summary>
    public static readonly TheoryData<string, string[], string[]> TabOrders = new()
    {
        { "the home screen", [], ["btnMenu", "img_rune", "Odin's Rune"] },
        // The menu button that opened the drawer keeps the focus, so the round ends on it.
        { "the drawer", ["btnMenu"], ["Runes", "Journal", "Statistics", "btnPlayRewarded", "btnMenu"] },
        { "a rune's description", ["Runic Cross", "Cast Runes", Stone], ["Edit interpretation", "tglTextStyle"] },
        { "a new journal entry", ["btnMenu", "Journal", "New Entry", "Add a rune"], ["ifMakeEntryYear", "PieceButton", "Add a rune"] },
        { "the attribution", ["btnMenu", "Settings", "Attribution"], ["License", "Close"] },
        { "the Music panel", ["btnMenu", "Music"], ["volSlider", "Close"] },
        { "the settings", ["btnMenu", "Settings"], ["tgl_reversal", "tglReceivePush", "Dialog Boxes", "More Info"] },
        { "the statistics", ["btnMenu", "Statistics"], ["goStatsRune", "tgl_colorCoded", "ddRune", "ifNum", "Add", "Clear All"] },
        { "the interpretations", ["btnMenu", "Runes"], ["runeName", "ifYourInterpretation", "Save"] },
        { "the spreads' labels", ["btnMenu", "Spreads"], ["ddSpreads", "positionNameEdit", "positionDescriptionEdit", "Save"] },
    };

    [AvaloniaTheory]
    [MemberData(nameof(TabOrders))]
    public void Tab_reaches_a_panel_s_bottom_button_after_what_lies_above_it(string place, string[] clicks, string[] inOrder)
    {
        using var app = new TestApp();
        foreach (var label in clicks)
            TapAndWait(app, label);

        var reached = new List<string>();
        for (var press = 0; press < 100; press++)
        {
            app.PressKey(PhysicalKey.Tab);
            var focused = (Control)app.Window.FocusManager!.GetFocusedElement()!;
            reached.Add(focused.Name ?? (focused as ContentControl)?.Content as string ?? focused.GetType().Name);
        }

        // Keeps only the expected labels, each at its first appearance, so stops between them do
        // not matter. A label that is missing, or that comes before one listed ahead of it, breaks
        // the sequence.
        var seen = reached.Where(inOrder.Contains).Distinct().ToList();
        Assert.True(inOrder.SequenceEqual(seen), $"In {place}: {string.Join(" > ", reached)}");
    }

    /// <summary>
    /// No label of a control but a marker for TapAndWait, which then taps the first stone; this
    /// lets the tables, which hold only strings, include a stone.
    /// </summary>
    private const string Stone = "the first stone";

    private static void TapAndWait(TestApp app, string label)
    {
        if (label == Stone)
            app.Tap(app.Stones[0]);
        else
            app.Tap(label);
        app.Wait(0.3);
    }

    /// <summary>Which layers, screen and dialogs are in sight.</summary>
    private static string Where(TestApp app)
    {
        var layers = app.Shown<Layer>().Select(layer => layer.Name ?? layer.DataContext?.GetType().Name);
        var dialogs = app.Shown<Dialog>().Select(dialog => dialog.Title);
        var drawer = app.Scene.Shell.HamburgerMenu.IsClosed ? "" : "drawer";
        return string.Join(" / ", new[] { app.Title, drawer }.Concat(dialogs).Concat(layers).Where(part => !string.IsNullOrEmpty(part)));
    }
}
