using Avalonia;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Desktop.Controls;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Tests.Harness;

/// <summary>The steps and the looks that the tests of casting and of the journal share.</summary>
public static class CastingSteps
{
    extension(TestApp app)
    {
        /// <summary>The cells of a mode's stored reading that are not NULL.</summary>
        public List<string> Cells(string key) =>
            [.. new ReadingTempDBManager(app.Data.Database).LoadTempReading(key)!.Positions.OfType<string>()];

        /// <summary>The pieces in sight, board by board and slot by slot.</summary>
        public List<PieceButton> Stones => [.. app.Shown<Board>().SelectMany(board => app.Shown<PieceButton>()
            .Where(button => button.Parent == board).OrderBy(button => button.Slot))];

        public List<Piece> Pieces => [.. app.Stones.Select(button => button.Piece)];

        /// <summary>What the casting circle in sight draws: the circle, moon phases, numbers and shading.</summary>
        public (bool, bool, bool, bool) CircleDrawn => app.Shown<CastingCircleArt>().Single() is var art
            ? (art.ShowsCircle, art.ShowsMoonPhases, art.ShowsNumbers, art.ShowsShading)
            : default;

        /// <summary>From the home screen: opens a mode and casts in it.</summary>
        public void OpenAndCast(CastingMode mode)
        {
            app.Tap(mode.Name);
            app.Cast(mode);
        }

        public void Cast(CastingMode mode)
        {
            if (mode == CastingMode.RunesPouch)
                app.Place(new(200, 400), new(500, 450), new(350, 700));
            app.Tap(mode is BuiltInSpread ? "Cast Runes" : "Pouch");
            app.Wait(0.1);
        }

        public void Place(params Point[] placeholders)
        {
            foreach (var point in placeholders)
            {
                app.Tap(point);
                app.Wait(0.1);
            }
        }

        public void SaveToJournal() => app.Tap(app.Shows("Save spread") ? "goJournal" : "Save", "Save");

        public void Leave() => app.Tap("btnBack", "Leave");
    }
}
