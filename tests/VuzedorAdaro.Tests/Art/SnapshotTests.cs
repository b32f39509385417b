/*
 * Renders controls in headless windows and compares the frames byte for byte, to show that a
 * control which has already been drawn picks up later changes. Frame hosts a control in a window
 * on its first call and finds that same window again on later calls, so a test draws the old look,
 * applies a change and captures the new one. The expected pixels come from a fresh control built
 * with the final values. Stone, Linen and Plate supply controls with fixed defaults, so two of
 * them differ only in what a test names.
 */
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Media;
using VuzedorAdaro.Desktop.Art;
using VuzedorAdaro.Desktop.StatsScreen;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Tests.Art;

/// <summary>Pieces, counts and the cloth keep their drawing as pixels; what they show must still be what they are.</summary>
public sealed class SnapshotTests
{
    /// <summary>
    /// Each row holds a way to make a control, a change to it, and a way to make one that has the
    /// changed value from the start. The change must be visible, since the test also demands that
    /// the pixels differ, and the cast in it must fit the control that the row makes.
    /// </summary>
    private static readonly (Func<Control> Make, Action<Control> Change, Func<Control> MadeChanged)[] Changes =
    [
        (() => Stone(), stone => ((PieceArt)stone).Rune = Rune.Uruz, () => Stone(Rune.Uruz)),
        (() => Stone(), stone => ((PieceArt)stone).IsTurned = true, () => Stone(turned: true)),
        (() => Stone(), stone => ((PieceArt)stone).IsFaceDown = true, () => Stone(faceDown: true)),
        (() => Stone(), stone => ((PieceArt)stone).Variant = 4, () => Stone(variant: 4)),
        (() => Plate(3654), plate => ((CountPlate)plate).Value = 7308, () => Plate(7308)),
        (() => Plate(3654), plate => ((CountPlate)plate).Shade = 0.3, () => Plate(3654, 0.3)),
        (() => Linen(), cloth => ((Cloth)cloth).Design = SpreadDesign.AegWhite, () => Linen(SpreadDesign.AegWhite)),
        (() => Linen(SpreadDesign.VegTrans), cloth => ((Cloth)cloth).Tint = Brushes.Teal, () => Linen(SpreadDesign.VegTrans, Brushes.Teal)),
        (() => Linen(), cloth => cloth.Width = 90, () => Linen(width: 90)),
    ];

    /// <summary>
    /// Gives the row numbers, 0 to 8 for the nine rows, so a row added to Changes is tested without
    /// further work.
    /// </summary>
    public static TheoryData<int> EveryChange => [.. Enumerable.Range(0, Changes.Length)];

    [AvaloniaTheory]
    [MemberData(nameof(EveryChange))]
    public void A_changed_piece_count_or_cloth_shows_as_one_made_that_way(int index)
    {
        var (make, change, madeChanged) = Changes[index];
        var changed = make();
        // The old look has to be drawn before the change; otherwise a drawing that is wrongly kept
        // could not show up.
        var before = Frame(changed, 100);

        var after = Frame(changed, 100, change);

        Assert.NotEqual(before, after);
        Assert.Equal(Frame(madeChanged(), 100), after);
    }

    [AvaloniaFact]
    public void A_piece_and_a_count_switched_back_and_forth_show_each_look_as_made()
    {
        var stone = Stone();
        var plate = Plate(3654);
        var looks = new[] { Frame(stone, 100), Frame(plate, 100) };
        // Leaves the stone turned and the plate at 9, so the loop starts by switching both back.
        var others = new[] { Frame(stone, 100, _ => stone.IsTurned = true), Frame(plate, 100, _ => plate.Value = 9) };

        for (var round = 0; round < 2; round++)
        {
            Assert.Equal(looks, [Frame(stone, 100, _ => stone.IsTurned = false), Frame(plate, 100, _ => plate.Value = 3654)]);
            Assert.Equal(others, [Frame(stone, 100, _ => stone.IsTurned = true), Frame(plate, 100, _ => plate.Value = 9)]);
        }

        // The last round left the stone turned, so the expected piece is turned too.
        Assert.Equal(Frame(Stone(Rune.Gebo, turned: true), 100), Frame(stone, 100, _ => stone.Rune = Rune.Gebo));
    }

    [AvaloniaFact]
    public void A_piece_changed_while_it_fades_in_shows_its_new_look_as_it_appears()
    {
        var stone = Stone();
        var bare = Frame(new Panel(), 100);
        // This first frame puts the stone into its panel; before it, Parent would be null.
        Frame(stone, 100);
        var fading = (Panel)stone.Parent!;

        // The rune changes while the panel around it is fully transparent, so the frame must equal
        // an empty one, and the new rune must still appear once the opacity rises.
        var hidden = Frame(stone, 100, _ => (fading.Opacity, stone.Rune) = (0, Rune.Uruz));
        var halfway = Frame(stone, 100, _ => fading.Opacity = 0.5);
        var shown = Frame(stone, 100, _ => fading.Opacity = 1);

        Assert.Equal(bare, hidden);
        Assert.NotEqual(bare, halfway);
        Assert.Equal(Frame(Stone(Rune.Uruz), 100), shown);
        // A forced redraw must give the same pixels as the frame before it, so the look shown
        // after the fade is already the final one.
        Assert.Equal(shown, Frame(stone, 100, _ => stone.InvalidateVisual()));
    }

    [AvaloniaFact]
    public void A_piece_in_a_larger_window_is_drawn_anew_at_the_larger_scale()
    {
        var piece = Stone(Rune.Algiz);
        // Draws the piece small first. Were that drawing merely stretched from 60 to 240 pixels,
        // it would differ from a piece first drawn at 240.
        Frame(piece, 60);

        Assert.Equal(Frame(Stone(Rune.Algiz), 240), Frame(piece, 240));
    }

    [AvaloniaTheory]
    [InlineData(7)]
    [InlineData(999_999)]
    [InlineData(99_999_999_999)]
    [InlineData(long.MaxValue)]
    public void A_count_of_any_length_is_drawn_on_one_line_within_its_plate(long value)
    {
        // The window shows the panel of 130 units at one pixel a unit, with the plate of 120 x 54 in its middle.
        var pixels = Frame(Plate(value), 130);
        // Bytes in one row, as the frame is 130 pixels high.
        var stride = pixels.Length / 130;
        // A pixel has four bytes, and the first three are compared with 255. Only pure white
        // counts as ink, so the blended edges of the digits do not.
        bool IsInk(int x, int y) => pixels.AsSpan((y * stride) + (x * 4), 3).SequenceEqual((byte[])[255, 255, 255]);
        var inkRows = Enumerable.Range(0, 130).Where(y => Enumerable.Range(0, 130).Any(x => IsInk(x, y))).ToList();
        var inkColumns = Enumerable.Range(0, 130).Where(x => inkRows.Any(y => IsInk(x, y))).ToList();

        Assert.NotEmpty(inkRows);
        // One line of digits fills consecutive rows, for example 50 to 70. A second line would
        // leave rows without ink between them and break the sequence.
        Assert.Equal(Enumerable.Range(inkRows[0], inkRows.Count), inkRows);
        // The centred plate spans 5 to 125 across, from (130 - 120) / 2, and 38 to 92 down, from
        // (130 - 54) / 2. Both lists are ascending, so their ends are the outermost ink.
        Assert.True(inkColumns[0] > 5 && inkColumns[^1] < 125 && inkRows[0] > 38 && inkRows[^1] < 92, "The count leaves its plate.");
    }

    private static PieceArt Stone(Rune rune = Rune.Fehu, bool turned = false, bool faceDown = false, int variant = 0) =>
        new() { Rune = rune, IsTurned = turned, IsFaceDown = faceDown, Variant = variant };

    private static Cloth Linen(SpreadDesign design = SpreadDesign.ValWhite, IBrush? tint = null, double width = 120) =>
        new() { Design = design, Tint = tint ?? Brushes.Wheat, Width = width, Height = 120 };

    private static CountPlate Plate(long value, double shade = 1) =>
        new() { Value = value, Shade = shade, Background = Brushes.DarkGoldenrod, Width = 120, Height = 54 };

    /// <summary>The pixels of a square window of this side, whose canvas is scaled to hold the control, after a change to it.</summary>
    private static byte[] Frame(Control control, int side, Action<Control>? change = null)
    {
        // Matches the nesting built below. A control can have only one parent, so one that was
        // framed before must be found in its window, not hosted again.
        if (control.Parent is Panel { Parent: Viewbox { Parent: Window shown } })
        {
            shown.Width = shown.Height = side;
            change?.Invoke(control);
            return Pixels(shown);
        }

        var window = new Window
        {
            Width = side,
            Height = side,
            Background = Brushes.Black,
            Content = new Viewbox { Child = new Panel { Width = 130, Height = 130, Children = { control } } },
        };
        // The window is shown before the change, so the change meets a control that is already
        // attached.
        window.Show();
        change?.Invoke(control);
        return Pixels(window);
    }

    private static byte[] Pixels(Window window)
    {
        // Applies a new window size or a changed property to the layout before the frame is
        // captured.
        window.UpdateLayout();
        using var frame = window.CaptureRenderedFrame()!;
        using var locked = frame.Lock();
        // RowBytes is the true step from row to row, whatever the width. The bytes are copied out
        // because the frame and its lock are disposed on return.
        var pixels = new byte[locked.RowBytes * locked.Size.Height];
        System.Runtime.InteropServices.Marshal.Copy(locked.Address, pixels, 0, pixels.Length);
        return pixels;
    }
}
