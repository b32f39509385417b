/*
 * Sends pairs of clicks to buttons, close together or further apart, and compares what the app
 * holds afterwards. The Storing table drives the first theory: its key is the label by which
 * Control finds the button, and its value prepares a new TestApp and reads a figure that grows
 * with each store. A second test ties that table to the buttons that the views mark through
 * DoubleClick.GetStores. The other tests follow single cases, among them buttons on which quick
 * clicks must all count.
 */
using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>A double click acts once; two clicks further apart than the system's double-click time act twice.</summary>
public sealed class DoubleClickTests
{
    /// <summary>
    /// Each control whose click stores something that a second click would store again, made ready, and what it has stored.
    /// A double click on it stores once; two clicks further apart store twice.
    /// </summary>
    private static readonly Dictionary<string, (Action<TestApp> Ready, Func<TestApp, long> Stored)> Storing = new()
    {
        ["Draw Clarifier"] = (app =>
        {
            app.OpenAndCast(BuiltInSpread.All[0]);
            app.Tap("Show Clarify");
        }, app => app.Counted),
        ["tfRuneArea"] = (app => app.OpenAndCast(CastingMode.RunesPouch), app => app.Counted),
        ["Add"] = (app => ReadyToCorrect(app, before: 0), app => app.Counted),
        ["Delete"] = (app => ReadyToCorrect(app, before: 5), app => -app.Counted),
    };

    public static TheoryData<string> StoringControls => [.. Storing.Keys];

    [AvaloniaTheory]
    [MemberData(nameof(StoringControls))]
    public void A_double_click_on_a_control_that_stores_stores_once_and_two_slower_clicks_twice(string label)
    {
        // The first element is what the close pair stored and the second what the slow pair
        // stored, each measured as a difference in an app of its own. Delete lowers Counted, so
        // its figure is negated: going from 5 to 4 reads as -4 - (-5) = 1.
        var stored = new List<long>();
        foreach (var apart in (double[])[0.1, 0.6])
        {
            using var app = new TestApp();
            var (ready, storedBy) = Storing[label];
            ready(app);
            var before = storedBy(app);
            app.DoubleClick(Control(app, label), apart);
            app.Wait(1);
            stored.Add(storedBy(app) - before);
        }

        Assert.Equal([stored[0], 2 * stored[0]], stored);
        // Without this a button that did nothing would pass, because 0 equals 2 * 0.
        Assert.True(stored[0] > 0, $"{label} stored nothing.");
    }

    [AvaloniaFact]
    public void Every_control_that_the_views_mark_as_storing_is_double_clicked_above()
    {
        using var app = new TestApp();
        app.BuildEverything();

        // A marked button without a label becomes an empty string, which is no key of the table,
        // so it fails the comparison instead of dropping out.
        var marked = app.All<Button>().Where(DoubleClick.GetStores).Select(button => LabelOf(button) ?? "").ToHashSet();

        // Set equality fails both ways: for a marked button that the table lacks and for a key
        // that no view marks.
        Assert.Equal(Storing.Keys.ToHashSet(), marked);
    }

    [AvaloniaFact]
    public void Each_click_on_the_pouch_of_a_new_entry_adds_a_piece_however_quick_the_clicks()
    {
        using var app = new TestApp();
        app.Open("Journal");
        app.Tap("New Entry");
        app.Clicks(app.Find<Button>("Add a rune"), 10, apart: 0.35);

        Assert.Equal(10, app.Scene.JournalUI.MakeEntry.Pieces.Count);
    }

    [AvaloniaFact]
    public void A_click_that_was_dropped_starts_no_pair_so_quick_clicks_on_a_storing_control_act_every_other_time()
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[7]);
        app.Tap("Show Clarify");
        // Four clicks 0.3 s apart: the first acts, the second makes a pair with it, and the third begins a new pair.
        app.Clicks(app.Find<Button>("Draw Clarifier"), 4, apart: 0.3);

        // The fourth click pairs with the third and is dropped, which leaves two clarifiers.
        Assert.Equal(2, app.Scene.Casting.ChooseSpread.CastRunes.ClarifyNext);
    }

    /// <summary>
    /// The day saved has to be the one that the app takes for yesterday, or Delete would find
    /// nothing to take from. The editor's amount is 1, so a count of 5 beforehand leaves enough for
    /// two deletions.
    /// </summary>
    private static void ReadyToCorrect(TestApp app, int before)
    {
        var stats = app.Scene.Statistics.StatsUI;
        app.Scene.Tallies.StatisticsManager.SaveDay("2025-05-13", (new Stave(Rune.Fehu, turned: false), before));
        app.Open("Statistics");
        stats.YesterdayPickedCommand.Execute(null);
        (stats.Editor.RuneIndex, stats.Editor.StaveIndex, stats.Editor.Amount) = ((int)Rune.Fehu, 2, "1");
    }

    private static Button Control(TestApp app, string label) =>
        app.Shown<Button>().First(button => LabelOf(button) == label);

    /// <summary>
    /// An empty Name falls through to the automation name and then to a textual Content; a button
    /// with none of them gives null.
    /// </summary>
    private static string? LabelOf(Button button) =>
        button.Name is { Length: > 0 } name ? name : AutomationProperties.GetName(button) ?? button.Content as string;

    /// <summary>
    /// The first click casts one piece for each of the two places; a click that counts by itself
    /// draws a third.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.1, 2)]
    [InlineData(0.6, 3)]
    public void The_pouch_with_two_places_marked_casts_and_draws_no_more(double apart, int drawn)
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        app.Place(new Point(200, 400), new Point(500, 450));

        app.DoubleClick(app.Find<Control>("tfRuneArea"), apart);
        app.Wait(1);

        Assert.Equal((drawn, drawn), (app.Pieces.Count, (int)app.Counted));
    }

    [AvaloniaTheory]
    [InlineData(0.1, 1)]
    [InlineData(0.6, 2)]
    public void Draw_clarifier_draws_one_clarifier_for_a_double_click(double apart, int drawn)
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Tap("Show Clarify");

        app.DoubleClick(app.Find<Button>("Draw Clarifier"), apart);

        // Counted includes the one piece of the cast, so one clarifier makes 2 and two make 3.
        Assert.Equal((drawn, 1 + drawn), (app.Scene.Casting.ChooseSpread.CastRunes.ClarifyNext, (int)app.Counted));
    }

    [AvaloniaTheory]
    [InlineData(0.1, false)]
    [InlineData(0.6, true)]
    public void A_face_down_piece_turns_on_a_double_click_and_opens_only_on_a_later_click(double apart, bool opens)
    {
        using var app = new TestApp();
        app.Tap("Mead of Poetry");
        app.Type("ifRuneAmt", "1");
        app.Tap("Pouch");

        app.DoubleClick(app.Stones[0], apart);
        app.Wait(0.1);

        var piece = app.Scene.Casting.ChooseSpread.MeadOfPoetry.Pieces[0];
        // Turning the piece counts it once in both cases; only the slower second click gets
        // through to open the description.
        Assert.Equal((false, 1, opens), (piece?.IsFaceDown, (int)app.Counted, app.Scene.Lore.RuneDetail.Pane.IsShown));
    }

    [AvaloniaTheory]
    [InlineData(0.1, false)]
    [InlineData(0.6, true)]
    public void Yes_on_a_row_deletes_it_and_a_double_click_leaves_the_row_that_slid_up_alone(double apart, bool opens)
    {
        using var app = new TestApp();
        foreach (var note in (string[])["first", "second"])
            app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES ('', '2020-01-01', 'Tarot', ?)", note);
        app.Open("Journal");
        app.Tap("Delete");

        app.DoubleClick(app.Find<Button>("Yes"), apart);

        Assert.Equal(["second"], app.Column("SELECT Question FROM JournalTable"));
        // The remaining row moves under the pointer, so the slower second click opens its entry,
        // while the quick one leaves the list in sight.
        Assert.Equal((opens, !opens), (app.Scene.JournalUI.Entry.Pane.IsShown, app.Shows("goJournalEntriesList")));
    }

    [AvaloniaFact]
    public void A_double_click_on_the_way_back_goes_back_twice()
    {
        using var app = new TestApp();
        app.Open("Journal");
        app.Tap("New Entry");

        app.DoubleClick(app.Find<Button>("btnBack"));

        // The first click leaves the new entry and the second the journal; a null title means the
        // home screen.
        Assert.Null(app.Title);
    }
}
