using System.Collections.Immutable;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Platform;

public enum PaneKind
{
    /// <summary>Covers what is under it: a screen, or a page that takes the place of its owner.</summary>
    Screen,

    /// <summary>A dialog, a panel, a tray or a question: what is under it stays in sight.</summary>
    Over,
}

/// <summary>
/// One thing that opens over the app: a screen, a dialog, a panel, a tray, the drawer, a row's question or an advertisement.
/// The component that owns it says what opening and closing it mean; whether it is shown, and where, is read from its stack.
/// </summary>
public sealed partial class Pane : ObservableObject
{
    private readonly Panes _stack;

    internal Pane(Panes stack, string name, PaneKind kind, Pane? owner, int rank = 0) =>
        (_stack, Name, Kind, Owner, Rank) = (stack, name, kind, owner, rank);

    /// <summary>Before the pane shows. An error here keeps it from showing.</summary>
    public event Action? Opened;

    /// <summary>After the pane has gone.</summary>
    public event Action? Closed;

    /// <summary>After the pane has opened or closed, for what its owner shows only while it is open.</summary>
    public event Action? ShownChanged;

    public string Name { get; }

    public PaneKind Kind { get; }

    /// <summary>The pane that this one belongs to, such as the screen of a dialog. Closing the owner closes this.</summary>
    public Pane? Owner { get; }

    public bool IsScreen => Kind == PaneKind.Screen;

    /// <summary>A pane stays above every open pane of a lower rank, whenever it was opened.</summary>
    public int Rank { get; }

    public bool IsShown => _stack.Open.Contains(this);

    /// <summary>The place in the stack from the bottom, or -1 while it is closed.</summary>
    public int Depth => _stack.Open.IndexOf(this);

    /// <summary>Shows the pane over whatever is there.</summary>
    [RelayCommand]
    public void Show() => _stack.Show(this);

    /// <summary>Hides the pane and leaves what is under it as it is.</summary>
    [RelayCommand]
    public void Close() => _stack.Close(this);

    [RelayCommand]
    public void Toggle() => SetShown(!IsShown);

    public void SetShown(bool shown)
    {
        if (shown)
            Show();
        else
            Close();
    }

    /// <summary>A dialog, panel or question of this pane, which closes with it.</summary>
    public Pane Over(string name) => new(_stack, name, PaneKind.Over, this);

    /// <summary>A page of this pane that takes its place, such as a game of the learning screen, and closes with it.</summary>
    public Pane Page(string name) => new(_stack, name, PaneKind.Screen, this);

    public bool BelongsTo(Pane pane) => Owner is { } owner && (owner == pane || owner.BelongsTo(pane));

    public override string ToString() => Name;

    internal void RaiseOpened() => Opened?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();

    internal void OnShownChanged()
    {
        OnPropertyChanged(nameof(IsShown));
        ShownChanged?.Invoke();
    }
}

/// <summary>
/// What is open over the app, from the bottom up: one value, from which what is drawn on top, what the keys act on and
/// where a click goes all follow.
/// </summary>
public sealed partial class Panes(Toast toast, ILog log) : ObservableObject
{
    /// <summary>The open panes, the topmost last: by rank, and those of one rank in the order in which they opened.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsHome), nameof(Top))]
    public partial ImmutableList<Pane> Open { get; private set; } = [];

    /// <summary>No screen covers the home screen; a dialog may lie over it.</summary>
    public bool IsHome => !Open.Any(pane => pane.IsScreen);

    public Pane? Top => Open.LastOrDefault();

    /// <summary>A screen that takes the place of the home screen.</summary>
    public Pane Screen(string name) => new(this, name, PaneKind.Screen, null);

    /// <summary>A dialog or panel that may open over any screen.</summary>
    public Pane Over(string name) => new(this, name, PaneKind.Over, null);

    /// <summary>A pane over whatever opens while it is there, such as an advertisement.</summary>
    public Pane Above(string name, int rank, PaneKind kind = PaneKind.Over) => new(this, name, kind, null, rank);

    /// <summary>
    /// Shows the pane, once its owner has made it ready. A pane that cannot be made ready is not shown, and the user stays
    /// where they were.
    /// </summary>
    internal void Show(Pane pane)
    {
        if (pane.IsShown)
            return;

        try
        {
            pane.RaiseOpened();
        }
        catch (Exception error)
        {
            log.Error("A screen could not be opened", error);
            toast.Show("This screen could not be opened.", 2);
            return;
        }

        Open = Open.Insert(Open.FindLastIndex(open => open.Rank <= pane.Rank) + 1, pane);
    }

    /// <summary>Closes the pane and what belongs to it, the topmost first. Going back always succeeds.</summary>
    internal void Close(Pane pane)
    {
        if (!pane.IsShown)
            return;

        var closing = Open.Where(open => open == pane || open.BelongsTo(pane)).Reverse().ToList();
        Open = Open.RemoveRange(closing);
        foreach (var closed in closing)
            log.Guard(closed.RaiseClosed);
    }

    partial void OnOpenChanged(ImmutableList<Pane> oldValue, ImmutableList<Pane> newValue)
    {
        // Nothing follows Depth: the layers and the keys read it when they need it, so only a change of shown is told.
        foreach (var pane in oldValue.Union(newValue).Except(oldValue.Intersect(newValue)))
            pane.OnShownChanged();
    }
}
