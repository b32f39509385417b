/*
 * Times the app's own commands and pages without opening a window, on one scene shared by a
 * benchmark's iterations. Open builds the scene on a temporary folder, fills its database from a
 * script and makes a first cast; Dispose takes it all down. As the timed calls change that shared
 * state, some have an iteration setup that first puts back what they depend on. The class plays
 * the four device roles itself, so no hardware is timed.
 */
using System.Globalization;
using BenchmarkDotNet.Attributes;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.Benchmarks;

/// <summary>What the components take for the everyday actions, on a real data folder after years of use.</summary>
public class DailyUse : IMusicPlayer, IVibrator, ILinkOpener, IDisplay, IDisposable
{
    private DirectoryInfo _folder = null!;
    private DataFolder _data = null!;
    private MainScene _scene = null!;

    float IMusicPlayer.Volume { get; set; }

    (int Width, int Height) IDisplay.SizeInPixels => (720, 1280);

    [GlobalSetup]
    public void Open()
    {
        _folder = Directory.CreateTempSubdirectory("vuzedor-");
        _data = new DataFolder(_folder.FullName);
        _scene = new MainScene(
            _data, new Device(TimeProvider.System, CultureInfo.CurrentCulture, new SystemRandomSource(), _ => { }, this, this, this, this));
        _data.Database.Execute(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "years-of-use.sql")));
        _scene.Casting.ConfirmDialogs.Save.Skip.IsOn = true;
        _scene.Casting.ChooseSpread.MeadOfPoetry.RandomReveal.IsOn = true;
        _scene.Casting.ChooseSpread.ChosenSpreadCommand.Execute(BuiltInSpread.All.MaxBy(spread => spread.Positions));
        // SaveToTheJournal has no iteration setup, so this is the cast that stands when it is
        // timed.
        CastASpread();
    }

    [GlobalCleanup]
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // The scene works on the data and the data on the folder, so they go in that order; a file
        // still open could keep the folder from being deleted.
        _scene.Dispose();
        _data.Dispose();
        _folder.Delete(recursive: true);
    }

    // Changing a preference makes each cast write the file, as it does when the clock has moved on.
    [IterationSetup(Targets = [nameof(CastASpread), nameof(Throw24Runes)])]
    public void ClearTheCloth()
    {
        // Both benchmarks share this setup, so both ways of casting are cleared, whichever is
        // timed.
        _scene.Casting.ChooseSpread.CastRunes.CastAgain();
        _scene.Casting.ChooseSpread.MeadOfPoetry.CastAgain();
        _data.Preferences.DeleteKey("JCRhour");
        _data.Preferences.Save();
    }

    // The sums of all time are kept until a tally changes, as it does with every cast.
    [IterationSetup(Targets = [nameof(RefreshAllTimeStatistics)])]
    public void CountARune() => _scene.Tallies.StatisticsManager.CountRunes("2999-12-31", [new Stave(Rune.Fehu)]);

    [Benchmark]
    public void CastASpread() => _scene.Casting.ChooseSpread.CastRunes.CastRunesButtonCommand.Execute(null);

    [Benchmark]
    public void Throw24Runes() => _scene.Casting.ChooseSpread.MeadOfPoetry.CastErilazRunesCommand.Execute(null);

    [Benchmark]
    public void SaveToTheJournal() => _scene.Casting.ConfirmDialogs.DialogSaveJournalCommand.Execute(null);

    [Benchmark]
    public void OpenTheJournal() => _scene.JournalUI.LoadJournalEntries();

    [Benchmark]
    public void TurnToTheLastPage() => _scene.JournalUI.TurnTo(int.MaxValue);

    [Benchmark]
    public void RefreshAllTimeStatistics() => _scene.Statistics.StatsUI.OpenStatistics();

    /// <summary>
    /// The same call as RefreshAllTimeStatistics, but with no rune counted beforehand, so the
    /// difference between the two is the cost of a new tally.
    /// </summary>
    [Benchmark]
    public void ReopenTheStatisticsWithNoNewTally() => _scene.Statistics.StatsUI.OpenStatistics();

    /// <summary>
    /// Returning the sum lets BenchmarkDotNet consume it, so the work can't be optimised away.
    /// </summary>
    [Benchmark]
    public Statistics SumARangeOfAllYears() => _scene.Tallies.StatisticsManager.GetRuneCounts("2000-01-01", "2999-12-31");

    void IVibrator.Vibrate()
    {
    }

    Task<bool> ILinkOpener.Open(Uri address) => Task.FromResult(true);
}
