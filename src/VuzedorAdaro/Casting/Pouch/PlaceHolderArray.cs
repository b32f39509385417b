using System.Collections.Immutable;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Pouch;

/// <summary>The placeholders that the user puts on the field to say where the pouch's runes will fall.</summary>
public sealed partial class PlaceHolderArray(FrameLoop loop, Clock clock) : ObservableObject
{
    // As close in time and place as the clicks of a desktop's double click.
    private static readonly TimeSpan DoubleClickTime = TimeSpan.FromSeconds(0.5);
    private const double DoubleClickReach = 4;

    private readonly RoutineGroup _checks = new(loop);

    /// <summary>When and where the last press began, and whether it was the second click of a double click.</summary>
    private (TimeSpan Time, Spot Spot, bool IsSecondClick)? _press;

    private Spot? _touch;

    /// <summary>Those that are placed, then the one that follows the finger.</summary>
    [ObservableProperty]
    public partial ImmutableList<Spot> Shown { get; private set; } = [];

    [ObservableProperty]
    public partial string FingerCoord { get; private set; } = "";

    /// <summary>How many are placed.</summary>
    public int Next { get; private set; }

    /// <summary>Placing is allowed.</summary>
    public bool DiyCast { get; set; } = true;

    /// <param name="touch">Where the finger is; null when it lifts.</param>
    public void OnTouch(Spot? touch)
    {
        if (touch is { } spot && _touch is null)
        {
            var now = loop.Now;
            var isSecondClick = _press is { IsSecondClick: false } last
                && now - last.Time <= DoubleClickTime && last.Spot.DistanceTo(spot) < DoubleClickReach;
            _press = (now, spot, isSecondClick);
        }

        // A press that moved away before it let go is no click.
        var dropsIt = touch is null && _press is { IsSecondClick: true } press && _touch?.DistanceTo(press.Spot) < DoubleClickReach;
        _touch = touch;
        _checks.After(FrameLoop.AfterTouch, () => Placeholder(touch, dropsIt));
    }

    public void Place(IEnumerable<Spot> spots)
    {
        _checks.CancelAll();
        Shown = [.. spots.Take(RuneCatalogue.Count).Select(spot => Field.Within(Field.LargePieceReach, spot))];
        Next = Shown.Count;
        FingerCoord = "";
    }

    public void ResetDIY()
    {
        Place([]);
        DiyCast = true;
    }

    private void Placeholder(Spot? touch, bool dropsIt)
    {
        if (touch is not { } spot)
        {
            Lift(dropsIt);
            return;
        }

        if (!DiyCast)
            return;

        // The read-out tells where on the cloth a placeholder would go, so it says nothing of a click beside the cloth.
        var (x, y) = Field.ToCanvas(spot);
        var isOnCloth = Field.Contains(spot);
        FingerCoord = isOnCloth ? string.Create(clock.Culture, $"x: {x:0.#}, y: {y:0.#}") : "";
        if (isOnCloth && Next < RuneCatalogue.Count)
            Shown = Shown.GetRange(0, Next).Add(Field.Within(Field.LargePieceReach, spot));
    }

    // A double click places one placeholder: the rune of a second would hide the first one's.
    private void Lift(bool dropsIt)
    {
        if (dropsIt && Shown.Count > Next)
            Shown = Shown.RemoveAt(Next);
        Next = Shown.Count;
    }
}
