using CommunityToolkit.Mvvm.ComponentModel;

namespace VuzedorAdaro.Platform;

/// <summary>The short message over the screen. A new one replaces the one that is showing.</summary>
public sealed partial class Toast(FrameLoop loop, ILog log) : ObservableObject
{
    private Routine? _hide;

    [ObservableProperty]
    public partial string? Message { get; private set; }

    public void Show(string message, double seconds = 1)
    {
        _hide?.Cancel();
        Message = message;
        _hide = loop.After(seconds, () => Message = null);
    }

    /// <summary>
    /// Does a write that the user asked for. If it cannot be stored, the user is told why in plain words, and the log keeps
    /// the exact error; any other error goes on to the caller.
    /// </summary>
    /// <param name="failure">What was not kept, as in "The reading could not be saved".</param>
    /// <returns>Whether it was stored.</returns>
    public bool Stored(string failure, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception error) when (StorageFailure.Reason(error) is { } reason)
        {
            log.Error(failure, error);
            Show($"{failure}: {reason}.", 3);
            return false;
        }
    }
}
