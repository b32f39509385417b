using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Runes;

/// <summary>The two ways in which the user can ask a description panel to close.</summary>
public enum CloseBy
{
    TapAnywhere,
    CloseButton,
}

/// <summary>Decides which of the two ways closes the description panels.</summary>
public sealed class TapAnywhereSwitch(Preferences preferences) : ISceneComponent
{
    public StoredSwitch Switch { get; } = StoredSwitch.OneOrZero(preferences, "tapAnywhere");

    public void Start() => Switch.WriteDefault();

    public bool Allows(CloseBy way) => Switch.IsOn == (way == CloseBy.TapAnywhere);
}
