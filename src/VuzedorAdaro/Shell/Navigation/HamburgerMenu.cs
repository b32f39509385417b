/*
 * Moves the drawer between Position 0 and 1, by finger or by a per-frame slide. The drag methods
 * and the toggle command go through ChangeState, which keeps at most one slide running and shows
 * or closes the pane. The visible state combines two sources: the pane says whether the drawer is
 * out, and _motion says what it is doing meanwhile. A drag must begin with OnBeginDrag, because
 * OnDrag and OnEndDrag measure from the start it records.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell.Navigation;

public enum DrawerState
{
    Open,
    Opening,
    Dragging,
    Closed,
    Closing,
}

/// <summary>The navigation drawer, which slides in from the left. Lengths are canvas units.</summary>
public sealed partial class HamburgerMenu : ObservableObject
{
    public const double MenuSizeWidth = 520;
    public const double DragHandleWidth = 200;

    private const double TransitionSpeed = 5;
    private const double OpenThreshold = 0.33;
    private const double FastSwipeTimeThreshold = 0.33;

    private readonly FrameLoop _loop;
    private Routine? _slide;
    private (double X, double Position, TimeSpan Time) _dragStart;

    // What the drawer does while it is out.
    private DrawerState _motion = DrawerState.Open;

    public HamburgerMenu(FrameLoop loop, Pane pane)
    {
        _loop = loop;
        Pane = pane;
        Pane.ShownChanged += OnStateChanged;
    }

    /// <summary>Open from the moment it starts to slide in until it has slid out.</summary>
    public Pane Pane { get; }

    /// <summary>
    /// _motion never holds Closed, since ChangeState returns before storing it; Closed comes only
    /// from the pane being hidden.
    /// </summary>
    public DrawerState CurrentState => Pane.IsShown ? _motion : DrawerState.Closed;

    /// <summary>From 0, open, to 1, closed.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Offset), nameof(OverlayOpacity))]
    public partial double Position { get; private set; } = 1;

    public double Offset => -Position * MenuSizeWidth;

    public double OverlayOpacity => 1 - Position;

    public bool IsClosed => CurrentState == DrawerState.Closed;

    public bool OverlayCatchesTouches => CurrentState == DrawerState.Open;

    /// <summary>
    /// Recording the current Position lets a finger catch the drawer in mid-slide without a jump.
    /// </summary>
    public void OnBeginDrag(double x)
    {
        _dragStart = (x, Position, _loop.Now);
        ChangeState(DrawerState.Dragging);
    }

    /// <summary>
    /// Moving right lowers Position: from closed (1), a drag of 260 units gives 1 - 260/520 = 0.5.
    /// </summary>
    public void OnDrag(double x) => Position = Math.Clamp(_dragStart.Position - ((x - _dragStart.X) / MenuSizeWidth), 0, 1);

    public void OnEndDrag(double x)
    {
        var isSwipe = (_loop.Now - _dragStart.Time).TotalSeconds < FastSwipeTimeThreshold;
        // A release within 0.33 seconds goes by direction alone, and no movement counts as
        // opening. A slower one opens only if less than a third of the way remains, so 0.5 slides
        // shut.
        var opens = isSwipe ? x >= _dragStart.X : Position < OpenThreshold;
        ChangeState(opens ? DrawerState.Opening : DrawerState.Closing);
    }

    [RelayCommand]
    private void ToggleMenu()
    {
        if (CurrentState != DrawerState.Dragging)
            ChangeState(CurrentState is DrawerState.Open or DrawerState.Opening ? DrawerState.Closing : DrawerState.Opening);
    }

    private void ChangeState(DrawerState state)
    {
        // Stops the running slide first, so that it cannot fight the finger or a slide the other
        // way.
        _slide?.Cancel();
        if (state == DrawerState.Closed)
        {
            Pane.Close();
            return;
        }

        _motion = state;
        OnStateChanged();
        Pane.Show();
        if (state is DrawerState.Opening or DrawerState.Closing)
            _slide = _loop.EveryFrame(Slide);
    }

    private void OnStateChanged()
    {
        OnPropertyChanged(nameof(CurrentState));
        OnPropertyChanged(nameof(IsClosed));
        OnPropertyChanged(nameof(OverlayCatchesTouches));
    }

    private void Slide(double seconds)
    {
        var opening = CurrentState == DrawerState.Opening;
        // At speed 5 the whole way takes 0.2 seconds. The clamp lands exactly on 0 or 1, which the
        // equality test below relies on to end the slide.
        Position = Math.Clamp(Position + (TransitionSpeed * (opening ? -seconds : seconds)), 0, 1);
        if (Position == (opening ? 0 : 1))
            ChangeState(opening ? DrawerState.Open : DrawerState.Closed);
    }
}
