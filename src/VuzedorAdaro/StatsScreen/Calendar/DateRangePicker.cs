using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.Platform;
using static VuzedorAdaro.StatsScreen.Calendar.CalenderButton;

namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>One month or two side by side; "nh" marks only the ends of a range, with no highlight between them.</summary>
public enum PickerKind
{
    Single_DateRangePicker,
    nh_Single_DateRangePicker,
    Dual_DateRangePicker,
    nh_Dual_DateRangePicker,
}

/// <summary>Turns taps on its calendars into a start day and an end day, and keeps both marked in every month it shows.</summary>
public sealed partial class DateRangePicker : ISceneComponent
{
    private readonly Clock _clock;
    private readonly bool _isDual;
    private readonly bool _highlightsRange;

    public DateRangePicker(PickerKind kind, DayButtonTemplate template, Clock clock, ILog log)
    {
        _clock = clock;
        _isDual = kind is PickerKind.Dual_DateRangePicker or PickerKind.nh_Dual_DateRangePicker;
        _highlightsRange = kind is PickerKind.Single_DateRangePicker or PickerKind.Dual_DateRangePicker;
        Calenders = [.. Enumerable.Range(0, _isDual ? 2 : 1).Select(_ => new Calender(template, clock.Culture, log))];
        foreach (var calender in Calenders)
        {
            calender.PointerEnter += OnPointerEnter;
            calender.PointerDown += OnPointerDown;
            calender.PointerExit += OnPointerExit;
            calender.CalenderRefreshed += OnCalenderRefreshed;
        }
    }

    /// <summary>Raised with the start and the end after every tap that chooses one.</summary>
    public event Action<DateOnly?, DateOnly?>? CalendersUpdated;

    public DayOfWeek FirstDayOfWeek { get; init; } = DayOfWeek.Monday;

    public bool ShowDaysInOtherMonths { get; init; }

    public bool CloseOnLastSelection { get; init; }

    public IReadOnlyList<Calender> Calenders { get; }

    public Calender FirstCalender => Calenders[0];

    public DateOnly? StartDate { get; private set; }

    /// <summary>Present only with a start, and then later than it.</summary>
    public DateOnly? EndDate { get; private set; }

    private IEnumerable<CalenderButton> Buttons => Calenders.SelectMany(calender => calender.CalenderButtons);

    // Months are counted from the first there is; the last grid shows at most the last month there is.
    private int LastFirstMonth => MonthOf(DateOnly.MaxValue) - (Calenders.Count - 1);

    public void Start() => Setup();

    /// <summary>Shows the current month. The choice stays.</summary>
    public void Setup() => LayOut(Math.Min(MonthOf(_clock.Today), LastFirstMonth));

    /// <summary>Where the keys enter a calendar: on a chosen day of its month, or else on today, or else on the 1st.</summary>
    public CalenderButton EntryOf(Calender calender)
    {
        var days = calender.CalenderButtons.Where(day => day.IsInMonth).ToList();
        return days.FirstOrDefault(day => day.Date == StartDate || day.Date == EndDate)
               ?? days.FirstOrDefault(day => day.IsToday) ?? days.First(day => day.IsInMonth);
    }

    /// <summary>
    /// The day this many days from the given one, turning the month when that day lies in another, as the arrows go from a
    /// Monday to the Sunday before. Null past the first or the last month there is.
    /// </summary>
    public CalenderButton? DayFrom(Calender calender, CalenderButton from, int days)
    {
        if (!from.IsDay || from.Date.DayNumber + days < DateOnly.MinValue.DayNumber || from.Date.DayNumber + days > DateOnly.MaxValue.DayNumber)
            return null;

        var day = from.Date.AddDays(days);
        Move(MonthOf(day) - MonthOf(calender.Date));
        return calender.CalenderButtons.FirstOrDefault(cell => cell.IsInMonth && cell.Date == day);
    }

    /// <summary>Drops the choice and its marks, and tells no one.</summary>
    public void ResetAllHighlights()
    {
        foreach (var button in Buttons)
            button.ResetToOriginal();
        StartDate = EndDate = null;
    }

    private static void OnPointerExit(CalenderButton button)
    {
        if (button.CurrentState == State.Hover)
            button.UpdateState(State.Normal);
    }

    [RelayCommand]
    private void OnClick_NextCalenderMonth() => Move(1);

    [RelayCommand]
    private void OnClick_PreviousCalenderMonth() => Move(-1);

    [RelayCommand]
    private void OnClick_NextCalenderYear() => Move(12);

    [RelayCommand]
    private void OnClick_PreviousCalenderYear() => Move(-12);

    [RelayCommand]
    private void OnClick_ToggleCalenders()
    {
        foreach (var calender in Calenders)
            calender.IsShown = !calender.IsShown;
    }

    private static int MonthOf(DateOnly day) => ((day.Year - 1) * 12) + day.Month - 1;

    private void Move(int months)
    {
        var month = MonthOf(FirstCalender.Date) + months;
        if (month >= 0 && month <= LastFirstMonth)
            LayOut(month);
    }

    private void LayOut(int first)
    {
        foreach (var (index, calender) in Calenders.Index())
        {
            var month = first + index;
            calender.Setup((month / 12) + 1, (month % 12) + 1, FirstDayOfWeek, ShowDaysInOtherMonths);
        }
    }

    private void OnPointerEnter(CalenderButton button)
    {
        if (button.CurrentState == State.Normal && EndDate is null && (!_highlightsRange || CanMark(button)))
            Mark(button, State.Hover);
    }

    private void OnPointerDown(CalenderButton button)
    {
        if (EndDate is not null)
            ResetAllHighlights();

        // A hidden day of another month takes taps only while it is marked.
        if (button.CurrentState == State.Disabled)
            return;

        if (button.Date > StartDate)
            ChooseEnd(button);
        else
            ChooseStart(button);
    }

    private void ChooseStart(CalenderButton button)
    {
        foreach (var previous in Buttons.Where(cell => cell.Date == StartDate))
            previous.ResetToOriginal();
        StartDate = button.Date;
        CalendersUpdated?.Invoke(StartDate, null);
        Mark(button, State.Selected);
    }

    private void ChooseEnd(CalenderButton button)
    {
        EndDate = button.Date;
        Mark(button, State.Selected);
        foreach (var cell in Buttons.Where(cell => cell.CurrentState != State.Disabled && CanMark(cell) && IsHighlighted(cell.Date)))
            Mark(cell, State.Highlighted);

        CalendersUpdated?.Invoke(StartDate, EndDate);
        if (!CloseOnLastSelection)
            return;

        foreach (var calender in Calenders)
            calender.IsShown = false;
    }

    private void OnCalenderRefreshed(CalenderButton button)
    {
        // Today is marked in its own month only, also where a grid shows the days around its month.
        button.IsToday = button is { IsDay: true, IsInMonth: true } && button.Date == _clock.Today;
        if (!CanMark(button))
            return;

        if (button.Date == StartDate || button.Date == EndDate)
            Mark(button, State.Selected);
        if (IsHighlighted(button.Date))
            Mark(button, State.Highlighted);
    }

    // A day that two grids show is marked in the grid of its own month.
    private bool CanMark(CalenderButton button) => button.IsDay && (!_isDual || button.IsInMonth);

    private bool IsHighlighted(DateOnly day) => _highlightsRange && StartDate <= day && day <= EndDate;

    private void Mark(CalenderButton button, State state) => button.UpdateState(state, StartDate, EndDate);
}
