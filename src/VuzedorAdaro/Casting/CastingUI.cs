using VuzedorAdaro.Casting.Dialogs;
using VuzedorAdaro.Casting.Help;

namespace VuzedorAdaro.Casting;

/// <summary>The screen of the open mode: its board, its buttons, its help and its questions.</summary>
public sealed class CastingUI(ChooseSpread modes, ConfirmDialogs dialogs, HintManager help)
{
    public ChooseSpread Modes => modes;

    public ConfirmDialogs Dialogs => dialogs;

    public HintManager Help => help;
}
