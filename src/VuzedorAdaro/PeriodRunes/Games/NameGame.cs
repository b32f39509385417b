using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.PeriodRunes.Games;

public sealed record NameButton(int Number, Piece Piece);

/// <summary>Shows a rune's name and waits for a tap on that rune.</summary>
public sealed partial class NameGame(IRandomSource random, ILog log) : ObservableObject
{
    private int _randNum;

    public static IReadOnlyList<NameButton> Buttons { get; } =
        [.. RuneCatalogue.DagazBeforeOthala.Select((rune, number) => new NameButton(number, new Piece(rune)))];

    /// <summary>The name asked for. It is announced at every asking, also when the same name comes twice in a row.</summary>
    public string Name => RuneCatalogue.DagazBeforeOthala[_randNum].Name;

    [RelayCommand]
    public void ShuffleName()
    {
        _randNum = random.Range(0, Buttons.Count);
        OnPropertyChanged(nameof(Name));
    }

    [RelayCommand]
    private void RunePicked(int num)
    {
        if (num != _randNum)
            return;

        log.Info("Match Found!");
        ShuffleName();
    }
}
