using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>The menu's screen on which every rune can be read, with both stave texts, and its interpretation rewritten.</summary>
public sealed partial class InterpretationEditor : ObservableObject
{
    private readonly Pane _screen;
    private readonly DIYRunes _interpretations;
    private readonly DiscardQuestion _discard;
    private readonly ILog _log;

    // The interpretation as it was read, to tell whether leaving the rune would lose what was typed.
    private string _editedFrom = "";

    public InterpretationEditor(Pane screen, DIYRunes interpretations, DiscardQuestion discard, ILog log)
    {
        (_screen, _interpretations, _discard, _log) = (screen, interpretations, discard, log);
        screen.Opened += OpenRunesMenuItem;
        discard.Watch(screen, () => (RuneText ?? "") != _editedFrom);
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
        RuneText = _editedFrom = _interpretations.UserText(Rune);
        DisplayText = _interpretations.DisplayTextPanel(Rune, StaveTexts.Both);
        Scroll.ToTop();
    }

    partial void OnRuneIndexChanged(int oldValue, int newValue) =>
        _discard.Choose(_screen, () => _log.Guard(OpenRunesMenuItem), putBack: () => RuneIndex = oldValue);

    /// <summary>Leaves the screen, once the user has chosen to drop what was typed and not saved.</summary>
    [RelayCommand]
    private void GoBack() => _discard.Leave(_screen, _screen.Close);

    [RelayCommand]
    private void SaveText()
    {
        if (_interpretations.Save(Rune, RuneText ?? ""))
            _editedFrom = RuneText ?? "";
        DisplayText = _interpretations.DisplayTextPanel(Rune, StaveTexts.Both);
        Scroll.ToTop();
    }
}
