/*
 * Checks the rune texts and dates beneath the screens: picture lookup, the shape of the rune book,
 * the assembly of a description from switched-on pieces, the repair of older databases, the date
 * lines and the seven-rune draw. The lookup and the rune book are tested directly; the rest run in
 * a TestScene, where preferences, rows and the clock are set first and the scene is then started
 * again or read. Rune order matters throughout, with Othala at 22 and Dagaz at 23.
 */
using System.Globalization;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Runes.Lore;
using VuzedorAdaro.Tests.Harness;

namespace VuzedorAdaro.Tests.Runes;

public sealed class LoreTests
{
    /// <summary>
    /// Matching is by case and by the whole name, so fehu finds nothing and gives -1, as does the
    /// empty name, while null gives 24. The way back works for upright pictures alone: Wunjo
    /// Reversed is 32, but 32 gives an empty name.
    /// </summary>
    [Theory]
    [InlineData(null, 24, "")]
    [InlineData("", -1, "")]
    [InlineData("Othala", 22, "Othala")]
    [InlineData("Dagaz", 23, "Dagaz")]
    [InlineData("Wunjo Reversed", 32, "")]
    [InlineData("Othala Reversed", 48, "")]
    [InlineData("Dagaz Reversed", -1, "")]
    [InlineData("Fehu Merkstave", -1, "")]
    [InlineData("fehu", -1, "")]
    public void Pictures_are_found_by_exact_name(string? name, int picture, string uprightName)
    {
        Assert.Equal(picture, RuneSprites.ConvertNameToRune(name));
        Assert.Equal(uprightName, RuneSprites.ConvertRuneToName(picture));
    }

    [Fact]
    public void The_rune_book_has_every_text_in_its_proper_shape()
    {
        // These eight have neither a Norwegian nor an Icelandic stanza, so both line counts must
        // be 0. The others need exactly 2 and 3 lines.
        Rune[] unknownInTheNorth = [Rune.Gebo, Rune.Wunjo, Rune.Perthro, Rune.Algiz, Rune.Ehwaz, Rune.Ingwaz, Rune.Othala, Rune.Dagaz];
        Assert.All(RuneCatalogue.All, rune =>
        {
            var lore = RuneBook.Of(rune);
            Assert.Contains(", ", lore.Keywords);
            Assert.Contains("\n\n", lore.Brightstave);
            Assert.Equal(rune.IsSymmetric, lore.Merkstave is null);
            Assert.Equal(rune is Rune.Uruz or Rune.Thurisaz or Rune.Kenaz ? 2 : 1, lore.Senses.Count);
            Assert.Equal(unknownInTheNorth.Contains(rune) ? (0, 0) : (2, 3), (Lines("Norwegian"), Lines("Icelandic")));
            Assert.InRange(Lines("Anglo-Saxon"), 2, 4);

            // A missing stanza counts as 0 lines, which sets it apart from a stanza of one line.
            int Lines(string poem) => lore.Stanza(poem)?.Split('\n').Length ?? 0;
        });
    }

    [Fact]
    public void A_description_is_made_of_the_pieces_that_are_switched_on_in_their_order()
    {
        using var app = new TestScene();
        // The 7 shows that a switch value other than 1 also turns its piece on. Keywords and
        // meaning appear without being set, so they are on by default.
        app.StartWithPreferences("""{ "tglNor": 1, "tglIce": 7, "tglAng": 1, "calendar_sys": 2 }""");
        Assert.Matches(
            "(?s)^\n\nKeywords: .*\n\nMeaning: .*\n\nMerkstave: Dagaz can't be merkstave.\n\nÆtt pair: Othala\n\nÆtt group: Tyr"
            + "\n\nEtymology: .*"
            + "\n\nNorwegian Rune Poem: <i>No stanza</i>\n\nIcelandic Rune Poem: <i>No stanza</i>\n\nAnglo-Saxon Rune Poem: \n\".*\""
            + "\n\nMonths: June 14-June 29\n\nHours: 10:30-11:30$",
            app.Scene.Lore.RuneDescriptions.RuneDescription(Rune.Dagaz, StaveTexts.Both));

        // This start replaces the earlier preferences, so the poems, months and hours are gone
        // too. Uruz has two senses, hence the group repeated twice; without (?s) each must fit on
        // one line.
        app.StartWithPreferences("""{ "keyWords": 0, "inappInterp": 0 }""");
        Assert.Matches(
            @"^\n\nÆtt pair: Fehu\n\nÆtt group: Freya\n\nAlternative name: Ura/Ur"
            + @"\n\nEtymology:(\n[ab]\. .+ \(P\.G\.-.+ \|\| W\.N\.-.+ \|\| O\.E\.-.+\)){2}$",
            app.Scene.Lore.RuneDescriptions.RuneDescription(Rune.Uruz, StaveTexts.Both));
        // Runes end at 23, and a value past the end must give an empty text, not an exception.
        Assert.Equal("", app.Scene.Lore.RuneDescriptions.RuneDescription((Rune)24, StaveTexts.Both));
    }

    /// <summary>
    /// In these cases the name in row 23 decides: othala there means the old order, and the texts
    /// change places, even when row 22 already says othala. With dagaz there, names and texts stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData("dagaz", "othala", "Othala's", "Dagaz's")]
    [InlineData("othala", "othala", "Othala's", "Dagaz's")]
    [InlineData("othala", "dagaz", "Dagaz's", "Othala's")]
    public void Older_databases_get_Othala_and_Dagaz_swapped_once(string name22, string name23, string text22, string text23)
    {
        using var app = new TestScene();
        app.Execute("UPDATE RuneTable SET runeName = ?, runeText = 'Dagaz''s' WHERE runeID = 22", name22);
        app.Execute("UPDATE RuneTable SET runeName = ?, runeText = 'Othala''s' WHERE runeID = 23", name23);

        // The second restart would undo the swap if it weren't recognised as done.
        app.Restart();
        app.Restart();

        Assert.Equal(
            [$"othala {text22}", $"dagaz {text23}"], app.Column("SELECT runeName || ' ' || runeText FROM RuneTable WHERE runeID > 21"));
    }

    [Fact]
    public void A_swap_that_fails_half_way_changes_nothing()
    {
        using var app = new TestScene();
        // Each text is set to its row's number, so a text that moved would show up under the wrong
        // name.
        app.Execute("UPDATE RuneTable SET runeName = IIF(runeID = 22, 'dagaz', 'othala'), runeText = runeID WHERE runeID > 21");
        // The trigger aborts the update of row 23. Had row 22 been changed before it, that change
        // must be rolled back, or the two rows would no longer match their old state.
        app.Execute("CREATE TRIGGER stop BEFORE UPDATE ON RuneTable WHEN old.runeID = 23 BEGIN SELECT RAISE(ABORT, 'stopped'); END");

        app.Restart();

        Assert.Equal(["dagaz 22", "othala 23"], app.Column("SELECT runeName || ' ' || runeText FROM RuneTable WHERE runeID > 21"));
        Assert.Single(app.TakeErrors());
    }

    /// <summary>
    /// System 2 gives rune hours and rune months, 1 gives the old month names without an hour, and
    /// 0 leaves both empty. The times sit on the borders: at 11:29 the hour is still Dagaz and at
    /// 11:30 it is Othala; June 13 belongs to Othala and June 14 to Dagaz.
    /// </summary>
    [Theory]
    [InlineData("2025-06-13 11:29", 2, "Hour: Dagaz|Today: Frigg's day|Month: Othala")]
    [InlineData("2025-06-14 11:30", 2, "Hour: Othala|Today: Laugar day|Month: Dagaz")]
    [InlineData("2025-12-31 12:30", 2, "Hour: Fehu|Today: Odin's day|Month: Eihwaz")]
    [InlineData("2028-02-29 00:15", 2, "Hour: Jera|Today: Tyr's day|Month: Tiwaz")]
    [InlineData("2028-02-29 00:15", 1, "|Today: Tyr's day|Month: Góa")]
    [InlineData("2025-09-14 08:00", 1, "|Today: Sol's day|Month: Tvímánuður")]
    [InlineData("2025-09-15 08:00", 1, "|Today: Mani's day|Month: Haustmánuður")]
    [InlineData("2025-08-14 08:00", 1, "|Today: Thor's day|Month: Heyannir")]
    [InlineData("2026-01-12 08:00", 1, "|Today: Mani's day|Month: Mörsugur")]
    [InlineData("2026-01-15 08:00", 0, "|Today: Thor's day|")]
    public void The_date_lines_are_the_same_in_every_culture(string moment, int system, string lines)
    {
        // Thai and Saudi cultures bring calendars with other year numbers, which would show in the
        // stored date if it were formatted by culture.
        foreach (var culture in (string[])["en-US", "de-DE", "th-TH", "ar-SA"])
        {
            using var app = new TestScene { Culture = CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture) };
            app.Time.SetUtcNow(DateTimeOffset.Parse($"{moment}Z", CultureInfo.InvariantCulture));
            var hud = app.Scene.Lore.DateTimeHUD;
            hud.Option = system;

            Assert.Equal(lines, $"{hud.StrHour}|{hud.StrToday}|{hud.StrMonth}");
            Assert.Equal(moment[..10], app.Value("SELECT date FROM StatsTable"));
        }
    }

    [Fact]
    public void Seven_different_runes_are_drawn_and_reversed_only_when_the_switch_is_on()
    {
        using var app = new TestScene();
        var draw = new SevenRuneDraw(app.Random, app.Scene.Shell.ToggleState);
        var draws = Enumerable.Range(0, 200).Select(_ => draw.CastARune()).ToList();

        Assert.All(draws, seven => Assert.Equal(7, seven.DistinctBy(stave => stave.Rune).Count()));
        // 39 is the 24 upright staves plus the 15 that differ when reversed. The 200 draws give
        // 1400 staves, plenty for each to turn up.
        Assert.Equal(39, draws.SelectMany(seven => seven).Distinct().Count());

        // The stored value TOGGLE_ON keeps reversed staves out, whereas the start without it let
        // them in. The draw is built again to take the ToggleState of the newly started scene.
        app.StartWithPreferences("""{ "toggle_key": "TOGGLE_ON" }""");
        Assert.DoesNotContain(new SevenRuneDraw(app.Random, app.Scene.Shell.ToggleState).CastARune(), stave => stave.IsReversed);
    }
}
