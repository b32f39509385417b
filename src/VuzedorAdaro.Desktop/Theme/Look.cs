/*
 * Keeps a window's resources and light or dark variant in step with the user's choices. Follow
 * listens to the skin, description and resolution objects of the scene, and each change there
 * builds a fresh Look through Of. If the new Look equals the applied one nothing happens;
 * otherwise ToResources turns it into a dictionary that replaces the window's whole set. The
 * colours in that dictionary come from Palette and the font family and base size from Fonts, while
 * AddLayoutTo supplies the positions and heights.
 */
using System.ComponentModel;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using Avalonia.Styling;
using VuzedorAdaro.Runes;
using VuzedorAdaro.Shell.Settings;
using VuzedorAdaro.Shell.Skins;

namespace VuzedorAdaro.Desktop.Theme;

/// <summary>All that the user chose about how the app looks, turned into the named resources that the views follow.</summary>
internal sealed record Look(
    Skin Skin, SpreadDesign SpreadDesign, RuneDesign RuneDesign, AppFont Font, double Size, TextAlignment Alignment, ScreenLayout Layout)
{
    /// <summary>
    /// Takes effect at once through the direct call to Apply, then again on each change, whichever
    /// property was named. The handlers are never detached, so the three sources keep the window
    /// reachable for as long as they live.
    /// </summary>
    public static void Follow(Window window, MainScene scene)
    {
        // Shared by every later call of Apply. It starts as null so that the first comparison
        // always differs and the first Look is applied.
        Look? applied = null;
        foreach (var source in (INotifyPropertyChanged[])[scene.Shell.ChangeSkinGUI, scene.Lore.DescriptionDisplay, scene.Shell.ResolutionManager])
            source.PropertyChanged += (_, _) => Apply();
        Apply();

        // A whole dictionary at a time, since every change of a resource is announced to every control.
        void Apply()
        {
            var look = Of(scene);
            if (look == applied)
                return;

            applied = look;
            window.RequestedThemeVariant = Palette.Of(look.Skin).IsLight ? ThemeVariant.Light : ThemeVariant.Dark;
            window.Resources = look.ToResources();
        }
    }

    private static Look Of(MainScene scene)
    {
        var (skins, style) = (scene.Shell.ChangeSkinGUI, scene.Lore.DescriptionDisplay);
        var alignment = Controls.RichTextBlock.ToToolkit(style.Alignment);
        return new(
            skins.Skin, skins.SpreadDesign, skins.RuneDesign, style.Font, style.DrawnSize, alignment, scene.Shell.ResolutionManager.Layout);
    }

    private ResourceDictionary ToResources()
    {
        // The same skin picks the theme variant in Follow, so both must go through Palette.Of to
        // agree.
        var palette = Palette.Of(Skin);
        // The base from which the small, large and title sizes are scaled: 30 gives 25.2, 36 and
        // 44.1. The description and question sizes follow the user's Size instead, the latter
        // capped at 48.
        var textSize = Fonts.InterfaceSizeOf(Font);
        var resources = new ResourceDictionary
        {
            ["Skin"] = Skin,
            ["SpreadDesign"] = SpreadDesign,
            ["RuneDesign"] = RuneDesign,
            ["InkBrush"] = new ImmutableSolidColorBrush(palette.InkOn(SpreadDesign)),

            ["AppFont"] = Fonts.FamilyOf(Font),
            ["TextSize"] = textSize,
            ["SmallTextSize"] = textSize * 0.84,
            ["LargeTextSize"] = textSize * 1.2,
            ["TitleSize"] = textSize * 1.47,
            ["DescriptionSize"] = Size,
            ["QuestionSize"] = Math.Min(Size, 48),
            ["DescriptionAlignment"] = Alignment,
            ["SettingsTextSize"] = Font.Settings,
            ["LongSettingsTextSize"] = Font.LongSettings,
            ["ModeTextSize"] = Font.ModeControls,
            ["SpreadsMenuTextSize"] = Font.SpreadsMenu,
            ["RowButtonTextSize"] = Font.RowButtons,
        };
        palette.AddTo(resources);
        AddLayoutTo(resources);
        return resources;
    }

    // A view anchors each movable element where its y is 0; these move it from there.
    private void AddLayoutTo(ResourceDictionary resources)
    {
        resources["HeadingHeight"] = Layout.Heading;
        resources["HeadingAlignment"] = Layout.IsSideBySide ? HorizontalAlignment.Left : HorizontalAlignment.Center;
        resources["LifeAreasHeight"] = Layout.LifeAreas;
        resources["LifeAreasAlignment"] = Layout.IsSideBySide ? HorizontalAlignment.Right : HorizontalAlignment.Center;
        // Shrinks by as much as the life areas are raised: a LifeAreasY of 100 leaves 340.
        resources["EmblemHeight"] = 440 - Layout.LifeAreasY;
        // A layout without a SpreadsY leaves the element at its anchor.
        resources["SpreadsOffset"] = Offset(0, Layout.SpreadsY ?? 0);
        resources["InterpretationHeight"] = Layout.Interpretation;
        // Only the difference from the default layout goes into the bottom margin, so the default
        // itself gives 0.
        resources["RunesButtonsMargin"] = new Thickness(0, 0, 0, Layout.ButtonsY - ScreenLayout.Default.ButtonsY);
        resources["JournalCounterOffset"] = Offset(141, Layout.CounterY);
        resources["JournalDeleteAllOffset"] = Offset(-130.5, Layout.DeleteAllY);
        resources["JournalListHeight"] = Layout.ListHeight;
        resources["JournalListOffset"] = Offset(0, Layout.ListY);

        // Positive y moves up. Opposite sides cancel out, so the element shifts without changing
        // size: Offset(141, 20) gives left 141, top -20, right -141 and bottom 20.
        static Thickness Offset(double x, double y) => new(x, -y, -x, y);
    }
}
