using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Spreads;

/// <summary>A row of the label editor.</summary>
public sealed class PositionEdit(SpreadPosition stored, PositionHint hint)
{
    public PositionHint Hint => hint;

    public string? Name { get; set; } = stored.Name;

    public string? Description { get; set; } = stored.Description;
}

/// <summary>The editor of the spreads' position labels.</summary>
public sealed partial class SpreadsUI : ObservableObject
{
    private readonly SpreadsTemplateDBManager _spreadsMan;
    private readonly Toast _toast;
    private readonly ILog _log;

    public SpreadsUI(Pane screen, SpreadsTemplateDBManager spreadsMan, Toast toast, ILog log)
    {
        (_spreadsMan, _toast, _log) = (spreadsMan, toast, log);
        screen.Opened += OpenSpreads;
    }

    private static readonly BuiltInSpread[] Spreads = [.. BuiltInSpread.All.OrderBy(spread => spread.EditorIndex)];

    public static IReadOnlyList<string> Options { get; } = [.. Spreads.Select(spread => spread.Name)];

    [ObservableProperty]
    public partial int Chosen { get; set; }

    [ObservableProperty]
    public partial IReadOnlyList<PositionEdit> Positions { get; private set; } = [];

    private BuiltInSpread CurrentSpread => Spreads[Math.Max(0, Chosen)];

    public void OpenSpreads() => Positions =
    [
        .. _spreadsMan.LoadSpreadPositions(CurrentSpread)
            .Select((stored, i) => new PositionEdit(stored, new PositionHint(CurrentSpread.Shape, i))),
    ];

    partial void OnChosenChanged(int value) => _log.Guard(OpenSpreads);

    [RelayCommand]
    private void SaveSpread()
    {
        SpreadPosition[] positions = [.. Positions.Select(edit => new SpreadPosition(edit.Name ?? "", edit.Description ?? ""))];
        if (_toast.Stored("The labels could not be saved", () => _spreadsMan.Save(CurrentSpread.LabelKey, positions)))
            _toast.Show("Save successful!");
    }
}
