using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>The menu's screen on which every rune can be read, with both stave texts, and its interpretation rewritten.</summary>
public sealed partial class InterpretationEditor(DIYRunes interpretations, ILog log) : ObservableObject
{
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Piece))]
    public partial int RuneIndex { get; set; }

    public Piece Piece => new(Rune);

    [ObservableProperty]
    public partial string? RuneText { get; set; }

    [ObservableProperty]
    public partial string DisplayText { get; private set; } = "";

    public ScrollRequests Scroll { get; } = new();

    private Rune Rune => (Rune)Math.Max(0, RuneIndex);

    public void OpenRunesMenuItem()
    {
        RuneText = interpretations.UserText(Rune);
        DisplayText = interpretations.DisplayTextPanel(Rune, StaveTexts.Both);
        Scroll.ToTop();
    }

    partial void OnRuneIndexChanged(int value) => log.Guard(OpenRunesMenuItem);

    [RelayCommand]
    private void SaveText()
    {
        interpretations.Save(Rune, RuneText ?? "");
        DisplayText = interpretations.DisplayTextPanel(Rune, StaveTexts.Both);
        Scroll.ToTop();
    }
}
