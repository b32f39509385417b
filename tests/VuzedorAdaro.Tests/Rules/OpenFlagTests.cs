using System.Reflection;
using System.Text.RegularExpressions;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Shell.Advertising;
using VuzedorAdaro.StatsScreen.Calendar;

namespace VuzedorAdaro.Tests.Rules;

/// <summary>Whether a screen, dialog, panel or tray is open is read from its pane, never kept beside it.</summary>
public sealed partial class OpenFlagTests
{
    // State inside one layer: a card turned to its verse, the clarifiers shown on a spread, a picker's month grids.
    private static readonly string[] InsideALayer =
        [$"{nameof(AdCard)}.{nameof(AdCard.IsVerseShown)}", $"{nameof(CastRunes)}.{nameof(CastRunes.ClarifyOpen)}",
         $"{nameof(Calender)}.{nameof(Calender.IsShown)}"];

    [Fact]
    public void No_component_keeps_an_open_flag_that_it_sets_itself()
    {
        var flags = OpenFlags(typeof(Clock).Assembly.GetTypes()).Except(InsideALayer);

        Assert.Empty(flags);
    }

    [Fact]
    public void The_check_sees_a_flag_with_a_private_setter_and_passes_one_read_from_a_pane()
    {
        Assert.Equal([$"{nameof(Fixture)}.{nameof(Fixture.IsWarningShown)}"], OpenFlags([typeof(Fixture)]));
    }

    private static IEnumerable<string> OpenFlags(IEnumerable<Type> types) =>
        from type in types
        from property in type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        where property.PropertyType == typeof(bool) && property.SetMethod is not null && OpenName().IsMatch(property.Name)
        select $"{type.Name}.{property.Name}";

    [GeneratedRegex("^(Is|Are|Bool).*(Open|Shown|Showing|Editing)$|Open$")]
    private static partial Regex OpenName();

    private sealed partial class Fixture(Panes panes) : ObservableObject
    {
        [ObservableProperty]
        public partial bool IsWarningShown { get; private set; }

        public Pane Chooser { get; } = panes.Over("A chooser");

        public bool IsChooserShown => Chooser.IsShown;
    }
}
