namespace VuzedorAdaro.Platform;

/// <summary>The moments at which the frame loop calls a component.</summary>
public interface ISceneComponent
{
    /// <summary>The first creation pass. It has run for every component before any <see cref="Start"/>.</summary>
    void Awake() { }

    /// <summary>The second creation pass.</summary>
    void Start() { }

    void OnFocusChanged() { }

    void OnPause() { }

    void OnQuit() { }
}
