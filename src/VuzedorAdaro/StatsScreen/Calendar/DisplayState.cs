/*
 * Paints a day button for the state it enters: the button looks its state up in the shared
 * template and passes itself in with the picker's start and end. A state may touch only some of
 * face, number and band, so the order of states matters. An end of a range is painted as selected
 * first and as highlighted after that.
 */
namespace VuzedorAdaro.StatsScreen.Calendar;

/// <summary>The colours of a day's face and of its number.</summary>
public readonly record struct DayColors(Rgba Face, Rgba Text);

/// <summary>Draws a day button in one of its states. What a state leaves alone carries over from the state before.</summary>
public abstract class DisplayState(UITweenManager tweens)
{
    protected UITweenManager Tweens => tweens;

    public abstract void UpdateState(CalenderButton button, DateOnly? start, DateOnly? end);

    /// <summary>
    /// Even at 0 seconds ForceTween first cancels a running tween, so an unfinished fade cannot
    /// paint over the new colours.
    /// </summary>
    protected void Fade(CalenderButton button, DayColors colors, double seconds = 0)
    {
        tweens.ForceTween(button.PrimaryImage, colors.Face, seconds);
        tweens.ForceTween(button.ButtonText, colors.Text, seconds);
    }
}

public sealed class NormalDisplayState(UITweenManager tweens, DayColors inMonth, DayColors notInMonth) : DisplayState(tweens)
{
    public override void UpdateState(CalenderButton button, DateOnly? start, DateOnly? end)
    {
        // A transparent band is enough to hide it; the button's Highlight keeps its last value.
        button.SecondaryImage.Color = Rgba.Transparent;
        Fade(button, button.IsInMonth ? inMonth : notInMonth);
    }
}

public sealed class HoverDisplayState(UITweenManager tweens, DayColors colors) : DisplayState(tweens)
{
    public override void UpdateState(CalenderButton button, DateOnly? start, DateOnly? end) => Fade(button, colors);
}

public sealed class SelectedDisplayState(UITweenManager tweens, DayColors colors) : DisplayState(tweens)
{
    public override void UpdateState(CalenderButton button, DateOnly? start, DateOnly? end) => Fade(button, colors, 0.1);
}

public sealed class HighlightedDisplayState(UITweenManager tweens, Rgba highlight) : DisplayState(tweens)
{
    public override void UpdateState(CalenderButton button, DateOnly? start, DateOnly? end)
    {
        // For a range from the 3rd to the 6th, the 3rd gets First, the 4th and 5th InBetween and
        // the 6th Last. Only the days between lose their face, so both ends keep the selected
        // colours. A null start or end matches no day.
        if (button.Date == start)
        {
            button.Highlight = HighlightSprite.First;
        }
        else if (start < button.Date && button.Date < end)
        {
            button.Highlight = HighlightSprite.InBetween;
            button.PrimaryImage.Color = Rgba.Transparent;
        }
        else if (button.Date == end)
        {
            button.Highlight = HighlightSprite.Last;
        }

        button.SecondaryImage.Color = highlight;
    }
}

public sealed class DisableDisplayState(UITweenManager tweens) : DisplayState(tweens)
{
    public override void UpdateState(CalenderButton button, DateOnly? start, DateOnly? end)
    {
        Fade(button, new DayColors(Rgba.Transparent, Rgba.Transparent));
        Tweens.ForceTween(button.SecondaryImage, Rgba.Transparent);
    }
}
