using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>Typed or placed work is never thrown away without a question, and what cannot be stored stays in its editor.</summary>
public sealed class UnsavedWorkTests
{
    public static TheoryData<string> Editors => ["description", "runes", "entry", "labels"];

    [AvaloniaTheory]
    [MemberData(nameof(Editors))]
    public void Leaving_an_editor_with_changes_asks_first_and_cancel_keeps_them(string editor)
    {
        using var app = new TestApp();
        var (field, leave, isOpen) = Open(app, editor);
        app.Type(field, "Mine");
        leave();
        Assert.True(app.Scene.Discard.Pane.IsShown);

        // Enter, Escape and Cancel all keep the changes.
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal((false, true, "Mine"), (app.Scene.Discard.Pane.IsShown, isOpen(), app.Find<TextBox>(field).Text));
        leave();
        app.PressKey(PhysicalKey.Escape);
        Assert.Equal((false, true), (app.Scene.Discard.Pane.IsShown, isOpen()));
        leave();
        app.Tap("Cancel");
        Assert.Equal((true, "Mine"), (isOpen(), app.Find<TextBox>(field).Text));

        leave();
        app.Tap("Discard");
        Assert.False(isOpen());
        Assert.Equal(0, app.Toasts.Count(toast => toast.Contains("saved", StringComparison.Ordinal)));
    }

    [AvaloniaFact]
    public void Leaving_an_editor_without_changes_asks_nothing_and_choosing_another_rune_or_spread_asks_as_leaving_does()
    {
        using var app = new TestApp();
        var (_, leave, isOpen) = Open(app, "runes");
        leave();
        Assert.Equal((false, false), (app.Scene.Discard.Pane.IsShown, isOpen()));

        app.Open("Runes");
        app.Type("ifYourInterpretation", "Mine");
        app.Choose("runeName", "Uruz");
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

    private static (string Field, Action Leave, Func<bool> IsOpen) Open(TestApp app, string editor)
    {
        switch (editor)
        {
            case "description":
                app.OpenAndCast(BuiltInSpread.All[0]);
                app.Tap(app.Stones[0]);
                app.Tap("Edit interpretation");
                return ("runeInterpretation", () => app.Tap("Cancel"), () => app.Scene.Lore.RuneDetail.Editor.IsShown);
            case "runes":
                app.Open("Runes");
                return ("ifYourInterpretation", () => app.PressKey(PhysicalKey.Escape), () => app.Scene.Menu.Runes.IsShown);
            case "entry":
                app.Open("Journal");
                app.Tap("New Entry");
                return ("ifMakeEntryNotes", app.Back, () => app.Scene.JournalUI.MakeEntry.Pane.IsShown);
            default:
                app.Open("Spreads");
                return ("positionNameEdit", app.Back, () => app.Scene.Menu.Spreads.IsShown);
        }
    }
}
