using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>Tab goes round every screen and pane in a steady round, in reading order, that passes every control in reach.</summary>
public sealed class TabWalkTests
{
    /// <summary>From the home screen, the clicks that lead to each screen and pane.</summary>
    public static readonly TheoryData<string, string[]> Places = new()
    {
        { "the home screen", [] },
        { "the drawer", ["btnMenu"] },
        { "the journal, a full page", ["btnMenu", "Journal"] },
        { "a journal row's question", ["btnMenu", "Journal", "Delete"] },
        { "a journal entry", ["btnMenu", "Journal", "Read"] },
        { "its notes editor", ["btnMenu", "Journal", "Read", "Edit Notes"] },
        { "the question before deleting every entry", ["btnMenu", "Journal", "goDeleteAllJournal"] },
        { "a new journal entry", ["btnMenu", "Journal", "New Entry"] },
        { "its rune chooser", ["btnMenu", "Journal", "New Entry", "Add a rune", Stone] },
        { "the spreads' labels", ["btnMenu", "Spreads"] },
        { "the interpretations", ["btnMenu", "Runes"] },
        { "the learning games", ["btnMenu", "Learning"] },
        { "Rune Pairs", ["btnMenu", "Learning", "Rune Pairs"] },
        { "Rune Pairs, running", ["btnMenu", "Learning", "Rune Pairs", "Start"] },
        { "Rune Names", ["btnMenu", "Learning", "Rune Names"] },
        { "the statistics", ["btnMenu", "Statistics"] },
        { "the date chooser", ["btnMenu", "Statistics", "txtPickDate"] },
        { "the warning before clearing the statistics", ["btnMenu", "Statistics", "Clear All"] },
        { "the skins", ["btnMenu", "Skins"] },
        { "the settings", ["btnMenu", "Settings"] },
        { "the settings of the dialog boxes", ["btnMenu", "Settings", "Dialog Boxes"] },
        { "More Info", ["btnMenu", "Settings", "More Info"] },
        { "the legal disclaimer", ["btnMenu", "Settings", "More Info", "Legal Disclaimer"] },
        { "the attribution", ["btnMenu", "Settings", "Attribution"] },
        { "the privacy policy", ["btnMenu", "Settings", "More Info", "Privacy Policy"] },
        { "the Music panel", ["btnMenu", "Music"] },
        { "the notification instructions", ["btnMenu", "tgl_notification"] },
        { "the ad-free offer", ["btnMenu", "btnPlayRewarded"] },
        { "the rune poems", ["btnMenu", "Settings", "Rune Poems"] },
        { "a spread", ["Runic Cross"] },
        { "a cast spread", ["Runic Cross", "Cast Runes"] },
        { "a rune of a spread", ["Runic Cross", "Cast Runes", Stone] },
        { "its text style", ["Runic Cross", "Cast Runes", Stone, "tglTextStyle"] },
        { "its interpretation editor", ["Runic Cross", "Cast Runes", Stone, "Edit interpretation"] },
        { "the help of a spread", ["Odin's Rune", "Help"] },
        { "the question before casting again", ["Runic Cross", "Cast Runes", "Cast Again"] },
        { "the pouch", ["Runes Pouch"] },
        { "the Mead of Poetry", ["Mead of Poetry"] },
    };

    [AvaloniaTheory]
    [MemberData(nameof(Places))]
    public void Tab_goes_round_in_reading_order_in_a_steady_round_that_reaches_every_control_in_reach(string place, string[] clicks)
    {
        using var app = new TestApp();
        AddEntries(app, 30);
        foreach (var label in clicks)
        {
            if (label == Stone)
                app.Tap(app.Stones[0]);
            else
                app.Tap(label);
            app.Wait(0.3);
        }

        var round = TabRound(app);
        var again = round.Skip(1).Select(_ => Tab(app)).Prepend(Focused(app)).ToList();
        Assert.True(round.SequenceEqual(again), $"In {place}, two rounds differ:\n{Names(round)}\n{Names(again)}");

        AssertCovered(app, place);

        // Once round, the last stop leads back to the first. The pieces of a spread go by the numbers of their positions.
        var places = round.ToDictionary(stop => stop, stop => PlaceOf(app, stop));
        var backward = round.Zip(round.Skip(1).Append(round[0]))
            .Where(step => Before(places[step.Second], places[step.First]) && !OnOneBoard(step.First, step.Second)).ToList();
        Assert.True(backward.Count <= 1, $"In {place}, Tab goes back against reading order: {string.Join(", ", backward.Select(step => Names([step.First, step.Second])))}; it goes {Names(round)}");
        // The topmost layer, holding the focus itself as when what opened it has gone, leads Tab to its first stop.
        foreach (var layer in app.Shown<Layer>().Where(layer => layer.IsOnTop && round.Any(layer.IsVisualAncestorOf)
                                                                 && !layer.GetVisualDescendants().OfType<Layer>().Any(inner => inner is { IsOnTop: true, Pane: not null })))
        {
            layer.Focus();
            var first = Tab(app);
            var earlier = round.Where(stop => layer.IsVisualAncestorOf(stop) && Before(places[stop], places[first])).ToList();
            Assert.True(earlier.Count == 0, $"In {place}, Tab from its layer comes first to {Names([first])}, not to {Names(earlier)}");
        }

        var missed = InReach(app).Where(group => !group.Any(round.Contains)).Select(group => group[0]).ToList();
        Assert.True(missed.Count == 0, $"In {place}, Tab never reaches {Names(missed)}; it goes {Names(round)}");
    }

    /// <summary>Each layer of the window is in sight while it is open and no screen or page is open over it in its panel.</summary>
    private static void AssertCovered(TestApp app, string place)
    {
        var wrong = from layers in app.Window.GetVisualDescendants().OfType<Layers>()
                    let stack = layers.Children.OfType<Layer>().OrderBy(layer => layer.Depth).ToList()
                    from layer in stack.Index()
                    let covered = stack.Skip(layer.Index + 1).Any(above => above.IsShown && above.Covers)
                    where layer.Item.IsVisible != (layer.Item.IsShown && !covered)
                    select layer.Item.Pane?.Name ?? layer.Item.Name ?? layer.Item.DataContext?.GetType().Name;
        Assert.True(!wrong.Any(), $"In {place}, these layers are in sight when they should not be, or not when they should: {string.Join(", ", wrong)}");
    }

    /// <summary>The controls that Tab should reach, each in a group of those that share one stop, as the days of a month.</summary>
    private static List<List<Control>> InReach(TestApp app) =>
        app.Shown<Control>()
            .Where(control => control is { Focusable: true, IsEffectivelyEnabled: true, IsEffectivelyVisible: true } and not Layer
                              && KeyboardNavigation.GetIsTabStop(control)
                              && control.GetVisualAncestors().OfType<Control>().All(outer => KeyboardNavigation.GetTabNavigation(outer) != KeyboardNavigationMode.None))
            .GroupBy(control => (object?)control.GetVisualAncestors().OfType<Control>()
                .FirstOrDefault(outer => KeyboardNavigation.GetTabNavigation(outer) == KeyboardNavigationMode.Once) ?? control)
            .Select(group => group.ToList())
            .ToList();

    /// <summary>Whether one control comes wholly before another in reading order: above it, or beside it on the left.</summary>
    private static bool Before(Place one, Place other)
    {
        // Within one list its content counts as unscrolled; beside it the list counts as a whole.
        var (a, b) = one.List is not null && one.List == other.List ? (one.InList, other.InList) : (one.Box, other.Box);
        return a.Bottom <= b.Top + 1 || (a.Top < b.Bottom - 1 && b.Top < a.Bottom - 1 && a.Right <= b.Left + 1);
    }

    private static bool OnOneBoard(Control one, Control other) =>
        one.FindAncestorOfType<Board>() is { } board && other.FindAncestorOfType<Board>() == board;

    /// <summary>Where a control lies: in the window, or, in a list, where the list lies and where it lies in the list's content.</summary>
    private sealed record Place(ScrollViewer? List, Rect Box, Rect InList);

    private static Place PlaceOf(TestApp app, Control control)
    {
        var list = control.FindAncestorOfType<ScrollViewer>();
        var outer = (Control?)list ?? control;
        var inList = list?.Content is Visual content ? new Rect(control.Bounds.Size).TransformToAABB(control.TransformToVisual(content)!.Value) : default;
        return new(list, new Rect(outer.Bounds.Size).TransformToAABB(outer.TransformToVisual(app.Window)!.Value), inList);
    }

    /// <summary>The stops of one whole round, from the stop that the next Tab reaches.</summary>
    private static List<Control> TabRound(TestApp app)
    {
        var round = new List<Control>();
        for (var press = 0; press < 200; press++)
        {
            var focused = Tab(app);
            if (round.Count > 0 && focused == round[0])
                return round;
            round.Add(focused);
        }

        Assert.Fail($"Tab never comes back: {Names(round)}");
        return round;
    }

    private static Control Tab(TestApp app)
    {
        app.PressKey(PhysicalKey.Tab);
        return Focused(app);
    }

    private static Control Focused(TestApp app) => (Control)app.Window.FocusManager!.GetFocusedElement()!;

    private static string Names(IEnumerable<Control> controls) => string.Join(" > ", controls.Select(control =>
        control.Name ?? AutomationProperties.GetName(control) ?? (control as ContentControl)?.Content as string ?? control.GetType().Name));

    private static void AddEntries(TestApp app, int count)
    {
        foreach (var entry in Enumerable.Range(1, count))
            app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES (?, '2020-01-01', 'Kenaz Spread', ?)", $"id{entry}", $"note {entry}");
    }

    private const string Stone = "the first stone";
}
