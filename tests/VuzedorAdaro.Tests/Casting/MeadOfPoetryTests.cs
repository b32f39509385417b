/*
 * Checks the Mead of Poetry mode, where a chosen number of runes is thrown at once and the
 * face-down ones are turned up one by one. Tests throw through the Pouch button or the Enter key,
 * then turn pieces by tap or key. A turn is completed only after a short delay, so they move the
 * app's clock with Wait before reading the face, the tally or the stored cell. What is typed or
 * switched is checked in the saved preferences too.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Casting;

public sealed class MeadOfPoetryTests
{
    [AvaloniaFact]
    public void An_amount_that_is_not_from_1_to_24_throws_nothing()
    {
        using var app = new TestApp();
        app.Tap("Mead of Poetry");
        foreach (var amount in (string[])["0", "25", "", "2.5", "99999999999"])
        {
            app.Type("ifRuneAmt", amount);
            app.Tap("Pouch");
            Assert.Equal("Number needs to be between 1 and 24!", app.Toast);
            app.Wait(1);
        }

        Assert.Empty(app.Pieces);
        // An amount is kept even when it is out of range, so 25 replaces 0. The last three entries
        // are not ints, 99999999999 being too large for one, and leave the 25 in place.
        Assert.Equal(25, app.SavedPreferences.GetInt("erilazRuneAmt"));

        app.Tap("tgl_anyAmt", "Pouch");
        Assert.Equal(("?", false), (app.TextOf("ifRuneAmt"), app.Find<TextBox>("ifRuneAmt").IsEnabled));
        Assert.NotEmpty(app.Pieces);
    }

    [AvaloniaFact]
    public void Enter_in_the_question_throws_and_the_face_down_pieces_are_reached_by_tab_and_the_arrows_and_turned_by_enter()
    {
        using var app = new TestApp();
        app.Tap("Mead of Poetry");
        app.Type("ifRuneAmt", "5");
        app.Find<TextBox>("ifErilaz").Focus(NavigationMethod.Tab);
        app.Window.KeyTextInput("What comes?");
        app.PressKey(PhysicalKey.Enter);
        Assert.Equal(5, app.Pieces.Count(piece => piece.IsFaceDown));
        Assert.Equal("What comes?", app.Value("SELECT Notes FROM ReadingTemp WHERE Spread = 'Erilaz'"));

        // Past the question's clear button.
        app.PressKey(PhysicalKey.Tab);
        app.PressKey(PhysicalKey.Tab);
        var first = Assert.IsType<PieceButton>(Focused(app));
        var toTheRight = app.Stones.Where(stone => stone.Piece.Position.X > first.Piece.Position.X).ToList();
        // The throw decides where the first piece lies, so the arrow is chosen to point to a side
        // that has a neighbour.
        var key = toTheRight.Count > 0 ? PhysicalKey.ArrowRight : PhysicalKey.ArrowLeft;
        app.PressKey(key);
        var second = Assert.IsType<PieceButton>(Focused(app));
        Assert.NotSame(first, second);
        Assert.Equal(key == PhysicalKey.ArrowRight, second.Piece.Position.X > first.Piece.Position.X);

        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.1);
        // The first Enter only turns the piece and counts it; the second, on the face now showing,
        // opens the detail.
        Assert.Equal((false, 1), (second.Piece.IsFaceDown, app.Counted));
        Assert.False(app.Scene.Lore.RuneDetail.Pane.IsShown);
        app.PressKey(PhysicalKey.Enter);
        Assert.True(app.Scene.Lore.RuneDetail.Pane.IsShown);
    }

    /// <summary>
    /// Yields null in spite of its type when nothing has focus, because the exclamation mark checks
    /// nothing at run time.
    /// </summary>
    private static Control Focused(TestApp app) => (Control)app.Window.FocusManager!.GetFocusedElement()!;

    [AvaloniaFact]
    public void A_piece_turns_up_once_and_a_second_throw_changes_nothing()
    {
        using var app = new TestApp();
        app.Tap("Mead of Poetry");
        // The spaces around the number must be ignored.
        app.Type("ifRuneAmt", " 1 ");
        app.Tap("Pouch");
        var thrown = Assert.Single(app.Cells("Erilaz"));
        // A stored cell is the position, a bar and the rune's name. ACTIVE is added only once the
        // piece has been turned up.
        Assert.Matches(@"^-?[\d.]+,-?[\d.]+\|\w+( Merkstave)?$", thrown);

        // A tap after the throw throws nothing, but still keeps the typed amount and says when it is out of range.
        app.Wait(1);
        app.Type("ifRuneAmt", "30");
        app.Tap("Pouch");
        Assert.Equal(("Number needs to be between 1 and 24!", 30), (app.Toast, app.SavedPreferences.GetInt("erilazRuneAmt")));
        Assert.Equal([thrown], app.Cells("Erilaz"));

        // All three taps land before the turn is due, so the second must neither start another
        // turn nor open the detail, and the tally is still 0.
        app.Tap("Face-down piece", "Face-down piece", "Pouch");
        Assert.Equal(0, app.Counted);
        app.Wait(0.06);

        Assert.Equal([$"{thrown} ACTIVE"], app.Cells("Erilaz"));
        Assert.Equal((1, 2, "Mead of Poetry"), (app.Counted, app.Device.Vibrations, app.Title));
    }

    [AvaloniaFact]
    public async Task A_touched_face_down_piece_narrows_at_once_and_only_a_face_down_one_does()
    {
        using var app = new TestApp();
        app.Tap("Mead of Poetry");
        app.Type("ifRuneAmt", "2");
        app.Tap("Pouch");
        // Movement is switched on only for this check, after the throw, so that the tap's own
        // transform can be caught halfway.
        Motion.SetIsEnabled(app.Window, true);
        var (touched, other) = (app.Stones[0], app.Stones[1]);

        app.Tap(touched);
        app.Settle();
        Assert.Equal((true, 1.0), (touched.Piece.IsFaceDown, Width(other)));
        // A width strictly below 1 shows that the narrowing began on the tap itself, while the
        // piece is still face down.
        Assert.InRange(Width(touched), 0.08, 0.99);

        // The face comes after its wait, and the piece ends the turn at its full width; the movement runs on the toolkit's clock.
        app.Wait(0.06);
        await Task.Delay(400);
        app.Settle();
        Assert.Equal((false, 1.0), (touched.Piece.IsFaceDown, Width(touched)));

        app.Tap(touched);
        app.Settle();
        Assert.Equal(1.0, Width(touched));

        // A piece without a turn transform is at rest and counts as full width.
        static double Width(PieceButton piece) =>
            piece.GetVisualDescendants().OfType<PieceArt>().Single().RenderTransform is TransformGroup turn
                ? turn.Children.OfType<ScaleTransform>().Single().ScaleX
                : 1.0;
    }

    [AvaloniaFact]
    public void Random_reveal_counts_those_that_land_face_up_and_a_waiting_reveal_ends_with_the_mode()
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "ppKeyRandReveal": "on", "vibrate": 0, "tglBack": 1 }""");
        app.OpenAndCast(CastingMode.Erilaz);
        var faceUp = app.Pieces.Count(piece => !piece.IsFaceDown);
        // The throw has to be mixed: one face-up piece at least for the tally, and one face-down
        // piece for the tap below.
        Assert.InRange(faceUp, 1, 23);

        app.Tap(app.Stones.Last(stone => stone.Piece.IsFaceDown && app.IsReachable(stone)));
        // Leaves while the turn is still due, with tglBack sparing the question. The second that
        // follows is far longer than the delay, so a turn that outlived the mode would raise the
        // tally.
        app.Back();
        app.Wait(1);
        app.Tap("Odin's Rune");

        Assert.Equal((faceUp, 0, false), (app.Counted, app.Device.Vibrations, app.Find<Button>("goJournal").IsEffectivelyEnabled));
    }

    [AvaloniaFact]
    public void The_circle_takes_over_its_older_key_and_remembers_its_overlays_while_it_is_off()
    {
        using var app = new TestApp();
        app.StartWithPreferences("""{ "ppKeyCastCircle": "on", "mpKey": 1 }""");
        // The older key must be gone after the start, with its setting carried over into what is
        // drawn below.
        Assert.False(app.SavedPreferences.HasKey("ppKeyCastCircle"));
        app.Tap("Mead of Poetry", "Shading");
        Assert.Equal((true, true, false, true), app.CircleDrawn);

        // Switching the circle off hides all four parts, yet the same combination returns after a
        // restart, so the overlays' settings are stored apart from the circle's own.
        app.Tap("Casting Circle");
        Assert.Equal((false, false, false, false), app.CircleDrawn);
        app.Restart();
        app.Tap("Mead of Poetry", "Casting Circle");
        Assert.Equal((true, true, false, true), app.CircleDrawn);
    }
}
