using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.StatsScreen;

/// <summary>Shades the counts of each ætt, and the three totals, by rank: the largest white, the others from dark to light.</summary>
public sealed partial class ColorRanking : ObservableObject, ISceneComponent
{
    private const string ColorCodeKey = "colorCode";

    private static readonly double[] RuneShades = [.. new[] { 255, 24, 34, 74, 109, 141, 172, 205 }.Select(grey => grey / 255.0)];
    private static readonly double[] TotalShades = [Count.White, 24 / 255.0, 0.5];

    private readonly Preferences _preferences;

    // Each list keeps the order of its last ranking, which decides among equal counts in the next.
    private readonly (Count[] Counts, double[] Shades)[] _lists;

    public ColorRanking(Pane screen, Preferences preferences, CountTable table)
    {
        _preferences = preferences;
        Warning = screen.Over("Shaded by rank");
        _lists =
        [
            .. table.Aettir.Select(aett => (aett.Runes.ToArray<Count>(), RuneShades)),
            ([.. table.Aettir.Select(aett => aett.Total)], TotalShades),
        ];
        DontShowAgain = StoredSwitch.OneOrZero(preferences, "d.s.ColorCode");
        ColorCoded = StoredSwitch.NonZero(preferences, ColorCodeKey);
        ColorCoded.Changed += isOn =>
        {
            OnColorChanged(isOn);
            ColorCodeWarning();
        };
    }

    public StoredSwitch ColorCoded { get; }

    public StoredSwitch DontShowAgain { get; }

    /// <summary>The note on what the shades mean, when they are switched on.</summary>
    public Pane Warning { get; }

    public void Start()
    {
        ColorCoded.WriteDefault();
        DontShowAgain.WriteDefault();
        RankWhenOn();
    }

    internal void RankWhenOn()
    {
        if (ColorCoded.IsOn)
            OnColorChanged(true);
    }

    /// <summary>Leaves a largest count in front and the others behind it in ascending order.</summary>
    private static void Rank(Count[] counts)
    {
        for (var i = 0; i < counts.Length; i++)
        {
            for (var j = 1; j < counts.Length; j++)
            {
                if (counts[j].Value >= counts[i].Value)
                    (counts[i], counts[j]) = (counts[j], counts[i]);
            }
        }
    }

    private void OnColorChanged(bool isOn)
    {
        foreach (var (counts, shades) in _lists)
        {
            if (isOn)
                Rank(counts);
            foreach (var (position, count) in counts.Index())
                count.Shade = isOn ? shades[position] : Count.White;
        }

        _preferences.SetInt(ColorCodeKey, isOn ? 1 : 0);
        _preferences.Save();
    }

    private void ColorCodeWarning()
    {
        if (ColorCoded.IsOn && !DontShowAgain.IsOn)
            Warning.Show();
    }

    [RelayCommand]
    private void CloseColorWarning() => Warning.Close();
}
