using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Casting.MeadOfPoetry;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Casting.Spreads;

namespace VuzedorAdaro.Casting;

/// <summary>The list of the ten modes, and which of them is open.</summary>
public sealed partial class ChooseSpread(CastRunes castRunes, RunesPouch pouch, MeadOfPoetryManager mopMan, IHomeSkin homeScreen)
    : ObservableObject
{
    public static IReadOnlyList<CastingMode> Modes { get; } =
        [.. BuiltInSpread.All.OrderBy(spread => spread.Positions), CastingMode.RunesPouch, CastingMode.Erilaz];

    public CastRunes CastRunes => castRunes;

    public RunesPouch Pouch => pouch;

    public MeadOfPoetryManager MeadOfPoetry => mopMan;

    /// <summary>Null while the list is shown.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsOpen), nameof(BoolSpread), nameof(Ds), nameof(IsMeadOfPoetry))]
    public partial ReadingScreen? Open { get; private set; }

    public bool IsOpen => Open is not null;

    /// <summary>A built-in spread is open.</summary>
    public bool BoolSpread => Open == castRunes;

    /// <summary>The runes pouch is open.</summary>
    public bool Ds => Open == pouch;

    public bool IsMeadOfPoetry => Open == mopMan;

    public void GoBack()
    {
        var left = Open;
        Open = null;
        left?.Leave();
        homeScreen.ShowSkinDesign();
    }

    [RelayCommand]
    private void ChosenSpread(CastingMode mode)
    {
        Open = mode switch
        {
            BuiltInSpread spread => castRunes.Open(spread),
            _ when mode == CastingMode.RunesPouch => pouch.Open(),
            _ => mopMan.Open(),
        };
        homeScreen.HideSkinDesign();
    }
}
