using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>One rune that the detail can show.</summary>
/// <param name="Slot">The piece's number where it was tapped, so that the same stone is shown.</param>
public sealed record RunePage(Stave? Stave, int Slot)
{
    public bool IsFaceDown { get; init; }

    /// <summary>What the rune stands for where it lies: a position label or a life area.</summary>
    public string Position { get; init; } = "";

    public PositionHint? Hint { get; init; }

    /// <summary>The name line of a page without a rune.</summary>
    public string EmptyName { get; init; } = "No rune";

    public string Name => (Stave?.ShownName ?? EmptyName) + (IsFaceDown ? " [Facedown]" : "");

    public Piece Piece => Piece.Of(Stave);

    public bool HasPositionRow => Hint is not null || Position != "";
}

/// <summary>The one panel that describes a rune, for casting, the journal, the statistics and the runes of the period.</summary>
public sealed partial class RuneDetail : ObservableObject
{
    private readonly DIYRunes _interpretations;
    private readonly DescriptionDisplay _style;
    private readonly TapAnywhereSwitch _tapAnywhere;
    private readonly DiscardQuestion _discard;
    private IReadOnlyList<RunePage> _pages = [];
    private int _index;
    private Action<int>? _stepped;

    // The interpretation as it was when the editor opened, to tell whether leaving it would lose what was typed.
    private string _editedFrom = "";

    public RuneDetail(DIYRunes interpretations, DescriptionDisplay style, TapAnywhereSwitch tapAnywhere, Panes panes, DiscardQuestion discard)
    {
        (_interpretations, _style, _tapAnywhere, _discard) = (interpretations, style, tapAnywhere, discard);
        // The tray and the editor belong to this description; the next one opens without them.
        Pane = panes.Screen("Rune description");
        Editor = Pane.Over("Interpretation editor");
        TextStyle = Pane.Over("Text style");
        discard.Watch(Editor, () => (RuneInterpretation ?? "") != _editedFrom);
    }

    public Pane Pane { get; }

    /// <summary>The dialog that edits the user's own interpretation of the rune.</summary>
    public Pane Editor { get; }

    /// <summary>The tray of the description's size, alignment and font.</summary>
    public Pane TextStyle { get; }

    public DescriptionDisplay Style => _style;

    public TapAnywhereSwitch TapAnywhere => _tapAnywhere;

    public ScrollRequests Scroll { get; } = new();

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(RoomForPiece), nameof(HasRune))]
    public partial RunePage Page { get; private set; } = new(null, 0);

    [ObservableProperty]
    public partial string DisplayText { get; private set; } = "";

    [ObservableProperty]
    public partial bool CanStep { get; private set; }

    [ObservableProperty]
    public partial string? RuneInterpretation { get; set; }

    public double RoomForPiece => Page.HasPositionRow ? 424 : 306;

    public bool HasRune => Page.Stave is not null;

    private bool HasPrevious => _index > 0;

    private bool HasNext => _index < _pages.Count - 1;

    public void Show(RunePage page) => Show([page], 0);

    /// <param name="stepped">Told the new index whenever the user steps to another page.</param>
    public void Show(IReadOnlyList<RunePage> pages, int index, Action<int>? stepped = null)
    {
        _pages = pages;
        _stepped = stepped;
        _style.DisplayTextDetails();
        DisplayRune(index);
        CanStep = pages.Count > 1;
        Pane.Show();
    }

    [RelayCommand(CanExecute = nameof(HasPrevious))]
    private void Previous() => NextPrevious(-1);

    [RelayCommand(CanExecute = nameof(HasNext))]
    private void Next() => NextPrevious(1);

    [RelayCommand]
    private void CloseDisplay(CloseBy way)
    {
        if (_tapAnywhere.Allows(way))
            Pane.Close();
    }

    [RelayCommand]
    private void EditInterpretation()
    {
        RuneInterpretation = _editedFrom = _interpretations.UserText(Page.Stave!.Value.Rune);
        Editor.Show();
    }

    [RelayCommand]
    private void SaveEditInterpretation()
    {
        // What could not be stored stays in the editor, and the user has been told why.
        if (!_interpretations.Save(Page.Stave!.Value.Rune, RuneInterpretation ?? ""))
            return;

        DisplayRune(_index);
        CloseEditor();
    }

    [RelayCommand]
    private void CloseEditInterpretation() => _discard.Leave(Editor, CloseEditor);

    private void CloseEditor()
    {
        Editor.Close();
        RuneInterpretation = "";
    }

    private void NextPrevious(int step)
    {
        DisplayRune(Math.Clamp(_index + step, 0, _pages.Count - 1));
        _stepped?.Invoke(_index);
    }

    private void DisplayRune(int index)
    {
        _index = index;
        Page = _pages[index];
        DisplayText = Page.Stave is { } stave
            ? _interpretations.DisplayTextPanel(stave.Rune, stave.IsReversed ? StaveTexts.Merkstave : StaveTexts.Brightstave)
            : "";
        Scroll.ToTop();
        PreviousCommand.NotifyCanExecuteChanged();
        NextCommand.NotifyCanExecuteChanged();
    }
}
