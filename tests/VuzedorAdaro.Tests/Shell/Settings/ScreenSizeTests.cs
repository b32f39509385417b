/*
 * Covers the switch that fits the layout to the screen's size in pixels: a listed size gets its
 * row of the table, any other is reported and turns the switch off again.
 */
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Shell.Settings;

public sealed class ScreenSizeTests
{
    [Fact]
    public void A_listed_size_gets_its_row_a_moment_later_and_until_the_switch_goes_off()
    {
        using var app = new TestScene();
        var manager = app.Scene.Shell.ResolutionManager;
        app.Device.SizeInPixels = (834, 1194);
        manager.IsOn = true;
        // The row is applied with a delay of more than 0.05 and at most 0.06 seconds, so both
        // sides of it are checked.
        app.Wait(0.05);
        Assert.Equal(ScreenLayout.Default, manager.Layout);
        app.Wait(0.01);
        Assert.Equal(new ScreenLayout(46, 46, 178, true, 267.5, -357, 496, 496, 903.38, 19, SpreadsY: 15), manager.Layout);

        manager.IsOn = false;
        app.Wait(0.06);
        Assert.Equal(ScreenLayout.Default, manager.Layout);
        Assert.Empty(app.Toasts);
    }

    /// <summary>
    /// The switch goes back by itself and the default layout stays. The log names the size in the
    /// form of the table's keys, width first.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1280, 720)]
    public void An_unlisted_size_is_reported_and_turns_the_switch_off(int width, int height)
    {
        using var app = new TestScene();
        var manager = app.Scene.Shell.ResolutionManager;
        app.Device.SizeInPixels = (width, height);
        manager.IsOn = true;
        app.Wait(3);

        Assert.StartsWith("Adjustment for your device's resolution is currently unavailable", app.Toast);
        Assert.Equal((false, ScreenLayout.Default), (manager.IsOn, manager.Layout));
        Assert.Contains($"{width} / {height}", app.Log);
    }
}
