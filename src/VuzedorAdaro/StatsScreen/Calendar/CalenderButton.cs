using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>The piece of a range's band that lies behind a day.</summary>
public enum HighlightSprite
{
    None,
    First,
    InBetween,
    Last,
}

/// <summary>One cell of a month grid. It reports the pointer to its calendar; a picker answers by setting its state.</summary>
public sealed partial class CalenderButton(Calender calender, DayButtonTemplate template) : ObservableObject
{
    public enum State
    {
        Normal,
        Hover,
        Selected,
        Highlighted,
        Disabled,
    }

    /// <summary>The face.</summary>
    public Tintable PrimaryImage { get; } = new();

    /// <summary>The band of a range, behind the face.</summary>
    public Tintable SecondaryImage { get; } = new();

    /// <summary>The day's number.</summary>
    public Tintable ButtonText { get; } = new();

    [ObservableProperty]
    public partial HighlightSprite Highlight { get; internal set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Name))]
    public partial DateOnly Date { get; private set; }

    /// <summary>False for a cell before the first or after the last day there is, which stays empty.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Name))]
    public partial bool IsDay { get; private set; } = true;

    /// <summary>The day of the clock, marked in the grid of its own month.</summary>
    [ObservableProperty]
    public partial bool IsToday { get; internal set; }

    public string Name => IsDay ? DateKey.Of(Date) : "";

    public State CurrentState { get; private set; }

    public bool IsInMonth => IsDay && Date.Month == calender.Date.Month;

    public void UpdateState(State newState, DateOnly? start = null, DateOnly? end = null)
    {
        CurrentState = newState;
        template[newState]?.UpdateState(this, start, end);
    }

    public void ResetToOriginal() => UpdateState(IsInMonth || (IsDay && calender.ShowDatesInOtherMonths) ? State.Normal : State.Disabled);

    public void OnPointerEnter() => calender.ReportEnter(this);

    [RelayCommand]
    public void PointerDown() => calender.ReportDown(this);

    public void OnPointerExit() => calender.ReportExit(this);

    internal void Setup(DateOnly? date)
    {
        IsDay = date is not null;
        Date = date ?? calender.Date;
        ResetToOriginal();
    }
}
