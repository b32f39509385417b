namespace VuzedorAdaro.Platform;

public enum AdError
{
    InvalidArgument,
    NotInitialized,
    AlreadyShowing,
}

public enum AdCompletion
{
    Unknown,
    Skipped,
    Completed,
}

/// <summary>A provider of advertisements. It reports on the main thread, to the receiver that each call names.</summary>
public interface IAdvertisingService
{
    bool IsShowing { get; }

    void Initialize(string gameId, bool testMode, IAdReceiver receiver);

    void Load(string placement, IAdReceiver receiver);

    void Show(string placement, IAdReceiver receiver);
}

/// <summary>The reports of an <see cref="IAdvertisingService"/>. A receiver takes up those it cares about.</summary>
public interface IAdReceiver
{
    void OnInitializationComplete() { }

    void OnInitializationFailed(AdError error, string message) { }

    void OnAdLoaded(string placement) { }

    void OnAdFailedToLoad(string placement, AdError error, string message) { }

    void OnShowFailure(string placement, AdError error, string message) { }

    void OnShowStart(string placement) { }

    void OnShowClick(string placement) { }

    void OnShowComplete(string placement, AdCompletion completion) { }
}
