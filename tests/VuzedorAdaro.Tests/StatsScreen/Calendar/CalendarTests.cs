/*
 * Exercises the date range picker by calling it directly: a tap is a PointerDown on a day cell,
 * and results are read back from the cells' dates, states and colours. Picker builds a picker on
 * the scene's clock, which stands in May 2025, or on one the test supplies. Day and Tap find and
 * press a cell, while Marks and TodayMarks flatten the grids into short strings with '|' between
 * them. Fades advance with the scene's loop, so a test must call _app.Wait before it reads a
 * colour that fades.
 */
using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using VuzedorAdaro.Platform;
using VuzedorAdaro.StatsScreen.Calendar;
using VuzedorAdaro.Tests.Harness;
using static VuzedorAdaro.StatsScreen.Calendar.CalenderButton;

namespace VuzedorAdaro.Tests.StatsScreen.Calendar;

public sealed class CalendarTests : IDisposable
{
    private readonly TestScene _app = new();
    private readonly UITweenManager _tweens;

    /// <summary>
    /// Made here because a field initializer cannot read _app. Sharing the scene's loop is what
    /// lets _app.Wait move the fades on.
    /// </summary>
    public CalendarTests() => _tweens = new UITweenManager(_app.Scene.Loop, _app.Scene.Log);

    [Fact]
    public void Every_month_starts_in_the_first_row_for_every_first_weekday()
    {
        var calender = Picker().FirstCalender;
        foreach (var weekday in Enum.GetValues<DayOfWeek>())
        {
            for (var month = 1; month <= 12; month++)
            {
                calender.Setup(2027, month, weekday, showDaysInOtherMonths: false);
                var days = calender.CalenderButtons;
                Assert.Equal(weekday, days[0].Date.DayOfWeek);
                // The 42 cells must be consecutive days, so a gap or a repeat at a month boundary
                // fails here.
                Assert.Equal(Enumerable.Range(days[0].Date.DayNumber, 42), days.Select(day => day.Date.DayNumber));
                Assert.Contains(days.Take(7), day => day.Date == new DateOnly(2027, month, 1));
                // The letters run from Sunday for 13 places, so seven can be cut from any start:
                // Monday (1) gives MTWTFSS, and Saturday (6) uses the string to its very end.
                Assert.Equal("SMTWTFSSMTWTF".Substring((int)weekday, 7), string.Concat(calender.DaysOfWeekLabels));
                Assert.All(days, day => Assert.Equal(day.Date.Month != month, day.ButtonText.Color == Rgba.Transparent));

                // The reset gives days of other months an alpha of 50 even though Setup was told
                // to hide them, so the two calls are checked one after the other.
                calender.ResetCalendarColors();
                Assert.All(days, day => Assert.Equal(day.Date.Month == month ? 255 : 50, day.ButtonText.Color.A));
            }
        }
    }

    [Fact]
    public void The_grids_of_the_first_and_the_last_month_there_is_leave_the_cells_past_them_empty()
    {
        var calender = Picker().FirstCalender;
        foreach (var weekday in Enum.GetValues<DayOfWeek>())
        {
            // The last round sets up December 9999 with Saturday as first weekday, and the check
            // after the loops relies on that grid: 4 days of November and 31 of December leave 7
            // of the 42 cells empty.
            foreach (var (year, month) in new[] { (1, 1), (9999, 12) })
            {
                calender.Setup(year, month, weekday, showDaysInOtherMonths: true);
                var days = calender.CalenderButtons;
                var shown = days.Where(day => day.IsDay).Select(day => day.Date.DayNumber).ToList();
                Assert.Equal(Enumerable.Range(shown[0], shown.Count), shown);
                Assert.Equal(31, days.Count(day => day.IsInMonth));
                // In January of year 1 the days shown begin at DateOnly.MinValue, wherever in the
                // first row that falls. In December 9999 they begin within the first seven cells.
                Assert.Contains(days.First(day => day.IsDay).Date, (DateOnly[])[DateOnly.MinValue, .. days.Take(7).Select(day => day.Date)]);
                Assert.All(days.Where(day => !day.IsDay), day => Assert.Equal((State.Disabled, ""), (day.CurrentState, day.Name)));
            }
        }

        // Its last grid starts on Saturday, 27 November 9999.
        Assert.Equal(7, calender.CalenderButtons.Count(day => !day.IsDay));
    }

    [Fact]
    public void On_the_last_day_there_is_both_grids_open_on_the_last_months_and_go_no_further()
    {
        var lastDay = new FakeTimeProvider(new DateTimeOffset(9999, 12, 31, 12, 0, 0, TimeSpan.Zero));
        var picker = Picker(PickerKind.Dual_DateRangePicker, time: lastDay);
        // With today in June the dual picker opens on June and July. Here no month follows the
        // current one, so it opens one month earlier to fill both grids.
        Assert.Equal(["NOVEMBER 9999", "DECEMBER 9999"], picker.Calenders.Select(calender => calender.DateLabel));

        // Both commands must leave the grids where they are, since a step would carry the second
        // one past DateOnly.MaxValue.
        picker.Click_NextCalenderMonthCommand.Execute(null);
        picker.Click_NextCalenderYearCommand.Execute(null);
        Assert.Equal("NOVEMBER 9999", picker.FirstCalender.DateLabel);
        Tap(picker, 12, 30);
        Tap(picker, 12, 31);
        Assert.Equal((new DateOnly(9999, 12, 30), DateOnly.MaxValue), (picker.StartDate, picker.EndDate));
        Assert.Equal("|[30 ]31", Marks(picker));

        picker.Click_PreviousCalenderMonthCommand.Execute(null);
        Assert.Equal("OCTOBER 9999", picker.FirstCalender.DateLabel);
    }

    [Theory]
    [InlineData("de-DE", "MAI 2025")]
    [InlineData("tr-TR", "MAYIS 2025")]
    [InlineData("th-TH", "พฤษภาคม 2025")]
    [InlineData("ar-SA", "مايو 2025")]
    [InlineData("fa-IR", "مه 2025")]
    public void The_grid_and_the_keys_are_Gregorian_in_every_culture(string culture, string label)
    {
        // The Thai, Saudi and Persian cultures have default calendars that are not Gregorian, so a
        // date formatted through them unguarded would show another year than 2025.
        using var app = new TestScene { Culture = CultureInfo.GetCultureInfo(culture) };
        var text = app.Scene.Statistics.StatsUI.DateText;
        Assert.Equal(label, text.DatePicker.FirstCalender.DateLabel);
        Tap(text.DatePicker, 5, 14);
        // The stored key keeps the form yyyy-MM-dd, while the text shown follows the culture's
        // short date pattern.
        Assert.Equal(("2025-05-14", new DateOnly(2025, 5, 14).ToString("d", app.Culture)), (text.FirstDate, text.Text));

        // A hundred years on is beyond 2077, where .NET's Um al-Qura calendar for ar-SA ends, so
        // the key cannot have passed through that calendar.
        for (var i = 0; i < 100; i++)
            text.DatePicker.Click_NextCalenderYearCommand.Execute(null);
        Tap(text.DatePicker, 5, 14);
        Assert.Equal("2125-05-14", text.SecondDate);
    }

    [Theory]
    [InlineData(PickerKind.Single_DateRangePicker, "[30 -31 -1 ]2", "[30 -31 -1 ]2")]
    [InlineData(PickerKind.nh_Single_DateRangePicker, "*30 *2", "*30 *2")]
    [InlineData(PickerKind.Dual_DateRangePicker, "[30 -31|-1 ]2", "-1 ]2|")]
    [InlineData(PickerKind.nh_Dual_DateRangePicker, "*30|*2", "*2|")]
    public void A_range_is_marked_in_every_month_until_the_next_tap(PickerKind kind, string inMay, string inJune)
    {
        var picker = Picker(kind);
        var raised = new List<(int?, int?)>();
        picker.CalendersUpdated += (start, end) => raised.Add((start?.Day, end?.Day));

        // June 4 can be tapped while May is open: the single grid runs from April 28 to June 8,
        // and the dual picker has June beside it.
        Tap(picker, 6, 4);
        picker.Click_NextCalenderMonthCommand.Execute(null);
        // A day before the start becomes the new start instead of closing a range, and tapping
        // that same day again still leaves the range open.
        Tap(picker, 6, 3);
        Tap(picker, 6, 3);
        Assert.Equal("*3", Marks(picker).Trim('|'));

        // Setup drops the selection and goes back to May without raising CalendersUpdated, as the
        // list at the end has no entry for it.
        picker.Setup();
        Tap(picker, 5, 30);
        Tap(picker, 6, 2);
        // A single grid carries the band on into its cells of the next month, whereas the dual
        // picker marks a day only in its own month's grid.
        Assert.Equal(inMay, Marks(picker));
        picker.Click_NextCalenderMonthCommand.Execute(null);
        Assert.Equal(inJune, Marks(picker));

        // The range from May 30 to June 2 is finished, so this tap begins a new one and the old
        // marks go.
        Tap(picker, 6, 20);
        Assert.Equal("*20", Marks(picker).Trim('|'));
        Assert.Equal([(4, null), (3, null), (3, null), (30, null), (30, 2), (20, null)], raised);
    }

    [Fact]
    public void Hidden_days_take_no_taps_and_a_finished_range_can_close_the_calendar()
    {
        var picker = Picker(showOthers: false, closes: true);
        // April 30 has a cell in May's grid, but it is hidden, so the tap must not start a range.
        Tap(picker, 4, 30);
        Assert.Null(picker.StartDate);

        Tap(picker, 5, 30);
        Assert.True(picker.FirstCalender.IsShown);
        Tap(picker, 5, 31);
        Assert.False(picker.FirstCalender.IsShown);

        picker.Click_ToggleCalendersCommand.Execute(null);
        picker.Click_NextCalenderMonthCommand.Execute(null);
        Assert.Equal((true, "[30 ]31"), (picker.FirstCalender.IsShown, Marks(picker)));
        // May 31 is a hidden cell of June's grid. The tap on it clears the finished range but does
        // not start a new one.
        Tap(picker, 5, 31);
        Assert.Equal((null, ""), (picker.StartDate, Marks(picker)));
    }

    [Theory]
    [InlineData(PickerKind.Single_DateRangePicker, "JUNE 2025 1", "MAY 2025 ")]
    [InlineData(PickerKind.Dual_DateRangePicker, "JUNE 2025 1|JULY 2025 ", "MAY 2025 |JUNE 2025 1")]
    public void Today_is_marked_in_its_own_month_s_grid_only(PickerKind kind, string opened, string aMonthBefore)
    {
        // June 1 is also a cell of May's grid, and of its neighbour's in the dual picker.
        var picker = Picker(kind, time: new FakeTimeProvider(new DateTimeOffset(2025, 6, 1, 9, 0, 0, TimeSpan.Zero)));
        Assert.Equal(opened, TodayMarks(picker));

        picker.Click_PreviousCalenderMonthCommand.Execute(null);
        Assert.Equal(aMonthBefore, TodayMarks(picker));
    }

    [Fact]
    public void A_day_lights_up_under_the_pointer_and_fades_in_when_chosen()
    {
        var picker = Picker();
        var (day, later) = (Day(picker, 5, 10), Day(picker, 5, 11));
        var plain = day.PrimaryImage.Color;
        day.OnPointerEnter();
        var hover = day.PrimaryImage.Color;
        day.PointerDown();
        // Leaving a chosen day must not take its colour back: it keeps the hover colour while
        // selected.
        day.OnPointerExit();
        Assert.NotEqual(plain, hover);
        Assert.Equal((State.Selected, hover), (day.CurrentState, day.PrimaryImage.Color));
        _app.Wait(0.2);
        Assert.Equal(Rgba.White, day.ButtonText.Color);

        // May 10 to 12 is now a finished range with the 11th inside it, whose primary image turns
        // transparent. While the range stands, the pointer no longer lights up other days.
        Tap(picker, 5, 12);
        Day(picker, 5, 20).OnPointerEnter();
        Assert.Equal((State.Normal, Rgba.Transparent), (Day(picker, 5, 20).CurrentState, later.PrimaryImage.Color));

        picker.ResetAllHighlights();
        _app.Wait(0.2);
        foreach (var cell in new[] { day, later, Day(picker, 5, 12) })
            Assert.Equal((plain, Rgba.Transparent), (cell.PrimaryImage.Color, cell.SecondaryImage.Color));
    }

    [Fact]
    public void Tweens_run_side_by_side_and_a_forced_one_starts_from_the_colour_reached()
    {
        var (first, second, done) = (new Tintable(), new Tintable(), new List<string>());
        _tweens.ForceTween(first, new Rgba(255, 0, 0), 0.1, () => done.Add("first"));
        _tweens.ForceTween(second, new Rgba(255, 0, 0), 0.1, () => done.Add("replaced"));
        // 0.1 seconds is six frames, so three frames reach the halfway point: 255 / 2 is cut to
        // 127 for red and for alpha, starting from transparent.
        Frames(3);
        Assert.Equal(new Rgba(127, 0, 0, 127), first.Color);

        // Unlike ForceTween, Tween gives way to a fade already running on its target, so its
        // callback must not run.
        _tweens.Tween(first, Rgba.White, 0.1, () => done.Add("refused"));
        // The new fade starts from the 127 reached and lasts three frames. After two of them a
        // third is left: 127 / 3 gives 42.
        _tweens.ForceTween(second, Rgba.Transparent, 0.05, () => done.Add("second"));
        Frames(2);
        Assert.Equal(42, second.Color.R);
        Assert.Empty(done);

        // This is the sixth frame of the first fade and the third of the second, so both end
        // together, exactly on their target colours. The replaced fade's callback never runs.
        Frames(1);
        Assert.Equal(["first", "second"], done);
        Assert.Equal((new Rgba(255, 0, 0), Rgba.Transparent), (first.Color, second.Color));

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                _app.Wait(1.0 / 60);
        }
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// In the dual picker one date can have a cell in both grids, so the cell in its own month
    /// comes first. The year is not compared, and First throws if no grid holds the day.
    /// </summary>
    private static CalenderButton Day(DateRangePicker picker, int month, int day) => picker.Calenders
        .SelectMany(calender => calender.CalenderButtons)
        .OrderByDescending(button => button.IsInMonth)
        .First(button => (button.Date.Month, button.Date.Day) == (month, day));

    private static void Tap(DateRangePicker picker, int month, int day) => Day(picker, month, day).PointerDown();

    /// <summary>
    /// A grid without today keeps the space after its label, as in "MAY 2025 ".
    /// </summary>
    private static string TodayMarks(DateRangePicker picker) => string.Join('|', picker.Calenders.Select(calender =>
        $"{calender.DateLabel} {string.Join(' ', calender.CalenderButtons.Where(day => day.IsToday).Select(day => day.Date.Day))}"));

    /// <summary>The marked days of each grid: * selected; [, - and ] the first, an inner and the last day of a band.</summary>
    private static string Marks(DateRangePicker picker) => string.Join('|', picker.Calenders.Select(calender => string.Join(
        ' ',
        calender.CalenderButtons
            .Where(day => day.CurrentState is State.Selected or State.Highlighted)
            .Select(day => $"{(day.CurrentState == State.Selected ? '*' : " [-]"[(int)day.Highlight])}{day.Date.Day}"))));

    private DateRangePicker Picker(
        PickerKind kind = PickerKind.Single_DateRangePicker, bool showOthers = true, bool closes = false, TimeProvider? time = null)
    {
        var clock = new Clock(time ?? _app.Time, _app.Culture);
        var picker = new DateRangePicker(kind, DayButtonTemplate.OnParchment(_tweens), clock, _app.Scene.Log)
        {
            ShowDaysInOtherMonths = showOthers,
            CloseOnLastSelection = closes,
        };
        // Setup comes after the options are set because it fills the grids, and the options decide
        // how other months' days appear.
        picker.Setup();
        return picker;
    }
}
