using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting.Pouch;

/// <summary>Owns SavedSpreads: placements of the runes pouch under a name, in canvas units from the lower left corner.</summary>
public sealed partial class SpreadsDBManager(Database dbManager, PlaceHolderArray placeholders, Toast toast, ILog log)
    : ObservableObject, ISceneComponent
{
    private const string Title = "My Spreads";

    public static TableLayout Layout { get; } =
        new("SavedSpreads", [("spreadName", "TEXT")], [("position", "INTEGER"), ("xCoord", "REAL"), ("yCoord", "REAL")]);

    private int _chosen;

    /// <summary>The name for a new layout.</summary>
    [ObservableProperty]
    public partial string? Name { get; set; }

    [ObservableProperty]
    public partial IReadOnlyList<string> LstDdPopulate { get; private set; } = [Title];

    /// <summary>The dropdown's entry. Choosing one loads its layout.</summary>
    public int Chosen
    {
        get => _chosen;
        set
        {
            if (value >= 0 && SetProperty(ref _chosen, value))
                log.Guard(OnValueChanged);
        }
    }

    /// <summary>A cast is on the board, and no layout can be loaded.</summary>
    public bool RunesCasted { get; set; }

    public void Start() =>
        dbManager.Execute("CREATE TABLE IF NOT EXISTS [SavedSpreads] (spreadName TEXT, position INTEGER, xCoord REAL, yCoord REAL)");

    public void PopulateDropdown()
    {
        var chosenName = LstDdPopulate[_chosen];
        List<string> names =
        [
            Title,
            .. dbManager.Query("SELECT DISTINCT spreadName FROM SavedSpreads WHERE spreadName IS NOT NULL", row => row.Text("spreadName")!),
        ];

        // The dropdown loses its choice along with its old list.
        SetProperty(ref _chosen, -1, nameof(Chosen));
        LstDdPopulate = names;
        SetProperty(ref _chosen, Math.Max(0, names.IndexOf(chosenName)), nameof(Chosen));
    }

    public void ResetDropdown() => SetProperty(ref _chosen, 0, nameof(Chosen));

    private void OnValueChanged()
    {
        // The name field is for the next layout to save, so a loaded layout leaves it as it is.
        if (RunesCasted)
            return;

        placeholders.Place(dbManager.Query(
            "SELECT xCoord, yCoord FROM SavedSpreads WHERE spreadName = ? ORDER BY position",
            row => Field.FromCanvas(row.Real("xCoord"), row.Real("yCoord")),
            LstDdPopulate[_chosen]));
    }

    [RelayCommand]
    private void SaveSpreadPositions()
    {
        var name = Name ?? "";
        var refusal = dbManager.Exists("SavedSpreads WHERE spreadName = ?", name) ? "Spread name already exists!"
            : string.IsNullOrWhiteSpace(name) ? "Spread name can't be empty!"
            : placeholders.Shown.IsEmpty ? "Nothing to save!"
            : null;
        if (refusal is not null)
        {
            toast.Show(refusal);
            return;
        }

        var stored = toast.Stored("The layout could not be saved", () => dbManager.Transaction(() =>
        {
            foreach (var (position, (x, y)) in placeholders.Shown.Select(Field.ToCanvas).Index())
                dbManager.Execute(
                    "INSERT INTO SavedSpreads (spreadName, position, xCoord, yCoord) VALUES (?, ?, ?, ?)", name, position, x, y);
        }));
        if (!stored)
            return;

        Name = "";
        PopulateDropdown();
        toast.Show("Spread added!");
    }

    [RelayCommand]
    private void DeleteSpreadPosition()
    {
        var deleted = 0;
        if (!toast.Stored(
                "The layout could not be deleted",
                () => deleted = dbManager.Execute("DELETE FROM SavedSpreads WHERE spreadName = ?", LstDdPopulate[_chosen])))
            return;

        PopulateDropdown();

        // The placeholders on the cloth were the layout that is gone.
        if (deleted > 0 && !RunesCasted)
            placeholders.Place([]);
    }
}
