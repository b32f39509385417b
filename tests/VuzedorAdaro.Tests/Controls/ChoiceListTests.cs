/*
 * Checks that a ChoiceList lets go of the buttons of replaced items and that the buttons now
 * realized run the command set last. The old button is held here only by a weak reference, so a
 * forced collection shows whether anything else still holds it.
 */
using System.Runtime.CompilerServices;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Desktop.Controls;

namespace VuzedorAdaro.Tests.Controls;

public sealed class ChoiceListTests
{
    [AvaloniaFact]
    public void The_buttons_of_replaced_items_are_let_go_and_every_button_runs_the_current_command()
    {
        var chosen = new List<object?>();
        var list = new ChoiceList { ItemsSource = new[] { 1, 2, 3 }, Command = new RelayCommand<object?>(_ => { }) };
        var window = new Window { Content = list };
        window.Show();
        var oldButton = FirstButtonOf(list);

        list.ItemsSource = new[] { 4, 5 };
        list.Command = new RelayCommand<object?>(chosen.Add);
        window.UpdateLayout();
        // Pending layout, render and dispatcher work can still refer to the old button, so it is
        // run off before collecting.
        for (var frame = 0; frame < 3; frame++)
        {
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
            Dispatcher.UIThread.RunJobs();
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(oldButton.TryGetTarget(out _));
        foreach (var button in list.GetRealizedContainers().Cast<Button>())
            button.Command!.Execute(button.CommandParameter);
        Assert.Equal([4, 5], chosen);
        window.Close();
    }

    /// <summary>
    /// Inlined, this could leave a strong reference in the test's own frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Button> FirstButtonOf(ChoiceList list) => new((Button)list.GetRealizedContainers().First());
}
