using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>Typed or placed work is never thrown away without a question, and what cannot be stored stays in its editor.</summary>
public sealed class UnsavedWorkTests
{
    /// <summary>Each editor, and each way out of it that the user can take.</summary>
    public static TheoryData<string, string> WaysOut => new(
        from editor in (string[])["description", "runes", "entry", "labels", "notes"]
        from way in (string[])["Escape", "Alt+Left", "mouse back", "back arrow or Cancel", "window close"]
        select (editor, way));

    /// <summary>Fields whose text is kept as it is typed, or that are no fields at all, so that no way out can lose it.</summary>
    private static readonly HashSet<string> KeptAsTyped =
    [
        // A casting screen's question, stored with its reading as it changes.
        "questionInput", "questionInputDIY", "ifErilaz",

        // Amounts and a size that are taken when their button is pressed, and a name that stays with the pouch while it is open.
        "ifRuneAmt", "ifNum", "txtFontSize", "txtName",
    ];

    [AvaloniaTheory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_of_an_editor_with_changes_asks_first_and_cancel_keeps_them(string editor, string way)
    {
        using var app = new TestApp();
        var (name, isOpen) = Open(app, editor);
        var field = app.Find<TextBox>(name);
        app.Type(field, "Mine");
        var leave = Leave(app, way);

        Assert.True(leave(), "The window closed over unsaved changes.");
        Assert.Equal((true, true, "Mine"), (app.Scene.Discard.Pane.IsShown, isOpen(), field.Text));

        // Enter, Escape and Cancel all keep the changes.
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal((false, true, "Mine"), (app.Scene.Discard.Pane.IsShown, isOpen(), field.Text));
        leave();
        app.PressKey(PhysicalKey.Escape);
        Assert.Equal((false, true), (app.Scene.Discard.Pane.IsShown, isOpen()));
        leave();
        app.Tap("Cancel");
        Assert.Equal((true, "Mine", true), (isOpen(), field.Text, app.Window.IsVisible));

        leave();
        app.Tap("Discard");
        Assert.False(way == "window close" ? app.Window.IsVisible : isOpen());
        Assert.Equal(0, app.Toasts.Count(toast => toast.Contains("saved", StringComparison.Ordinal)));
    }

    [AvaloniaFact]
    public void Every_field_lies_in_an_editor_that_says_whether_it_holds_changes_or_keeps_its_text_as_typed()
    {
        using var app = new TestApp();
        // The label editor's fields are its rows, which come once it has shown a spread.
        app.Open("Spreads");
        app.Back();
        app.BuildEverything();

        Assert.Superset(
            new HashSet<string?> { "ifEditInquiry", "ifMakeEntryNotes", "ifYourInterpretation", "positionNameEdit", "runeInterpretation" },
            app.All<TextBox>().Select(field => field.Name).ToHashSet());
        var editors = app.Scene.Discard.Editors.ToList();
        var outside = app.All<TextBox>()
            .Where(field => field.FindAncestorOfType<HelpPictureView>() is null && !KeptAsTyped.Contains(field.Name ?? ""))
            .Where(field => !field.GetVisualAncestors().OfType<Layer>().Any(layer => layer.Pane is { } pane && editors.Contains(pane)))
            .Select(field => field.Name ?? field.ToString());
        Assert.Empty(outside);

        // And each editor is one that the ways out above are tried on.
        Assert.Equal(
            ["Interpretation editor", "Make entry", "Notes editor", "Runes", "Spreads"], editors.Select(pane => pane.Name).Order());
    }

    [AvaloniaFact]
    public void Leaving_an_editor_without_changes_asks_nothing_and_choosing_another_rune_or_spread_asks_as_leaving_does()
    {
        using var app = new TestApp();
        var (_, isOpen) = Open(app, "runes");
        app.PressKey(PhysicalKey.Escape);
        Assert.Equal((false, false), (app.Scene.Discard.Pane.IsShown, isOpen()));

        app.Open("Runes");
        app.Type("ifYourInterpretation", "Mine");
        app.Choose("runeName", "Uruz");
        app.Tap("Cancel");
        Assert.Equal((0, "Mine"), (app.Scene.Lore.InterpretationEditor.RuneIndex, app.TextOf("ifYourInterpretation")));

        // The window closed while the question is asked: Cancel still puts the rune back, so that the text stays with its rune.
        app.Choose("runeName", "Uruz");
        Assert.False(app.CloseByWindowManager());
        app.Tap("Cancel");
        Assert.Equal((0, "Mine"), (app.Scene.Lore.InterpretationEditor.RuneIndex, app.TextOf("ifYourInterpretation")));
        app.Back();
        app.Tap("Discard");

        app.Open("Spreads");
        app.Type(app.Shown<TextBox>().First(box => box.Name == "positionNameEdit"), "Mine");
        var spread = app.Scene.Casting.SpreadsUI.Chosen;
        app.Choose("ddSpreads", "Thor's Mjolnir");
        app.Tap("Cancel");
        Assert.Equal((spread, "Mine"), (app.Scene.Casting.SpreadsUI.Chosen, app.Shown<TextBox>().First(box => box.Name == "positionNameEdit").Text));
        app.Choose("ddSpreads", "Thor's Mjolnir");
        app.Tap("Discard");
        Assert.NotEqual(spread, app.Scene.Casting.SpreadsUI.Chosen);
    }

    [AvaloniaFact]
    public void A_failed_save_keeps_the_interpretation_editor_open_with_its_text()
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Tap(app.Stones[0]);
        app.Tap("Edit interpretation");
        app.Type("runeInterpretation", "Kept");
        using (app.Failing("UPDATE", "RuneTable"))
            app.Tap("Save");

        Assert.Equal((true, "Kept"), (app.Scene.Lore.RuneDetail.Editor.IsShown, app.TextOf("runeInterpretation")));
        Assert.Contains(app.Toasts, toast => toast.StartsWith("The interpretation could not be saved", StringComparison.Ordinal));
        app.Tap("Save");
        Assert.False(app.Scene.Lore.RuneDetail.Editor.IsShown);
        Assert.Single(app.TakeErrors());
    }

    [AvaloniaFact]
    public void A_question_opened_by_a_key_has_the_focus_on_its_main_button_and_one_that_destroys_on_its_way_back()
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Find<Button>("btnBack").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal("Leave", (app.Window.FocusManager?.GetFocusedElement() as Button)?.Content);
        app.PressKey(PhysicalKey.Escape);
        app.Find<Button>("Cast Again").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal("Cancel", (app.Window.FocusManager?.GetFocusedElement() as Button)?.Content);
        app.PressKey(PhysicalKey.Escape);
        app.Leave();

        app.Open("Statistics");
        app.Find<Button>("Clear All").Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal("Cancel", (app.Window.FocusManager?.GetFocusedElement() as Button)?.Content);
        var counted = app.Counted;
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal((false, counted), (app.Scene.Statistics.StatsUI.Editor.Warning.IsShown, app.Counted));
        Assert.True(counted > 0);
    }

    private static (string Field, Func<bool> IsOpen) Open(TestApp app, string editor)
    {
        switch (editor)
        {
            case "description":
                app.OpenAndCast(BuiltInSpread.All[0]);
                app.Tap(app.Stones[0]);
                app.Tap("Edit interpretation");
                return ("runeInterpretation", () => app.Scene.Lore.RuneDetail.Editor.IsShown);
            case "runes":
                app.Open("Runes");
                return ("ifYourInterpretation", () => app.Scene.Menu.Runes.IsShown);
            case "entry":
                app.Open("Journal");
                app.Tap("New Entry");
                return ("ifMakeEntryNotes", () => app.Scene.JournalUI.MakeEntry.Pane.IsShown);
            case "notes":
                app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES ('a', '2020-01-01', 'Kenaz Spread', 'note')");
                app.Open("Journal");
                app.Tap("Read", "Edit Notes");
                return ("ifEditInquiry", () => app.Scene.JournalUI.Entry.NotesEditor.IsShown);
            default:
                app.Open("Spreads");
                return ("positionNameEdit", () => app.Scene.Menu.Spreads.IsShown);
        }
    }

    /// <returns>Takes the way out, and tells whether the window is still open.</returns>
    private static Func<bool> Leave(TestApp app, string way) => way switch
    {
        "Escape" => () =>
        {
            app.PressKey(PhysicalKey.Escape);
            return true;
        }
        ,
        "Alt+Left" => () =>
        {
            app.PressKey(PhysicalKey.ArrowLeft, RawInputModifiers.Alt);
            return true;
        }
        ,
        "mouse back" => () =>
        {
            app.ClickBackButton(new Point(360, 640));
            return true;
        }
        ,
        "back arrow or Cancel" => () =>
        {
            // A dialog covers the back arrow of its screen, and has a Cancel of its own.
            app.Tap(app.Shown<Button>().Any(button => button.Name == "btnBack" && app.IsReachable(button)) ? "btnBack" : "Cancel");
            return true;
        }
        ,
        _ => () => !app.CloseByWindowManager(),
    };
}
