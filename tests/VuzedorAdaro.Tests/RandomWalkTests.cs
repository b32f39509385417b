/*
 * Drives the whole app with seeded random input and checks after the steps that its rune tallies
 * agree with a count kept here. Watch hooks the scene's events to add up runes as they come face
 * up, while the main loop adds those of the period draws. Now and then Break renames a tally
 * column; until Mend restores it the counts are not compared, but a way home must stay in sight.
 * Every hundredth step outside such a spell goes home and expects no errors.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests;

/// <summary>Taps, drags, types, waits and restarts at random. WALK_STEPS and WALK_SEED make it a longer or another walk.</summary>
public sealed class RandomWalkTests : IDisposable
{
    private static readonly string[] Texts =
        ["", " ", "1", "7", "24", "-3", "2025", "999999", "<b>ᚠ</b>", "'; DROP TABLE RuneTable; --", "My Spreads"];
    /// <summary>
    /// GoHome taps the first of these that shows, so the order counts: in a dialog with both Leave
    /// and Cancel, Leave wins, where Cancel would only return to the screen.
    /// </summary>
    private static readonly string[] WaysOut = ["Leave", "Discard", "Cancel", "Close", "Not now", "Skip", "OK", "Got it", "btnBack"];
    private static readonly string[] TimedOut = ["txtSecRemain", "adProgress"];
    private static readonly string[] PeriodKeys = ["rotd_key", "rotw_key", "rotm_key", "roty_key"];
    private static readonly string[] PeriodSlots = ["Ov", "", "1", "2", "3", "4", "5"];

    /// <summary>
    /// The walk and the app draw from separate generators with the same seed, so a failing walk can
    /// be repeated by its WALK_SEED and WALK_STEPS.
    /// </summary>
    private readonly Random _random = new(Setting("WALK_SEED", 1));
    private readonly TestApp _app = new() { Random = new SeededRandom(Setting("WALK_SEED", 1)) };
    /// <summary>
    /// The tally that the app should show. It is set to the app's own count after a step that began
    /// on the statistics screen, where tallies can be edited.
    /// </summary>
    private long _cameFaceUp;
    private int _onTheForm;

    // A tally column that is renamed for a while, so that every read and write of it fails.
    private (string Column, int Until, bool TalliesEdited)? _broken;

    public void Dispose() => _app.Dispose();

    [AvaloniaFact]
    public void Nothing_fails_no_rune_comes_twice_every_rune_is_counted_once_and_home_is_always_in_reach()
    {
        Watch();
        var screens = new List<string>();
        for (var step = 1; step <= Setting("WALK_STEPS", 600); step++)
        {
            var (periods, wasEditingTallies) = (PeriodRunes(), _app.Scene.Menu.Statistics.IsShown);
            // Counted before the step, so that the Saved handler does not depend on what the form
            // still holds once it has saved.
            _onTheForm = Piece.FaceUp(_app.Scene.JournalUI.MakeEntry.Pieces).Count();

            Step(step);
            screens.Add(_app.Title ?? "Home");

            // Period draws raise no event that is watched here. A changed preference string means
            // a new draw, which counts as SevenRuneDraw.Count runes.
            _cameFaceUp += SevenRuneDraw.Count * PeriodRunes().Zip(periods).Count(period => period.First != period.Second);
            if (_broken is { } broken)
            {
                Assert.True(IsWayHomeInSight(), $"Step {step}: with {broken.Column} missing, there is no way home from '{_app.Title}'.");
                _broken = broken with { TalliesEdited = broken.TalliesEdited || wasEditingTallies };
                if (step < broken.Until)
                    continue;

                Mend();
                // An edit at any time during the spell makes the expected count useless. Without
                // one, the check below also demands that runes turned up while the column was
                // missing have been counted by now.
                wasEditingTallies |= _broken.Value.TalliesEdited;
                _broken = null;
            }

            if (wasEditingTallies)
                _cameFaceUp = _app.Counted;
            Assert.True(_cameFaceUp == _app.Counted, $"Step {step}: {_cameFaceUp} runes came face up, and {_app.Counted} are counted.");
            if (step % 100 != 0)
                continue;

            GoHome();
            Assert.Empty(_app.TakeErrors());
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"Steps by screen: {string.Join(", ", screens.CountBy(title => title))}");
    }

    private static int Setting(string name, int fallback) =>
        Environment.GetEnvironmentVariable(name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

    private void Step(int step)
    {
        // Out of 1000, 660 go to tapping a control. A case whose guard fails falls through to the
        // next range that fits: with a column broken, 0 to 5 become waits, and without a reachable
        // text box, 280 to 319 become key presses.
        switch (_random.Next(1000))
        {
            case < 3 when _broken is null:
                // The app stays closed for 0, 20 or 40 hours, so a restart can land on the same
                // day or a later one.
                _app.Restart(() => _app.Wait(_random.Next(3) * 20 * 3600));
                Watch();
                break;
            case < 6 when _broken is null:
                Break(step);
                break;
            case < 120:
                _app.Wait(Pick([0.02, 0.07, 0.2, 1, 7]));
                break;
            case < 200:
                _app.Tap(Anywhere());
                break;
            case < 280:
                _app.Drag(
                    Reachable<Button>() is { } grip && _random.Next(2) == 0 ? _app.CentreOf(grip) : Anywhere(),
                    Anywhere(),
                    Pick([0.01, 0.5]));
                break;
            case < 320 when Reachable<TextBox>() is { } field:
                _app.Type(field, Pick(Texts));
                break;
            case < 340:
                _app.Window.KeyPressQwerty(
                    Pick([PhysicalKey.Tab, PhysicalKey.Enter, PhysicalKey.ArrowDown, PhysicalKey.Escape]), RawInputModifiers.None);
                break;
            default:
                _app.Tap(Reachable<Control>() is { } control ? _app.CentreOf(control) : Anywhere());
                _app.Wait(Pick([0, 0.25]));
                break;
        }
    }

    /// <summary>
    /// Must run again after each restart, because the handlers hang on objects of the current
    /// scene.
    /// </summary>
    private void Watch()
    {
        var modes = _app.Scene.Casting.ChooseSpread;
        foreach (var screen in (ReadingScreen[])[modes.CastRunes, modes.Pouch, modes.MeadOfPoetry])
        {
            // Each screen has its own copy of this variable, kept by its handler as the state to
            // compare with.
            var before = screen.Pieces;
            screen.PropertyChanged += (_, _) =>
            {
                // What a mode lays out before it is open is a reading that comes back.
                if (modes.Open == screen)
                    _cameFaceUp += Piece.FaceUp(screen.Pieces).Except(Piece.FaceUp(before)).Count();
                // Updated even while the mode is closed, or a restored reading would count as new
                // at the first change after opening.
                before = screen.Pieces;
                Assert.Distinct(before.Select(piece => piece?.Rune).OfType<Rune>());
            };
        }

        _app.Scene.JournalUI.MakeEntry.Saved += () => _cameFaceUp += _onTheForm;
    }

    private void Break(int step)
    {
        var column = Pick([.. Stave.All.Select(stave => stave.TallyColumn)]);
        _app.Execute($"ALTER TABLE StatsTable RENAME COLUMN {column} TO {column}_missing");
        // The spell lasts 10 to 49 steps. One that would outlast the walk is never mended.
        _broken = (column, step + 10 + _random.Next(40), false);
    }

    /// <summary>Goes home, gives the column back, and takes the errors that its absence caused.</summary>
    private void Mend()
    {
        GoHome();
        var column = _broken!.Value.Column;
        _app.Execute($"ALTER TABLE StatsTable RENAME COLUMN {column}_missing TO {column}");
        // Takes in errors from before the break too, so an unrelated one fails here rather than
        // being lost.
        Assert.All(_app.TakeErrors(), error => Assert.Contains($"no such column: {column}", error, StringComparison.Ordinal));
    }

    /// <summary>
    /// Broader than what GoHome looks for by name: a screen that ends by itself, closes on a tap or
    /// has a dropdown open also counts as a way out.
    /// </summary>
    private bool IsWayHomeInSight() =>
        _app.Shown<Button>().Any(button => button.Name == "btnMenu" && _app.IsReachable(button))
        || WaysOut.Any(_app.Shows) || TimedOut.Any(_app.Shows) || _app.Shown<Screen>().Any(screen => screen.ClosesOnTap)
        || _app.Shown<ComboBox>().Any(dropdown => dropdown.IsDropDownOpen);

    private void GoHome()
    {
        for (var tries = 0; tries < 20; tries++)
        {
            // Waiting first lets timed screens and transitions finish before the next tap is
            // chosen.
            _app.Wait(1);
            if (_app.Shown<Button>().Any(button => button.Name == "btnMenu" && _app.IsReachable(button)))
                return;

            if (WaysOut.FirstOrDefault(_app.Shows) is { } way)
                _app.Tap(_app.CentreOf(_app.Find<Control>(way)));
            else
                _app.Tap(new Point(360, 20));
        }

        Assert.Fail($"There is no way home from '{_app.Title}'.");
    }

    /// <summary>
    /// One string for each period, its slots joined, so that two calls can be compared period by
    /// period.
    /// </summary>
    private string[] PeriodRunes() =>
        [.. PeriodKeys.Select(key => string.Concat(PeriodSlots.Select(slot => _app.Preferences.GetString(key + slot))))];

    private T? Reachable<T>() where T : Control
    {
        var controls = _app.Shown<T>().Where(control => control is Button or ComboBox or ComboBoxItem or TextBox or Slider).ToArray();
        // Shuffling before the search makes the pick random while testing only as many controls as
        // it takes to find one; null means that none can be used.
        _random.Shuffle(controls);
        return controls.FirstOrDefault(control => control.IsEffectivelyEnabled && _app.IsReachable(control));
    }

    private Point Anywhere() => new(_random.Next(720), _random.Next(1280));

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
