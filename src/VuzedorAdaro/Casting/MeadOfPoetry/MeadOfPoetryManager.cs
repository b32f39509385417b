/*
 * Runs the Erilaz cast, from the amount field to the runes turned up one at a time. The cast
 * command checks the amount, draws that many runes from the bag and gives each a random place and
 * side. A tap on a piece then opens its page if it is face up, or turns it up after a wait. Start
 * fills the amount field and connects the switches and the circle, whose changes count as changes
 * to the reading.
 */
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.MeadOfPoetry;

/// <summary>The Erilaz cast: up to 24 runes thrown face down on the field, to be turned up one by one.</summary>
public sealed partial class MeadOfPoetryManager(
    ReadingKeeper keeper,
    RuneBag bag,
    CastingCircle circle,
    RuneDetail detail,
    IRandomSource random,
    IVibrator vibration,
    Preferences preferences,
    Toast toast,
    ILog log,
    FrameLoop loop) : ReadingScreen(keeper, loop), ISceneComponent
{
    private const string PpKeySavedAmt = "erilazRuneAmt";

    public override CastingMode Mode => CastingMode.Erilaz;

    /// <summary>
    /// ReadingKeeper's print of a reading includes the circle, so switching an overlay makes a
    /// saved reading differ from its journal entry.
    /// </summary>
    public override Reading Reading => base.Reading with { Circle = circle.Code };

    public CastingCircle Circle => circle;

    public StoredSwitch AnyAmount { get; } = StoredSwitch.OneOrZero(preferences, "ppKeyAnyAmt");

    public StoredSwitch RandomReveal { get; } = StoredSwitch.Words(preferences, "ppKeyRandReveal", "on", "off");

    /// <summary>What the amount field holds.</summary>
    [ObservableProperty]
    public partial string? RuneAmt { get; set; }

    public string PouchLabel => BlRunesCasted ? "Thrown" : "Click to throw";

    public void Start()
    {
        var amount = preferences.GetInt(PpKeySavedAmt, RuneCatalogue.Count);
        preferences.SetInt(PpKeySavedAmt, amount);
        // A kept amount of 0 shows as an empty field.
        RuneAmt = AnyAmount.IsOn ? "?" : amount == 0 ? "" : amount.ToString(CultureInfo.InvariantCulture);

        RandomReveal.WriteDefault();
        AnyAmount.WriteDefault();
        AnyAmount.SavesAtOnce = false;
        // Neither text is a number, so after the switch goes off a cast is refused until the user
        // types an amount.
        AnyAmount.Changed += on => RuneAmt = on ? "?" : "# of runes";

        // The circle is a part of the reading that the journal keeps.
        circle.PropertyChanged += (_, _) => OnSavedChanged();
    }

    public ReadingScreen Open()
    {
        Restore(spot => Field.Within(Field.SmallPieceReach, spot));
        return this;
    }

    protected override void OnPiecesLaid() => OnPropertyChanged(nameof(PouchLabel));

    [RelayCommand]
    private void CastErilazRunes()
    {
        var amount = AnyAmount.IsOn ? random.Range(1, RuneCatalogue.Count + 1) : TypedAmount();
        // Text that is no whole number arrives here as 0 and gets the same message as 0 or 25.
        if (amount is < 1 or > RuneCatalogue.Count)
        {
            const string OutOfRange = "Number needs to be between 1 and 24!";
            toast.Show(OutOfRange);
            log.Info(OutOfRange);
        }
        else if (!BlRunesCasted)
        {
            if (Cast(bag.Draw(amount, Pieces).Select(Throw), Note))
                vibration.Vibrate();
        }
    }

    [RelayCommand]
    private void DescriptionDisplay(int slot)
    {
        // An empty slot takes the delayed path too, and ShowRune ignores it.
        if (Pieces[slot] is { IsFaceDown: false } piece)
            detail.Show(new RunePage(piece.Stave, slot));
        else
            Routines.After(FrameLoop.AfterTouch, () => ShowRune(slot));
    }

    [RelayCommand]
    private void ClearInputField() => Question = "";

    private int TypedAmount()
    {
        if (!int.TryParse(RuneAmt, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            log.Info($"The amount \"{RuneAmt}\" is not a whole number");
            return 0;
        }

        preferences.SetInt(PpKeySavedAmt, amount);
        preferences.Save();
        return amount;
    }

    private Piece Throw(Piece piece)
    {
        // With the switch off every piece falls face down; with it on, a piece lies face up when
        // the coin gives true.
        return piece with { IsFaceDown = !(random.Coin() && RandomReveal.IsOn), Position = new Spot(Anywhere(), Anywhere()) };

        // Two decimals are what ReadingCell writes, so a restored piece lies where it fell.
        double Anywhere() => Math.Round(random.Between(-Field.SmallPieceReach, Field.SmallPieceReach), 2);
    }

    private void ShowRune(int slot)
    {
        // Checked again because the board may have changed during the wait, for instance through a
        // second tap on the same piece.
        if (Pieces[slot] is not { IsFaceDown: true } piece)
            return;

        if (Reveal(slot, piece with { IsFaceDown = false }))
            vibration.Vibrate();
    }
}
