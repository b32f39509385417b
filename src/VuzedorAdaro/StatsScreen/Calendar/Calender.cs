using System.Globalization;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>Six whole weeks that cover one Gregorian month. The grid knows nothing of what is chosen on it.</summary>
public sealed partial class Calender : ObservableObject
{
    private const int Cells = 42;

    private readonly DayButtonTemplate _template;
    private readonly CultureInfo _culture;
    private readonly ILog _log;
    private DayOfWeek _firstDayOfWeek;

    public Calender(DayButtonTemplate template, CultureInfo culture, ILog log)
    {
        _template = template;
        _culture = culture.InGregorian();
        _log = log;
        CalenderButtons = [.. Enumerable.Range(0, Cells).Select(_ => new CalenderButton(this, template))];
    }

    public event Action<CalenderButton>? PointerEnter;

    public event Action<CalenderButton>? PointerDown;

    public event Action<CalenderButton>? PointerExit;

    /// <summary>Raised for each cell of a layout, right after it was put in its base state.</summary>
    public event Action<CalenderButton>? CalenderRefreshed;

    /// <summary>The 1st of the month shown.</summary>
    public DateOnly Date { get; private set; }

    public bool ShowDatesInOtherMonths { get; private set; }

    /// <summary>In reading order.</summary>
    public IReadOnlyList<CalenderButton> CalenderButtons { get; }

    [ObservableProperty]
    public partial string DateLabel { get; private set; } = "";

    [ObservableProperty]
    public partial IReadOnlyList<string> DaysOfWeekLabels { get; private set; } = [];

    [ObservableProperty]
    public partial bool IsShown { get; internal set; } = true;

    public void Setup(int year, int month, DayOfWeek firstDayOfWeek, bool showDaysInOtherMonths)
    {
        (Date, _firstDayOfWeek, ShowDatesInOtherMonths) = (new DateOnly(year, month, 1), firstDayOfWeek, showDaysInOtherMonths);
        if (FirstCell() is not { } start)
            return;

        if (_template.Highlighted is null)
            _log.Info("WARNING there's not highlight script defined, if this is the case, no highlight will be shown");

        DateLabel = $"{_culture.DateTimeFormat.GetMonthName(month).ToUpper(_culture)} {year}";
        // The same labels again would have the screen build their seven texts anew.
        string[] labels = [.. Enumerable.Range(0, 7).Select(column => ((DayOfWeek)(((int)firstDayOfWeek + column) % 7)).ToString()[..1])];
        if (!labels.SequenceEqual(DaysOfWeekLabels))
            DaysOfWeekLabels = labels;
        foreach (var (cell, button) in CalenderButtons.Index())
        {
            button.Setup(DayAt(start + cell));
            CalenderRefreshed?.Invoke(button);
        }
    }

    // The grids of the first and the last month there is reach past the days there are.
    private static DateOnly? DayAt(int dayNumber) =>
        dayNumber >= DateOnly.MinValue.DayNumber && dayNumber <= DateOnly.MaxValue.DayNumber ? DateOnly.FromDayNumber(dayNumber) : null;

    /// <summary>The day number of the first cell; nothing when the first day of the week is no weekday.</summary>
    private int? FirstCell()
    {
        if (Enum.IsDefined(_firstDayOfWeek))
            return Date.DayNumber - ((Date.DayOfWeek - _firstDayOfWeek + 7) % 7);

        _log.Error("Something went wrong, should not be getting here.");
        return null;
    }

    /// <summary>Paints every cell plain, whatever its state, with the days of other months faded.</summary>
    public void ResetCalendarColors()
    {
        foreach (var button in CalenderButtons)
        {
            button.PrimaryImage.Color = button.SecondaryImage.Color = Rgba.White;
            button.ButtonText.Color = button.IsInMonth ? DayButtonTemplate.Ink : DayButtonTemplate.Ink with { A = 50 };
        }
    }

    internal void ReportEnter(CalenderButton button) => Report(PointerEnter, button);

    internal void ReportDown(CalenderButton button) => Report(PointerDown, button);

    internal void ReportExit(CalenderButton button) => Report(PointerExit, button);

    private static void Report(Action<CalenderButton>? handlers, CalenderButton button)
    {
        if (button.CurrentState != CalenderButton.State.Disabled)
            handlers?.Invoke(button);
    }
}
