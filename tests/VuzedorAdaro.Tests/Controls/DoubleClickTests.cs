using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using VuzedorAdaro.Casting;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Controls;

/// <summary>A double click acts once; two clicks further apart than the system's double-click time act twice.</summary>
public sealed class DoubleClickTests
{
    [AvaloniaTheory]
    [InlineData(0.1, 2)]
    [InlineData(0.6, 3)]
    public void The_pouch_with_two_places_marked_casts_and_draws_no_more(double apart, int drawn)
    {
        using var app = new TestApp();
        app.Tap("Runes Pouch");
        app.Place(new Point(200, 400), new Point(500, 450));

        app.DoubleClick(app.Find<Control>("tfRuneArea"), apart);
        app.Wait(1);

        Assert.Equal((drawn, drawn), (app.Pieces.Count, (int)app.Counted));
    }

    [AvaloniaTheory]
    [InlineData(0.1, 1)]
    [InlineData(0.6, 2)]
    public void Draw_clarifier_draws_one_clarifier_for_a_double_click(double apart, int drawn)
    {
        using var app = new TestApp();
        app.OpenAndCast(BuiltInSpread.All[0]);
        app.Tap("Show Clarify");

        app.DoubleClick(app.Find<Button>("Draw Clarifier"), apart);

        Assert.Equal((drawn, 1 + drawn), (app.Scene.Casting.ChooseSpread.CastRunes.ClarifyNext, (int)app.Counted));
    }

    [AvaloniaTheory]
    [InlineData(0.1, false)]
    [InlineData(0.6, true)]
    public void A_face_down_piece_turns_on_a_double_click_and_opens_only_on_a_later_click(double apart, bool opens)
    {
        using var app = new TestApp();
        app.Tap("Mead of Poetry");
        app.Type("ifRuneAmt", "1");
        app.Tap("Pouch");

        app.DoubleClick(app.Stones[0], apart);
        app.Wait(0.1);

        var piece = app.Scene.Casting.ChooseSpread.MeadOfPoetry.Pieces[0];
        Assert.Equal((false, 1, opens), (piece?.IsFaceDown, (int)app.Counted, app.Scene.Lore.RuneDetail.Pane.IsShown));
    }

    [AvaloniaTheory]
    [InlineData(0.1, false)]
    [InlineData(0.6, true)]
    public void Yes_on_a_row_deletes_it_and_a_double_click_leaves_the_row_that_slid_up_alone(double apart, bool opens)
    {
        using var app = new TestApp();
        foreach (var note in (string[])["first", "second"])
            app.Execute("INSERT INTO JournalTable (ConsultationID, Date, Spread, Question) VALUES ('', '2020-01-01', 'Tarot', ?)", note);
        app.Open("Journal");
        app.Tap("Delete");

        app.DoubleClick(app.Find<Button>("Yes"), apart);

        Assert.Equal(["second"], app.Column("SELECT Question FROM JournalTable"));
        Assert.Equal((opens, !opens), (app.Scene.JournalUI.Entry.Pane.IsShown, app.Shows("goJournalEntriesList")));
    }

    [AvaloniaFact]
    public void A_double_click_on_the_way_back_goes_back_twice()
    {
        using var app = new TestApp();
        app.Open("Journal");
        app.Tap("New Entry");

        app.DoubleClick(app.Find<Button>("btnBack"));

        Assert.Null(app.Title);
    }
}
