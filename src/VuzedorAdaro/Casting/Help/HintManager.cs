/*
 * Runs the help of whichever mode is open. HelpButton picks the page set for that mode, resets
 * title and numbering, and shows the pane; ShowPage then moves within the set, and CloseDisplay
 * closes it if the tap switch allows that way of closing. The view binds to the observable
 * properties, while the set itself stays private in _pages.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Casting.Spreads;
using VuzedorAdaro.Platform;
using VuzedorAdaro.Runes;

namespace VuzedorAdaro.Casting.Help;

/// <summary>The paged help of the open mode. It always opens at its first page.</summary>
public sealed partial class HintManager(
    ChooseSpread chooseSpread, SpreadsTemplateDBManager spreadsMan, TapAnywhereSwitch tapAnywhere) : ObservableObject
{
    /// <summary>
    /// The set that ShowPage indexes. It is replaced on each opening, and its first value matches
    /// the initial Page.
    /// </summary>
    private IReadOnlyList<HelpPage> _pages = HelpPages.RunesPouch;

    public TapAnywhereSwitch TapAnywhere => tapAnywhere;

    public Pane Pane { get; } = chooseSpread.Pane.Page("Help");

    [ObservableProperty]
    public partial string Title { get; private set; } = "";

    [ObservableProperty]
    public partial IReadOnlyList<int> PageNumbers { get; private set; } = [];

    /// <summary>
    /// Counts from 1; 0 means that the help has not been opened yet.
    /// </summary>
    [ObservableProperty]
    public partial int PageNumber { get; private set; }

    [ObservableProperty]
    public partial HelpPage Page { get; private set; } = HelpPages.RunesPouch[0];

    [RelayCommand]
    private void HelpButton()
    {
        // Without an open mode there is nothing to explain, so the pane stays closed.
        if (chooseSpread.Open is not { } screen)
            return;

        _pages = screen.Mode switch
        {
            BuiltInSpread spread => HelpPages.Of(spread, spreadsMan.LoadSpreadPositions(spread)),
            var mode when mode == CastingMode.RunesPouch => HelpPages.RunesPouch,
            _ => HelpPages.MeadOfPoetry,
        };
        Title = screen.Mode.Name;
        PageNumbers = [.. Enumerable.Range(1, _pages.Count)];
        // Must come after _pages is replaced, or the first page of the previous mode would appear.
        ShowPage(1);
        Pane.Show();
    }

    /// <summary>
    /// Expects a number from PageNumbers, so 1 reads index 0; anything outside that range throws.
    /// </summary>
    [RelayCommand]
    private void ShowPage(int number) => (PageNumber, Page) = (number, _pages[number - 1]);

    [RelayCommand]
    private void CloseDisplay(CloseBy way)
    {
        if (!tapAnywhere.Allows(way))
            return;

        Pane.Close();
    }
}
