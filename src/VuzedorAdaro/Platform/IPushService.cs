namespace VuzedorAdaro.Platform;

/// <summary>A provider of push messages, which it delivers and displays by itself.</summary>
public interface IPushService
{
    /// <summary>What the provider knows this installation by.</summary>
    string UserId { get; }

    void Initialize(string appId);
}
