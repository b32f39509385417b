using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;
using VuzedorAdaro.StatsStore;

namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>What is chosen on a picker: as text for the user, and as the date keys that confirming takes.</summary>
public sealed partial class DateText(DateRangePicker datePicker, Clock clock) : ObservableObject, ISceneComponent
{
    public DateRangePicker DatePicker => datePicker;

    [ObservableProperty]
    public partial string Text { get; private set; } = "";

    public string FirstDate { get; private set; } = "";

    public string SecondDate { get; private set; } = "";

    public void Start() => datePicker.CalendersUpdated += CalenderUpdated;

    /// <summary>Drops the marks, the text and the keys together, so that they never disagree.</summary>
    public void Clear()
    {
        datePicker.ResetAllHighlights();
        CalenderUpdated(null, null);
    }

    public void CalenderUpdated(DateOnly? start, DateOnly? end)
    {
        (FirstDate, var from) = Forms(start);
        (SecondDate, var to) = Forms(end);
        Text = end is null ? from : $"{from} - {to}";
    }

    private (string Key, string Shown) Forms(DateOnly? date) =>
        date is { } day ? (DateKey.Of(day), clock.Culture.ShortDate(day)) : ("", "");
}
