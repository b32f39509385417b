/*
 * Turns the clock and one stored calendar choice into display lines for hour, weekday and month.
 * Nothing is cached: each getter reads the preference or the clock again, so a refresh only has to
 * announce that the properties changed. Start keeps a timer going that does so at each minute, and
 * setting Option does it at once.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>The values are stored.</summary>
public enum CalendarSystem
{
    None,
    OldIcelandic,
    Runic,
}

/// <summary>The three date lines. They are worked out from the clock whenever they are read.</summary>
public sealed class DateTimeHUD(Preferences preferences, Clock clock, FrameLoop loop) : ObservableObject, ISceneComponent
{
    private const string PpkeyCal = "calendar_sys";

    public static IReadOnlyList<string> Options { get; } = ["No calendar", "Old Icelandic months", "Runic calendar"];

    /// <summary>
    /// A stored number that is no member of the enum, such as 7, reads as None.
    /// </summary>
    public CalendarSystem System =>
        (CalendarSystem)preferences.GetInt(PpkeyCal) is var stored && Enum.IsDefined(stored) ? stored : CalendarSystem.None;

    /// <summary>The chosen entry of <see cref="Options"/>.</summary>
    public int Option
    {
        get => (int)System;
        set
        {
            // Ignoring an unchanged value stops a bound control from saving again when the
            // notification below makes it reread Option.
            if (value == Option || value < 0)
                return;

            preferences.SetInt(PpkeyCal, value);
            preferences.Save();
            // An empty name announces all properties at once, since the lines depend on the choice
            // too.
            OnPropertyChanged(string.Empty);
        }
    }

    public string Hour => System == CalendarSystem.Runic ? RunicCalendar.RuneOfHour(clock.Now).Name : "";

    public string Day => RunicCalendar.Weekday(clock.Now);

    public string Month => System switch
    {
        CalendarSystem.Runic => RunicCalendar.RuneOfHalfMonth(clock.Now).Name,
        CalendarSystem.OldIcelandic => RunicCalendar.IcelandicMonth(clock.Now),
        _ => "",
    };

    public string StrHour => Line("Hour", Hour);

    public string StrToday => Line("Today", Day);

    public string StrMonth => Line("Month", Month);

    /// <summary>The calendar piece of a rune's description.</summary>
    public string CalendarSystems(Rune rune) => System == CalendarSystem.Runic && Enum.IsDefined(rune)
        ? $"\n\nMonths: {RunicCalendar.MonthsOf(rune)}\n\nHours: {RunicCalendar.HoursOf(rune)}"
        : "";

    // No line changes except on the minute.
    public void Start() => loop.After(60 - clock.Now.Second, () =>
    {
        // At second 59 the wait is 1, at second 0 it is 60. Calling Start again measures from the
        // clock anew, so lateness does not add up.
        OnFocusChanged();
        Start();
    });

    public void OnFocusChanged() => OnPropertyChanged(string.Empty);

    private static string Line(string label, string text) => text == "" ? "" : $"{label}: {text}";
}
