using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell;

/// <summary>Records the date of the latest start.</summary>
public sealed class CheckInternet(Preferences preferences, Clock clock) : ISceneComponent
{
    public void Start() => preferences.SetString("todaymoky", clock.Now.ToString("d", clock.Culture));
}
