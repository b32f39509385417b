using System.Collections.Immutable;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Pouch;

/// <summary>The placeholders that the user puts on the field to say where the pouch's runes will fall.</summary>
public sealed partial class PlaceHolderArray(FrameLoop loop, Clock clock) : ObservableObject
{
    private readonly RoutineGroup _checks = new(loop);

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
    public void OnTouch(Spot? touch) => _checks.After(0.06, () => Placeholder(touch));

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

    private void Placeholder(Spot? touch)
    {
        if (touch is not { } spot)
        {
            Lift();
            return;
        }

        if (!DiyCast)
            return;

        var (x, y) = Field.ToCanvas(spot);
        FingerCoord = string.Create(clock.Culture, $"x: {x:0.#}, y: {y:0.#}");
        if (Field.Contains(spot) && Next < RuneCatalogue.Count)
            Shown = Shown.GetRange(0, Next).Add(Field.Within(Field.LargePieceReach, spot));
    }

    // A double click places one placeholder: the rune of a second would hide the first one's.
    private void Lift()
    {
        const double SamePlace = 12;
        if (Shown.Count > Next && Shown.Take(Next).Any(placed => placed.DistanceTo(Shown[Next]) < SamePlace))
            Shown = Shown.RemoveAt(Next);
        Next = Shown.Count;
    }
}
