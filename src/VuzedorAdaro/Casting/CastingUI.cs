using VuzedorAdaro.Casting.Dialogs;
using VuzedorAdaro.Casting.Help;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting;

/// <summary>The screen of the open mode: its board, its buttons, its help and its questions.</summary>
public sealed class CastingUI
{
    public CastingUI(ChooseSpread modes, ConfirmDialogs dialogs, HintManager help)
    {
        (Modes, Dialogs, Help) = (modes, dialogs, help);

        // The pouch takes no mark while a question or the help lies over it, nor from the touch that closes them.
        Covers(dialogs.Pane, FrameLoop.AfterTouch);
        Covers(help.Pane, FrameLoop.AfterTouchChecks);
        help.Pane.Opened += modes.CastRunes.HideClarify;

        void Covers(Pane pane, double touch)
        {
            pane.Opened += () => modes.Open?.OnCovered();
            pane.Closed += () => modes.Open?.OnUncovered(touch);
        }
    }

    public ChooseSpread Modes { get; }

    public ConfirmDialogs Dialogs { get; }

    public HintManager Help { get; }
}
