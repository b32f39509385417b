using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Casting.MeadOfPoetry;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting;

/// <summary>The list of the ten modes, and which of them is open.</summary>
public sealed partial class ChooseSpread : ObservableObject
{
    private readonly CastRunes _castRunes;
    private readonly RunesPouch _pouch;
    private readonly MeadOfPoetryManager _mopMan;

    // The mode chosen last; it is open while the casting screen is.
    private ReadingScreen? _chosen;

    public ChooseSpread(CastRunes castRunes, RunesPouch pouch, MeadOfPoetryManager mopMan, Panes panes)
    {
        (_castRunes, _pouch, _mopMan) = (castRunes, pouch, mopMan);
        Pane = panes.Screen("Casting");
        Pane.ShownChanged += OnOpenChanged;
    }

    public static IReadOnlyList<CastingMode> Modes { get; } =
        [.. BuiltInSpread.All.OrderBy(spread => spread.Positions), CastingMode.RunesPouch, CastingMode.Erilaz];

    /// <summary>The casting screen of the open mode.</summary>
    public Pane Pane { get; }

    public CastRunes CastRunes => _castRunes;

    public RunesPouch Pouch => _pouch;

    public MeadOfPoetryManager MeadOfPoetry => _mopMan;

    /// <summary>Null while the list is shown.</summary>
    public ReadingScreen? Open => Pane.IsShown ? _chosen : null;

    /// <summary>A built-in spread is open.</summary>
    public bool BoolSpread => Open == _castRunes;

    /// <summary>The runes pouch is open.</summary>
    public bool Ds => Open == _pouch;

    public bool IsMeadOfPoetry => Open == _mopMan;

    public void GoBack()
    {
        var left = Open;
        Pane.Close();
        left?.Leave();
    }

    [RelayCommand]
    private void ChosenSpread(CastingMode mode)
    {
        _chosen = mode switch
        {
            BuiltInSpread spread => _castRunes.Open(spread),
            _ when mode == CastingMode.RunesPouch => _pouch.Open(),
            _ => _mopMan.Open(),
        };
        Pane.Show();
    }

    private void OnOpenChanged()
    {
        OnPropertyChanged(nameof(Open));
        OnPropertyChanged(nameof(BoolSpread));
        OnPropertyChanged(nameof(Ds));
        OnPropertyChanged(nameof(IsMeadOfPoetry));
    }
}
