/*
 * Reads and stores the chosen looks as numbers in the preferences. Skin, SpreadDesign and
 * RuneDesign keep no copy: each read goes to the preferences, so a choice has to be stored before
 * the change is announced. The font goes through DescriptionDisplay instead. Every choice ends in
 * a save and, if that succeeds, a toast.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Shell.Skins;

/// <summary>The four looks that the user can choose: skin, spread design, rune design and font.</summary>
public sealed partial class ChangeSkinGUI(Preferences preferences, DescriptionDisplay descDisp, Toast toast)
    : ObservableObject, ISceneComponent
{
    private const string SkinKey = "gui_key";
    private const string SpreadKey = "spreadDesign_key";
    private const string RuneKey = "runeSkin_key";

    public static IReadOnlyList<Skin> Skins { get; } = Enum.GetValues<Skin>();

    public static IReadOnlyList<SpreadDesign> SpreadDesigns { get; } = Enum.GetValues<SpreadDesign>();

    public static IReadOnlyList<RuneDesign> RuneDesigns { get; } = Enum.GetValues<RuneDesign>();

    public Skin Skin => Known(SkinKey, Skin.RuneSword);

    public SpreadDesign SpreadDesign => Known(SpreadKey, SpreadDesign.WhiteSpread);

    /// <summary>
    /// Unlike the other two, an unknown number is passed on unchecked: a stored 7 becomes
    /// (RuneDesign)7, which is drawn as an empty piece.
    /// </summary>
    public RuneDesign RuneDesign => (RuneDesign)preferences.GetInt(RuneKey, (int)RuneDesign.Stone);

    public DescriptionDisplay Style => descDisp;

    /// <summary>
    /// Fills in missing keys only. A stored number is written back as it is, so a Skin of 9 stays 9
    /// although the property reads RuneSword.
    /// </summary>
    public void Start()
    {
        WriteBack(SkinKey, (int)Skin);
        WriteBack(SpreadKey, (int)SpreadDesign);
        WriteBack(RuneKey, (int)RuneDesign);
        WriteBack(DescriptionDisplay.PpkeyFont, 0);
    }

    [RelayCommand]
    private void ChooseSkin(Skin skin) => Choose(SkinKey, (int)skin, "Skin design changed!");

    [RelayCommand]
    private void ChooseSpreadDesign(SpreadDesign spread) => Choose(SpreadKey, (int)spread, "Spread design changed!");

    [RelayCommand]
    private void ChooseRuneDesign(RuneDesign design) => Choose(RuneKey, (int)design, "Rune design changed!");

    [RelayCommand]
    private void ChooseFont(AppFont font)
    {
        // Counts the fonts before the chosen one to get its index: the third font gives 2. A font
        // not in the list would give the list's length.
        descDisp.TextFont(DescriptionDisplay.ChosenFont.TakeWhile(other => other != font).Count());
        SkinChangedToast("Font design changed!");
    }

    private void Choose(string key, int choice, string message)
    {
        preferences.SetInt(key, choice);
        // An empty name tells bindings that all properties may have changed, so they read the
        // preferences again.
        OnPropertyChanged(string.Empty);
        SkinChangedToast(message);
    }

    private void SkinChangedToast(string message)
    {
        if (preferences.Save())
            toast.Show(message, 0.6);
    }

    private void WriteBack(string key, int fallback) => preferences.SetInt(key, preferences.GetInt(key, fallback));

    /// <summary>
    /// A missing key reads as -1, which neither Skin nor SpreadDesign defines, so it takes the
    /// fallback like any unknown number. A stored 5 is AegWhite as a spread design, but falls back
    /// as a skin.
    /// </summary>
    private T Known<T>(string key, T fallback) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), preferences.GetInt(key, -1)) is var stored && Enum.IsDefined(stored) ? stored : fallback;
}
