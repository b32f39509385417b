using System.Collections.Immutable;
using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Casting.Pouch;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.ReadingJournal;

/// <summary>The form on which a reading that was cast elsewhere is entered by hand, rune by rune.</summary>
public sealed partial class MakeEntry(
    Pane journal,
    Database database,
    JournalManager journMan,
    StatisticsManager statsMan,
    Preferences preferences,
    Clock clock,
    IRandomSource random,
    DiscardQuestion discard,
    Toast toast) : ObservableObject, ISceneComponent
{
    public event Action? Saved;

    public static IReadOnlyList<string> Months { get; } = ["Month", .. CultureInfo.InvariantCulture.DateTimeFormat.MonthNames.Take(12)];

    public RuneChooser Chooser => field ??= new(Pane.Over("Rune chooser"), toast, (slot, piece) => Pieces = Pieces.SetItem(slot, piece));

    public CreatedDIYRune Drag => field ??= new(Move, (slot, spot) => Move(slot, Field.IsBelow(spot) ? Home(slot) : OnCloth(spot)));

    public StoredSwitch DontShowStatsWarning { get; } = StoredSwitch.OneOrZero(preferences, "statsWarnMakeEntry");

    /// <summary>The form itself. What was entered on it is cleared when it closes.</summary>
    public Pane Pane => field ??= NewForm();

    /// <summary>The note, after a save, that the entry's runes were counted in the statistics.</summary>
    public Pane StatsWarning => field ??= journal.Over("Counted in your statistics");

    [ObservableProperty]
    public partial string? Year { get; set; }

    /// <summary>0 while none is chosen.</summary>
    [ObservableProperty]
    public partial int Month { get; set; }

    [ObservableProperty]
    public partial string? Day { get; set; }

    [ObservableProperty]
    public partial string? Notes { get; set; }

    /// <summary>The pieces placed so far. A piece is blank until its rune is chosen.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Hint), nameof(IsFull))]
    [NotifyCanExecuteChangedFor(nameof(DrawBlankRuneCommand))]
    public partial ImmutableList<Piece?> Pieces { get; private set; } = [];

    /// <summary>All 24 pieces are on the board, and the pouch is empty.</summary>
    public bool IsFull => Pieces.Count == RuneCatalogue.Count;

    private bool HoldsPieces => !IsFull;

    /// <summary>What is still to be done on the board, if anything.</summary>
    public string? Hint => Pieces.IsEmpty ? "Take a piece from the pouch."
        : Pieces.Any(piece => piece?.Rune is null) ? "Click a blank piece to choose its rune."
        : null;

    /// <summary>Something was placed, typed or chosen on the form that leaving it would throw away.</summary>
    private bool HoldsWork => !Pieces.IsEmpty || Month != 0 || new[] { Year, Day, Notes }.Any(text => !string.IsNullOrEmpty(text));

    public void Start() => DontShowStatsWarning.WriteDefault();

    // Six to a row, laid from the middle of the cloth outward, so that the first pieces lie where the eye rests.
    private static Spot Home(int slot) => new(-Outward(slot % 6), Outward(slot / 6));

    private static double Outward(int step) => ((step / 2 * 2) + 1) * (step % 2 == 0 ? 52 : -52);

    private static Spot OnCloth(Spot spot) => Field.Within(Field.LargePieceReach, spot);

    [RelayCommand]
    private void ShowMakeEntry(bool shown)
    {
        if (shown)
            Pane.Show();
        else
            discard.Leave(Pane, Pane.Close);
    }

    [RelayCommand]
    private void NowMakeEntry()
    {
        var today = clock.Today;
        (Year, Month, Day) =
            (today.Year.ToString(CultureInfo.InvariantCulture), today.Month, today.Day.ToString("00", CultureInfo.InvariantCulture));
    }

    [RelayCommand(CanExecute = nameof(HoldsPieces))]
    private void DrawBlankRune()
    {
        var slot = Pieces.Count;
        if (IsFull)
            return;

        Pieces = Pieces.Add(new Piece(null, Position: Home(slot)));
        Drag.ReachIntoPouch()(slot);
    }

    [RelayCommand]
    private void MakeEntryAddRune(int slot)
    {
        if (!Drag.Dragging && Pieces[slot] is { } piece)
            Chooser.Open(slot, piece);
    }

    [RelayCommand]
    private void ConfirmMakeEntry()
    {
        var date = string.Create(CultureInfo.InvariantCulture, $"{Year}-{Month:00}-{(Day is [>= '1' and <= '9'] ? "0" : "")}{Day}");
        var refusal = string.IsNullOrEmpty(Year) ? "Please enter the year"
            : Month < 1 ? "Please choose the month"
            : string.IsNullOrEmpty(Day) ? "Please enter the day"
            : !DateKey.IsRealDay(date) ? "Please enter a valid date"
            : null;
        if (refusal is not null)
        {
            toast.Show(refusal);
            return;
        }

        if (!toast.Stored("The entry could not be saved", () => Store(date)))
            return;

        // A piece whose rune was never chosen has nothing to keep.
        var blanks = Pieces.Count(piece => piece?.Rune is null);
        Pane.Close();
        Saved?.Invoke();
        var message = blanks switch
        {
            0 => "Reading saved to journal!",
            1 => "Reading saved to journal! Its blank piece was left out.",
            _ => $"Reading saved to journal! Its {blanks} blank pieces were left out.",
        };
        toast.Show(message, blanks == 0 ? 1 : 2.5);
        StatsWarning.SetShown(!DontShowStatsWarning.IsOn);
    }

    [RelayCommand]
    private void CloseMakeEntryStatsWarning() => StatsWarning.Close();

    private Pane NewForm()
    {
        var form = journal.Page("Make entry");
        discard.Watch(form, () => HoldsWork);
        form.Closed += () =>
        {
            Drag.Cancel();
            (Year, Month, Day, Notes, Pieces) = ("", 0, "", "", []);
        };
        return form;
    }

    private void Store(string date) => database.Transaction(() =>
    {
        var slots = Enumerable.Range(0, RuneCatalogue.Count).Select(slot => Pieces.ElementAtOrDefault(slot) ?? default).ToList();
        statsMan.CountRunes(date, Piece.FaceUp(Pieces));
        journMan.SaveJournalData(new Journal(JournalText.NewConsultationID(random), date, Journal.CustomEntry, JournalText.Notes(Notes))
        {
            RunePositions = [.. slots.Select(piece => piece.Rune is null ? null : JournalText.Rune(piece))],
            RuneCoords = [.. slots.Select(piece => JournalText.Coord(piece.Position))],
            CastingCircle = "",
        });
    });

    private void Move(int slot, Spot spot) => Pieces = Pieces.SetItem(slot, Pieces[slot]!.Value with { Position = spot });
}
