/*
 * Checks the scene's frame loop and the toasts on a clock that stands still until Wait moves it,
 * so times can be tested exactly. Each test builds its own TestScene, schedules work or sets the
 * clock, waits, and then compares what ran. Disposing of the scene ends the test.
 */
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Platform;

public sealed class FrameLoopTests
{
    [Fact]
    public void Routines_run_in_the_order_of_their_times_and_one_that_fails_stops_no_other()
    {
        using var app = new TestScene();
        var loop = app.Scene.Loop;
        var ran = new List<string>();
        loop.After(0.3, () => ran.Add("last"));
        // The inner call is made at 0.1 and falls due at 0.2: after the routine that throws at
        // 0.15, yet before the one at 0.3 that was scheduled first.
        loop.After(0.1, () => loop.After(0.1, () => ran.Add("chained")));
        loop.After(0.15, () => throw new InvalidOperationException("broken"));
        loop.After(0.25, () => ran.Add("cancelled")).Cancel();

        app.Wait(0.19);
        Assert.Empty(ran);
        app.Wait(10);

        Assert.Equal(["chained", "last"], ran);
        Assert.Contains("broken", Assert.Single(app.TakeErrors()));
    }

    [Fact]
    public void Fixed_steps_are_made_up_for_except_during_a_pause()
    {
        using var app = new TestScene();
        var steps = 0;
        app.Scene.Loop.EveryFixedStep(() => steps++);

        app.Wait(300);
        app.Scene.Loop.SetPaused(true);
        app.Wait(100);
        app.Scene.Loop.SetPaused(false);
        app.Wait(1);

        // Fifty steps a second for 300 + 1 seconds; the 100 paused seconds add none.
        Assert.Equal(301 * 50, steps);
    }

    [Fact]
    public void A_clock_set_to_the_last_hour_there_is_makes_up_an_hour_of_fixed_steps_and_then_goes_on()
    {
        using var app = new TestScene();
        var steps = 0;
        app.Scene.Loop.EveryFixedStep(() => steps++);
        // After 1800 + 1799 seconds the clock reads 23:59:59, one second short of what
        // DateTimeOffset can hold.
        app.Time.SetUtcNow(new DateTimeOffset(9999, 12, 31, 23, 0, 0, TimeSpan.Zero));

        app.Wait(1800);
        var madeUp = steps;
        app.Wait(1799);

        Assert.InRange(madeUp, (3600 + 1800) * 50, ((3600 + 1800) * 50) + 1);
        Assert.InRange(steps - madeUp, (1799 * 50) - 1, (1799 * 50) + 1);
    }

    [Fact]
    public void A_new_toast_gets_its_full_time()
    {
        using var app = new TestScene();
        app.Scene.Toast.Show("first");
        app.Wait(0.9);
        app.Scene.Toast.Show("second", 2);
        // The first toast's own end must not take the second away.
        app.Wait(1.9);
        Assert.Equal("second", app.Toast);
        app.Wait(0.1);
        Assert.Null(app.Toast);
    }
}
