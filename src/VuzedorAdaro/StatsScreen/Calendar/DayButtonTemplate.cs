namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>The five display states that all day buttons of a calendar share.</summary>
public sealed record DayButtonTemplate(
    DisplayState Normal, DisplayState Hover, DisplayState Selected, DisplayState? Highlighted, DisplayState Disabled)
{
    public static Rgba Ink { get; } = new(56, 56, 56);

    internal DisplayState? this[CalenderButton.State state] => state switch
    {
        CalenderButton.State.Normal => Normal,
        CalenderButton.State.Hover => Hover,
        CalenderButton.State.Selected => Selected,
        CalenderButton.State.Highlighted => Highlighted,
        _ => Disabled,
    };

    /// <summary>White days for a sheet of parchment, which is the same in every skin.</summary>
    public static DayButtonTemplate OnParchment(UITweenManager tweens) => new(
        new NormalDisplayState(tweens, new(Rgba.White, Ink), notInMonth: new(Rgba.White with { A = 0 }, Ink with { A = 180 })),
        new HoverDisplayState(tweens, new(new Rgba(217, 178, 101), Ink)),
        new SelectedDisplayState(tweens, new(new Rgba(104, 82, 44), Rgba.White)),
        new HighlightedDisplayState(tweens, new Rgba(228, 200, 140)),
        new DisableDisplayState(tweens));
}
