using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>The menu's screen on which every rune can be read, with both stave texts, and its interpretation rewritten.</summary>
public sealed partial class InterpretationEditor : ObservableObject
{
    private readonly DIYRunes _interpretations;
    private readonly ILog _log;

    public InterpretationEditor(Pane screen, DIYRunes interpretations, ILog log)
    {
        (_interpretations, _log) = (interpretations, log);
        screen.Opened += OpenRunesMenuItem;
    }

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
        RuneText = _interpretations.UserText(Rune);
        DisplayText = _interpretations.DisplayTextPanel(Rune, StaveTexts.Both);
        Scroll.ToTop();
    }

    partial void OnRuneIndexChanged(int value) => _log.Guard(OpenRunesMenuItem);

    [RelayCommand]
    private void SaveText()
    {
        _interpretations.Save(Rune, RuneText ?? "");
        DisplayText = _interpretations.DisplayTextPanel(Rune, StaveTexts.Both);
        Scroll.ToTop();
    }
}
