namespace VuzedorAdaro.Platform;

/// <summary>Lets a component send a text or a list to its top or its end.</summary>
public sealed class ScrollRequests
{
    public event Action? TopRequested;

    public event Action? EndRequested;

    public void ToTop() => TopRequested?.Invoke();

    public void ToEnd() => EndRequested?.Invoke();
}
