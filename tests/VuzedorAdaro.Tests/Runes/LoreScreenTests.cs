/*
 * Drives the rune texts through a headless window: typing, tapping, dragging and turning the wheel
 * as a reader would, then checking what is drawn, what the toast says and what reached the
 * database or the preferences. Each test starts its own TestApp and disposes of it at the end.
 * Within a test the steps build on one another, since a later check often relies on the scroll
 * offset, text size or saved row that an earlier step left behind.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Runes;

public sealed class LoreScreenTests
{
    /// <summary>
    /// Shown when the typed size isn't a whole number; a whole number outside the range is clamped
    /// without this message.
    /// </summary>
    private const string Refusal = "The size must be a whole number!";

    [AvaloniaFact]
    public void An_edited_interpretation_is_shown_as_typed_and_kept()
    {
        // Tags, stray angle brackets, quotes and a line break would each show if the text were
        // parsed as markup or pasted into SQL instead of being kept literally.
        const string Typed = "<b>Mine</b> << 'quoted' ?\nsecond line";
        using var app = new TestApp();
        app.Open("Runes");
        app.Choose("runeName", "Berkana");
        app.Type("ifYourInterpretation", Typed);
        // Scrolls the text away from its start, so that the offset of 0 after saving proves a
        // return to the top.
        app.Drag(new Point(360, 700), new Point(360, 400));
        app.Tap("Save");

        Assert.Equal("Interpretation saved!", app.Toast);
        Assert.Equal(0, app.Shown<NestedScrollRect>().Single().Offset.Y);
        Assert.StartsWith($"Interpretation: {Typed}\n\nKeywords: ", app.TextOf("displayTextPanel"));
        Assert.Matches("(?s)Brightstave: .*Merkstave: ", app.TextOf("displayTextPanel"));

        // After the restart the text can come only from the database, where the rune's row is
        // named berkanan and not Berkana as in the dropdown.
        app.Restart();
        Assert.Equal(Typed, app.Value("SELECT runeText FROM RuneTable WHERE runeName = 'berkanan'"));
    }

    [AvaloniaFact]
    public void A_failing_handler_is_logged_told_shows_no_success_and_leaves_the_app_usable()
    {
        using var app = new TestApp();
        app.Open("Runes");
        // The failure lasts for this block alone. The same tap after it must succeed, which shows
        // that the failed save left nothing stuck.
        using (app.Failing("UPDATE", "RuneTable"))
            app.Tap("Save");

        // Single makes this the one toast, so no success message can have been shown beside the
        // failure.
        Assert.StartsWith("The interpretation could not be saved: ", Assert.Single(app.Toasts));
        Assert.Contains("disk is full", Assert.Single(app.TakeErrors()));

        app.Tap("Save");
        Assert.Equal("Interpretation saved!", app.Toast);

        // Without its table the failure now comes from choosing a rune, so reading is covered as
        // well as saving.
        app.Execute("DROP TABLE RuneTable");
        app.Choose("runeName", "Uruz");
        Assert.Contains("no such table", Assert.Single(app.TakeErrors()));
    }

    [AvaloniaFact]
    public void Texts_and_dropdowns_scroll_by_wheel_and_by_dragging()
    {
        using var app = new TestApp();
        app.Open("Runes");
        var text = app.Shown<NestedScrollRect>().Single();
        app.Drag(new Point(360, 700), new Point(360, 400));
        // Dragging up by 300 scrolls by the same distance, with a tolerance of one unit.
        Assert.Equal(300, text.Offset.Y, 1.0);
        app.Window.MouseWheel(new Point(90, 120), new Vector(0, -1));
        Assert.True(text.Offset.Y > 310);

        app.Tap("runeName");
        // A drag that starts and ends on the open list must not count as a choice, so the index is
        // still 0; the tap that follows does choose.
        app.Drag(new Point(400, 700), new Point(400, 300));
        Assert.Equal(0, app.Scene.Lore.InterpretationEditor.RuneIndex);
        app.Tap(new Point(400, 300));
        app.Window.MouseWheel(new Point(100, 45), new Vector(0, -1));
        Assert.Equal((int)Rune.Wunjo, app.Scene.Lore.InterpretationEditor.RuneIndex);
        // Another rune's text starts at its top again, although the earlier text had been
        // scrolled.
        Assert.Equal(0, text.Offset.Y);
    }

    [AvaloniaFact]
    public void The_detail_edits_the_interpretation_and_sets_the_text_style()
    {
        using var app = new TestApp();
        app.Scene.Lore.RuneDetail.Show(new RunePage(new Stave(Rune.Kenaz, turned: true), 0));
        Assert.Equal("Kenaz Merkstave", app.Title);
        Assert.DoesNotContain("Brightstave:", app.TextOf("displayTextPanel"));

        app.Tap("Edit interpretation");
        app.Type("runeInterpretation", "dropped");
        // The labels are tapped in turn: leave the editor, confirm the loss, open it again. The
        // reopened field must not hold the discarded text.
        app.Tap("Cancel", "Discard", "Edit interpretation");
        Assert.NotEqual("dropped", app.TextOf("runeInterpretation"));
        app.Type("runeInterpretation", "kept");
        app.Tap("Save");
        Assert.StartsWith("Interpretation: kept\n", app.TextOf("displayTextPanel"));
        Assert.Equal("kept", app.Value("SELECT runeText FROM RuneTable WHERE runeName = 'kaunan'"));

        app.Tap("tglTextStyle", "Align right", "Larger");
        Assert.Equal((34, TextAlignment.Right), Drawn());
        // The rows depend on their order, because a refused entry keeps the size of the row
        // before: 4.5 stays at 16, and both abc and the empty text stay at 64. Whole numbers are
        // clamped to 16 through 64, so -5 gives 16 and 900 gives 64. Surrounding blanks and a plus
        // sign are accepted.
        foreach (var (typed, size, toast, ends) in new[]
                 {
                     (" -5 ", 16, null, "smallest"), ("4.5", 16, Refusal, "smallest"), ("17", 17, null, ""), ("900", 64, null, "largest"),
                     ("abc", 64, Refusal, "largest"), ("", 64, Refusal, "largest"), ("+63 ", 63, null, ""),
                 })
        {
            // Some rows expect no toast right after a row that raised one, so time has to pass
            // before the next entry.
            app.Wait(1.1);
            app.Type("txtFontSize", typed);
            app.Window.KeyPressQwerty(PhysicalKey.Enter, RawInputModifiers.None);
            // A disabled button shows which end of the range is reached; between the ends both
            // must be enabled.
            var end = !app.Find<Button>("Smaller").IsEffectivelyEnabled ? "smallest" : !app.Find<Button>("Larger").IsEffectivelyEnabled ? "largest" : "";
            Assert.Equal(
                (size, size, $"{size}", toast, ends),
                (app.SavedPreferences.GetInt("size_key"), Drawn().Size, app.TextOf("txtFontSize"), app.Toast, end));
        }

        // The size is 63 here, so this press must land on the limit of 64 and disable the button.
        app.Tap("Larger");
        Assert.Equal((64, false), (Drawn().Size, app.Find<Button>("Larger").IsEffectivelyEnabled));

        Assert.Equal("align_right", app.SavedPreferences.GetString("align_key"));

        (int Size, TextAlignment) Drawn()
        {
            var block = (TextBlock)app.Find<RichTextBlock>("displayTextPanel").Children[0];
            return ((int)block.FontSize, block.TextAlignment);
        }
    }

    [AvaloniaFact]
    public void At_the_largest_size_no_word_of_any_rune_s_description_is_broken_in_any_font()
    {
        using var app = new TestApp();
        var broken = new List<string>();
        for (var font = 0; font < DescriptionDisplay.ChosenFont.Count; font++)
        {
            app.StartWithPreferences($$"""{ "size_key": {{DescriptionDisplay.MaxSize}}, "font_key": {{font}} }""");
            foreach (var rune in Enum.GetValues<Rune>())
            {
                app.Scene.Lore.RuneDetail.Show(new RunePage(new Stave(rune), 0));
                // Line breaks are read from the layout, which has to be finished for the new rune
                // first.
                app.Settle();
                foreach (var block in app.Find<RichTextBlock>("displayTextPanel").Children.OfType<TextBlock>())
                {
                    // A line may end after a blank, a hyphen or a slash, as in "Ura/Ur".
                    var text = string.Concat(block.Inlines!.OfType<Run>().Select(run => run.Text));
                    // Each end is the index where the next line starts; the last line is skipped
                    // because no break follows it. Breaking Ura/Ur at 4 is fine, as the character
                    // before is a slash, but a break at 2 falls between r and a and is reported
                    // with up to ten characters on either side.
                    broken.AddRange(block.TextLayout.TextLines.SkipLast(1)
                        .Select(line => line.FirstTextSourceIndex + line.Length)
                        .Where(end => end < text.Length && !char.IsWhiteSpace(text[end]) && text[end - 1] is not (' ' or '\n' or '-' or '/'))
                        .Select(end => $"{DescriptionDisplay.ChosenFont[font].Name}, {rune}: {text[Math.Max(0, end - 10)..end]}|{text[end..Math.Min(text.Length, end + 10)]}"));
                }
            }
        }

        Assert.Empty(broken);
    }

    [AvaloniaFact]
    public void A_new_text_size_keeps_the_reader_at_the_same_place_in_the_text()
    {
        using var app = new TestApp();
        app.Scene.Lore.RuneDetail.Show(new RunePage(new Stave(Rune.Kenaz), 0));
        var view = app.Find<NestedScrollRect>("rectDescription");
        view.Offset = new Vector(0, 500);
        var (paragraph, letter) = Top();

        app.Tap("tglTextStyle", "Larger", "Larger", "Larger");
        // Lines are compared, not letters: larger text wraps elsewhere, so the remembered letter
        // may now stand in the middle of the top line.
        Assert.True(IsAtTop());
        app.Type("txtFontSize", "60");
        app.Window.KeyPressQwerty(PhysicalKey.Enter, RawInputModifiers.None);
        Assert.True(IsAtTop());
        // Larger text pushes the same place further down, so an offset left at 500 would mean that
        // the view had lost it.
        Assert.True(view.Offset.Y > 800);

        // The paragraph at the top of the view, and the first letter of its line there.
        (TextBlock, int) Top()
        {
            app.Settle();
            // The first paragraph whose lower edge is below the view's upper edge is the one the
            // reader sees at the top.
            var top = app.Find<RichTextBlock>("displayTextPanel").Children.Cast<TextBlock>()
                .First(each => each.TranslatePoint(new Point(0, each.Bounds.Height), view)!.Value.Y > 0);
            // A paragraph that starts 40 above the view has Y = -40, so the hit test looks 40 down
            // inside it.
            return (top, top.TextLayout.HitTestPoint(new Point(0, -top.TranslatePoint(default, view)!.Value.Y)).TextPosition);
        }

        // Paragraphs are compared by reference, so the same TextBlock must survive the change of
        // size.
        bool IsAtTop() => Top() is var (top, first) && top == paragraph
            && top.TextLayout.GetLineIndexFromCharacterIndex(first, false) == top.TextLayout.GetLineIndexFromCharacterIndex(letter, false);
    }

    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_detail_closes_by_its_button_or_by_a_tap_anywhere_but_not_by_both(int tapAnywhere)
    {
        using var app = new TestApp();
        app.StartWithPreferences($$"""{ "tapAnywhere": {{tapAnywhere}} }""");
        var detail = app.Scene.Lore.RuneDetail;
        detail.Show([new RunePage(new Stave(Rune.Fehu), 0), new RunePage(new Stave(Rune.Uruz), 1)], 0);

        // There are two pages, and the second press must not lead past the last one.
        app.Tap("Next", "Next");
        // A drag isn't a tap: even with tapAnywhere at 1 the detail has to stay open on the same
        // page.
        app.Drag(new Point(360, 900), new Point(360, 600));
        Assert.Equal("Uruz", app.Title);
        Assert.Equal(tapAnywhere == 0, app.Shows("btnBack"));

        // Closes the detail when tapAnywhere is 1. At 0 it stays open, and the back button checked
        // above is the way out.
        app.Tap(new Point(360, 800));
        Assert.Equal(tapAnywhere == 0, detail.Pane.IsShown);
    }
}
