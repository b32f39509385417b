/*
 * Plays the two learning games through the real window with simulated clicks and keys, and reads
 * the outcome back from the controls on screen. The mouse tests of the pairs game begin in
 * StartMatchGame, turn pieces with TurnUp and move the game's clock with Wait alone; a click
 * passes no game time, so exact timer readings can be expected. AssertAtRest describes the board
 * before a game and is checked again afterwards, which shows that an ended game cleans up.
 * Disposing the app also fails a test if an error was logged.
 */
using Avalonia.Controls;
using Avalonia.Controls.Shapes;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.VisualTree;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.PeriodRunes.Games;

public sealed class LearningGamesTests
{
    /// <summary>
    /// Both ways of losing, by lives and by time, end in this text.
    /// </summary>
    private const string Lost = "You've lost! Try again!";

    [AvaloniaFact]
    public void Finding_every_pair_wins_and_stops_the_clock()
    {
        using var app = StartMatchGame();
        app.Scene.Shell.VibrationManager.Vibration.IsOn = false;
        // The missed pair is still face up when Isaz is tapped, so that third piece must stay
        // down: two are up, not three.
        TurnUp(app, Rune.Fehu, Rune.Uruz);
        app.Tap(PieceOf(app, "goMatchOne", Rune.Isaz));
        Assert.Equal(2, app.Shown<PieceButton>().Count(piece => !piece.Piece.IsFaceDown));
        Assert.Equal(("Not a Match!", "23/24"), (app.TextOf("txtMatch"), app.TextOf("txtLifePoints")));
        // One life of 24 is gone, and 23/24 of a bar 600 wide is 575.
        Assert.Equal(575, app.Find<Border>("healthBar").Width);

        foreach (var (found, rune) in RuneCatalogue.All.Index())
        {
            // This second lets the turn before it finish. The missed pair is face down again by
            // the first count, 48 - 2 * 0 = 48, and after five found pairs 38 are left.
            app.Wait(1);
            Assert.Equal(48 - (2 * found), app.Shown<PieceButton>().Count(piece => piece.Piece.IsFaceDown));
            TurnUp(app, rune, rune);
            Assert.Equal(rune == Rune.Dagaz ? "You've won!" : "Match Found!", app.TextOf("txtMatch"));
        }

        // One second passed before each of the 24 pairs, so the timer stopped at 05:00 less 24
        // seconds, and this further wait must not move it from 04:36.
        app.Wait(1.5);
        Assert.Equal(("You've won!", "04:36", "24/24"), (app.TextOf("txtMatch"), app.TextOf("txtTimer"), app.TextOf("txtLifePoints")));
        // As many as the pairs found; the miss at the start has not added a 25th.
        Assert.Equal(24, app.Device.Vibrations);
        app.Wait(0.1);
        AssertAtRest(app);
    }

    [AvaloniaFact]
    public void The_last_life_ends_the_game_at_once()
    {
        using var app = StartMatchGame();
        for (var miss = 0; miss < 24; miss++)
        {
            app.Wait(1);
            TurnUp(app, Rune.Fehu, Rune.Uruz);
        }

        // Checked before any more time passes, so the 24th miss itself must have disabled the
        // pieces.
        Assert.All(app.Shown<PieceButton>(), piece => Assert.False(piece.IsEffectivelyEnabled));
        app.Wait(1.5);
        // Unlike after a win, the timer is already reset here while the lives still show how the
        // game ended.
        Assert.Equal((Lost, "05:00", "0/24"), (app.TextOf("txtMatch"), app.TextOf("txtTimer"), app.TextOf("txtLifePoints")));
        app.Wait(0.1);
        AssertAtRest(app);
    }

    [AvaloniaFact]
    public void Time_runs_out_after_five_minutes_and_late_pairs_change_nothing()
    {
        using var app = StartMatchGame();
        // Half a second is left, though the timer already reads 00:00. The Fehu pair is therefore
        // in time, while the Uruz pair, turned 301 seconds into the game, comes after the end.
        app.Wait(299.5);
        Assert.Equal("00:00", app.TextOf("txtTimer"));
        TurnUp(app, Rune.Fehu, Rune.Fehu);

        app.Wait(1.5);
        TurnUp(app, Rune.Uruz, Rune.Uruz);
        Assert.Equal(Lost, app.TextOf("txtMatch"));
        app.Wait(2);
        AssertAtRest(app);
    }

    /// <summary>
    /// No time passes between finding the pair and leaving, so anything the game still had to do
    /// about that pair is outstanding when the next one starts. Each row lists the labels to tap,
    /// ending where Start is in sight.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Reset")]
    [InlineData("btnBack", "Rune Pairs")]
    public void A_pair_of_an_abandoned_game_stays_off_the_next_board(params string[] wayOut)
    {
        using var app = StartMatchGame();
        TurnUp(app, Rune.Fehu, Rune.Fehu);
        app.Tap(wayOut);
        AssertAtRest(app);

        app.Tap("Start");
        app.Wait(2);
        Assert.Equal((48, "04:58"), (app.Shown<PieceButton>().Count(), app.TextOf("txtTimer")));
    }

    [AvaloniaFact]
    public void The_name_game_takes_only_the_piece_that_bears_the_name()
    {
        using var app = new TestApp();
        app.Open("Learning");
        app.Tap("Rune Names");
        var game = app.Scene.PeriodRunes.LearningManager.NameGame;

        foreach (var (asked, wrong) in new[] { ("Othala", "Dagaz"), ("Dagaz", "Othala") })
        {
            // Names come at random, so shuffle until the wanted one is asked.
            while (game.Name != asked)
                game.ShuffleName();
            app.Tap(wrong);
            Assert.Equal(asked, app.TextOf("txtName"));
            app.Tap(asked);
            Assert.NotEqual(asked, app.TextOf("txtName"));
        }

        app.Back();
        Assert.Equal("Learning", app.Title);
    }

    [AvaloniaFact]
    public void Rune_pairs_is_played_with_the_keys_alone_and_escape_gives_the_focus_back_to_the_game_s_button()
    {
        using var app = new TestApp();
        app.Open("Learning");
        var opener = app.Find<Button>("Rune Pairs");
        opener.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);
        app.Wait(0.3);
        var start = app.Find<Button>("goStartGame");
        start.Focus(NavigationMethod.Tab);
        app.PressKey(PhysicalKey.Enter);

        // Start goes once the game runs, and the focus goes to the nearest side, on its first piece.
        Assert.Equal("goMatchTwo", Focused(app).FindAncestorOfType<ContentControl>()?.Name);
        app.PressKey(PhysicalKey.ArrowRight);
        app.PressKey(PhysicalKey.ArrowDown);
        var right = (PieceButton)Focused(app);
        // From slot 0, right leads to 1 and down adds a row of three: 0 + 1 + 3 = 4. On the other
        // side, down alone leads to 3.
        Assert.Equal(4, right.Slot);
        app.PressKey(PhysicalKey.Enter);
        Assert.False(right.Piece.IsFaceDown);

        // One Shift+Tab crosses to the other side, where the arrows go on, and a chosen piece is not framed as the focused one.
        app.PressKey(PhysicalKey.Tab, RawInputModifiers.Shift);
        Assert.Equal("goMatchOne", Focused(app).FindAncestorOfType<ContentControl>()?.Name);
        app.PressKey(PhysicalKey.ArrowDown);
        var left = (PieceButton)Focused(app);
        Assert.Equal(3, left.Slot);
        Assert.NotEqual(Look(right), Look(left));
        app.PressKey(PhysicalKey.Space);
        Assert.False(left.Piece.IsFaceDown);
        // The two pieces were chosen by place, not by rune, so only the presence of a verdict is
        // checked.
        Assert.NotEqual("", app.TextOf("txtMatch"));

        app.PressKey(PhysicalKey.Escape);
        app.Wait(0.3);
        Assert.Equal("Learning", app.Title);
        Assert.Same(opener, Focused(app));
    }

    /// <summary>The piece's ring and whether it wears the keyboard's frame.</summary>
    private static (string?, bool) Look(PieceButton piece) =>
        (piece.BorderBrush?.ToString(), piece.GetVisualDescendants().OfType<Ellipse>().Any(ring => ring is { Name: "PART_Focus", IsVisible: true }));

    private static Control Focused(TestApp app) => (Control)app.Window.FocusManager!.GetFocusedElement()!;

    private static TestApp StartMatchGame()
    {
        var app = new TestApp();
        app.Open("Learning");
        app.Tap("Rune Pairs");
        AssertAtRest(app);
        app.Tap("Start");
        return app;
    }

    /// <summary>
    /// Single also asserts that a side holds each rune just once.
    /// </summary>
    private static PieceButton PieceOf(TestApp app, string side, Rune rune) =>
        app.Find<Control>(side).GetVisualDescendants().OfType<PieceButton>().Single(piece => piece.Piece.Rune == rune);

    /// <summary>
    /// Tap asks only enabled controls to be reachable, so this can also click pieces that a
    /// finished game has disabled.
    /// </summary>
    private static void TurnUp(TestApp app, Rune left, Rune right)
    {
        app.Tap(PieceOf(app, "goMatchOne", left));
        app.Tap(PieceOf(app, "goMatchTwo", right));
    }

    /// <summary>
    /// Each of the 24 runes has one piece on either side, which makes 48.
    /// </summary>
    private static void AssertAtRest(TestApp app)
    {
        Assert.True(app.Shows("Start"));
        Assert.Equal(("", "05:00", "24/24"), (app.TextOf("txtMatch"), app.TextOf("txtTimer"), app.TextOf("txtLifePoints")));
        Assert.Equal(48, app.Shown<PieceButton>().Count(piece => piece is { Piece.IsFaceDown: true, IsEffectivelyEnabled: false }));
    }
}
