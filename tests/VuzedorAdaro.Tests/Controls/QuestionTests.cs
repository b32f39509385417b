using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.Dialogs;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>
/// No question loses anything on a key: one whose answer destroys something takes its way back on Enter and Space, every one
/// takes it on Escape, and each says truly whether its answer destroys.
/// </summary>
public sealed class QuestionTests
{
    /// <summary>How each question that the views hold is asked, over something that its answer could destroy.</summary>
    private static readonly Dictionary<string, (string Title, Action<TestApp> Ask)> Asked = new()
    {
        ["save"] = ("Save this reading?", app =>
        {
            app.OpenAndCast(BuiltInSpread.All[1]);
            app.Tap("Save");
        }
        ),
        ["leave"] = ("Leave this spread?", app =>
        {
            app.OpenAndCast(BuiltInSpread.All[1]);
            app.Type("questionInput", "Typed after the cast");
            app.Tap("btnBack");
        }
        ),
        ["cast again"] = ("Cast again?", app =>
        {
            app.OpenAndCast(BuiltInSpread.All[1]);
            app.Tap("Cast Again");
        }
        ),
        ["cast again over a saved reading"] = ("Cast again?", app =>
        {
            app.OpenAndCast(BuiltInSpread.All[1]);
            app.SaveToJournal();
            app.Tap("Cast Again");
        }
        ),
        ["delete an entry"] = ("Delete this entry?", app =>
        {
            OpenJournal(app);
            app.Tap("Delete");
        }
        ),
        ["delete every entry"] = ("Delete every entry?", app =>
        {
            OpenJournal(app);
            app.Tap("goDeleteAllJournal");
        }
        ),
        ["clear the statistics"] = ("Clear all statistics?", app =>
        {
            app.OpenAndCast(BuiltInSpread.All[1]);
            app.Leave();
            app.Open("Statistics");
            app.Tap("Clear All");
        }
        ),
        ["discard"] = ("Discard your changes?", app =>
        {
            app.Open("Runes");
            app.Type("ifYourInterpretation", "Mine");
            app.PressKey(PhysicalKey.Escape);
        }
        ),
        ["notes"] = ("Notes", app =>
        {
            OpenJournal(app);
            app.Tap("Read", "Edit Notes");
            app.Type("ifEditInquiry", "Mine");
        }
        ),
        ["interpretation"] = ("Your interpretation", app =>
        {
            app.OpenAndCast(BuiltInSpread.All[1]);
            app.Tap(app.Stones[0]);
            app.Tap("Edit interpretation");
            app.Type("runeInterpretation", "Mine");
        }
        ),
        ["rune of a new entry"] = ("Choose the rune", app =>
        {
            app.Open("Journal");
            app.Tap("New Entry", "Add a rune");
            app.Wait(0.1);
            app.Tap(app.Stones[0]);
        }
        ),
        ["ad-free offer"] = ("Five minutes without ads", app =>
        {
            app.Scene.Menu.Ads.Show();
            app.Settle();
        }
        ),
    };

    public static TheoryData<string, string> KeysOnEachQuestion => new(
        from question in Asked.Keys from key in (string[])["Enter", "Space", "Escape", "Alt+Left", "mouse back", "Enter on the card", "Space on the card"] select (question, key));

    public static TheoryData<string> Questions => [.. Asked.Keys];

    [AvaloniaTheory]
    [MemberData(nameof(KeysOnEachQuestion))]
    public void A_key_on_a_question_loses_nothing_and_one_whose_answer_destroys_has_the_focus_on_its_way_back(string question, string key)
    {
        using var app = new TestApp();
        var (dialog, destroys) = Ask(app, question);
        var before = Stake.Of(app);
        if (destroys)
            Assert.Same(dialog.ButtonOf(dialog.CancelCommand), app.Window.FocusManager?.GetFocusedElement());

        // As where a question opens without a button to focus, the focus on its layer rather than on a button.
        if (key.EndsWith("on the card", StringComparison.Ordinal))
            dialog.GetVisualAncestors().OfType<Layer>().First().Focus();
        if (key == "mouse back")
            app.ClickBackButton(new Point(360, 640));
        else if (key == "Alt+Left")
            app.PressKey(PhysicalKey.ArrowLeft, RawInputModifiers.Alt);
        else
            app.PressKey(key.Split(' ')[0] switch { "Enter" => PhysicalKey.Enter, "Space" => PhysicalKey.Space, _ => PhysicalKey.Escape });

        Assert.False(before.IsLostIn(Stake.Of(app)), $"{key} lost what {question} was asked over.");

        // A way back on an editor's dialog that holds changes asks whether to drop them, and that keeps them too.
        if (destroys || key is "Escape" or "Alt+Left" or "mouse back")
            Assert.False(IsAsked(app, dialog) && !app.Scene.Discard.Pane.IsShown, $"{key} left {question} open.");
    }

    [AvaloniaTheory]
    [MemberData(nameof(Questions))]
    public void A_question_says_truly_whether_its_answer_destroys_something(string question)
    {
        using var app = new TestApp();
        var (dialog, destroys) = Ask(app, question);
        var before = Stake.Of(app);

        app.Tap(dialog.Buttons.OfType<Button>().Single(button => button.IsEffectivelyVisible && button.Command != dialog.CancelCommand));

        Assert.Equal(destroys, before.IsLostIn(Stake.Of(app)));
    }

    [AvaloniaFact]
    public void Every_question_that_the_views_hold_is_asked_above()
    {
        using var app = new TestApp();
        OpenJournal(app);
        app.BuildEverything();

        // A question has an answer and a way back; a notice has one button that closes it.
        var asked = app.All<Dialog>()
            .Where(dialog => dialog.Buttons.OfType<Button>().Select(button => button.Command).Distinct().Count() > 1)
            .SelectMany(dialog => dialog.DataContext is ConfirmDialogs casting
                ? [casting.Save.Title, casting.Back.Title, casting.Again.Title, casting.AgainSaved.Title]
                : new[] { dialog.Title })
            .ToHashSet();

        Assert.Equal(Asked.Values.Select(question => (string?)question.Title).ToHashSet(), asked);
    }

    /// <returns>The question in sight, and whether it says that its answer destroys something.</returns>
    private static (Dialog Dialog, bool Destroys) Ask(TestApp app, string question)
    {
        Asked[question].Ask(app);
        app.Settle();
        var dialog = app.Shown<Dialog>().Last();
        Assert.Equal(Asked[question].Title, dialog.Title);
        return (dialog, dialog.Destroys);
    }

    private static bool IsAsked(TestApp app, Dialog dialog) => app.Shown<Dialog>().Contains(dialog);

    private static void OpenJournal(TestApp app)
    {
        app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES ('a', '2020-01-01', 'Kenaz Spread', 'note')");
        app.Open("Journal");
    }

    /// <summary>
    /// What a slip could lose: every filled cell of the app's tables, and the changes that its open editors hold. A reading in
    /// progress that the journal holds as it is is not at stake.
    /// </summary>
    private sealed record Stake(Dictionary<string, string> Cells, bool HoldsChanges, bool ReadingIsSaved)
    {
        public static Stake Of(TestApp app)
        {
            var cells = new Dictionary<string, string>();
            foreach (var table in app.Column("SELECT name FROM sqlite_master WHERE type = 'table'").OfType<string>())
            {
                foreach (var column in app.Data.Database.ColumnsOf(table))
                {
                    var filled = app.Column(
                        $"SELECT rowid || '=' || \"{column}\" FROM \"{table}\" WHERE \"{column}\" IS NOT NULL AND \"{column}\" NOT IN ('', 0)");
                    foreach (var cell in filled.OfType<string>())
                        cells[$"{table}/{column}/{cell[..cell.IndexOf('=', StringComparison.Ordinal)]}"] = cell;
                }
            }

            return new(cells, app.Scene.Discard.HoldsChanges, app.Scene.Casting.ChooseSpread.Open is { IsSaved: true });
        }

        /// <summary>A cell was emptied or its row deleted, or changes were dropped without anything being stored.</summary>
        public bool IsLostIn(Stake after) =>
            Cells.Keys.Where(cell => !(ReadingIsSaved || after.ReadingIsSaved) || !cell.StartsWith("ReadingTemp/", StringComparison.Ordinal))
                .Any(cell => !after.Cells.ContainsKey(cell))
            || (HoldsChanges && !after.HoldsChanges && Cells.Count == after.Cells.Count && !Cells.Except(after.Cells).Any());
    }
}
