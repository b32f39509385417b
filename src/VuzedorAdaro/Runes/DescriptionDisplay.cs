using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>A font with the fixed sizes that make up for its width.</summary>
/// <param name="Settings">The size of the settings screen's texts.</param>
/// <param name="ModeControls">The size of the switches of the runes pouch and the Mead of Poetry.</param>
/// <param name="SpreadsMenu">The size of the label editor's spread name.</param>
/// <param name="LongSettings">The size of the three long texts of the settings screen.</param>
/// <param name="RowButtons">The size of the buttons of a journal row.</param>
public sealed record AppFont(string Name, double Settings, double ModeControls, double SpreadsMenu, double LongSettings, double RowButtons);

/// <summary>The alignment and size of the description texts, and the font of the whole app.</summary>
public sealed partial class DescriptionDisplay(Preferences preferences, Toast toast, ILog log) : ObservableObject, ISceneComponent
{
    public const string PpkeyFont = "font_key";

    private const string PpkeyAlign = "align_key";
    private const string PpkeySize = "size_key";

    /// <summary>The smallest size that still reads on the canvas.</summary>
    public const int MinSize = 16;

    /// <summary>The largest size at which every word of a description still fits on one line, in every font.</summary>
    public const int MaxSize = 64;

    private static readonly string[] PpValAlign = ["align_left", "align_center", "align_right", "align_justified"];

    public static IReadOnlyList<AppFont> ChosenFont { get; } =
    [
        new("Alegreya", 42, 33, 42, 42, 33),
        new("Alegreya Sans", 33, 23.1, 40.2, 33, 24),
        new("Uncial Antiqua", 33, 21.3, 33, 29.4, 24),
        new("Almendra", 42, 26.7, 33.9, 37.5, 24),
    ];

    [ObservableProperty]
    public partial TextAlign Alignment { get; private set; }

    /// <summary>The size that text is drawn in. A size from before the bounds is drawn within them.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(CanShrink), nameof(CanGrow))]
    public partial double DrawnSize { get; private set; }

    public bool CanShrink => DrawnSize > MinSize;

    public bool CanGrow => DrawnSize < MaxSize;

    [ObservableProperty]
    public partial AppFont Font { get; private set; } = ChosenFont[0];

    /// <summary>What the size field holds.</summary>
    [ObservableProperty]
    public partial string? FontSize { get; set; }

    private int PpValSize => preferences.GetInt(PpkeySize, 33);

    public void Start() => DisplayTextDetails();

    public void DisplayTextDetails()
    {
        Alignment = (TextAlign)Math.Max(0, Array.IndexOf(PpValAlign, preferences.GetString(PpkeyAlign)));
        var size = Math.Clamp(PpValSize, MinSize, MaxSize);
        DrawnSize = size;
        FontSize = size.ToString(CultureInfo.InvariantCulture);
        Font = ChosenFont.ElementAtOrDefault(preferences.GetInt(PpkeyFont)) ?? ChosenFont[0];
    }

    public void TextFont(int font)
    {
        preferences.SetInt(PpkeyFont, font);
        SaveAndApply();
    }

    [RelayCommand]
    private void TextAlignment(TextAlign choice)
    {
        preferences.SetString(PpkeyAlign, PpValAlign[(int)choice]);
        SaveAndApply();
    }

    [RelayCommand]
    private void TextSize(bool larger) => StoreSize((int)DrawnSize + (larger ? 1 : -1));

    [RelayCommand]
    private void EnterTextSize()
    {
        if (int.TryParse(FontSize, NumberStyles.Integer, CultureInfo.InvariantCulture, out var size))
        {
            StoreSize(size);
            return;
        }

        log.Info($"The typed text size \"{FontSize}\" is not a whole number");
        toast.Show("The size must be a whole number!");
        FontSize = DrawnSize.ToString(CultureInfo.InvariantCulture);
    }

    // A size beyond the bounds is taken as the bound, so that the field shows what is drawn.
    private void StoreSize(int size)
    {
        preferences.SetInt(PpkeySize, Math.Clamp(size, MinSize, MaxSize));
        SaveAndApply();
    }

    private void SaveAndApply()
    {
        preferences.Save();
        DisplayTextDetails();
    }
}
