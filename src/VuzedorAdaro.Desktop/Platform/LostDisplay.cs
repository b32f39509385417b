using System.Runtime.InteropServices;

namespace VuzedorAdaro.Desktop.Platform;

/// <summary>
/// Hears from Xlib when the connection to the X server breaks, as at a logout. Xlib then ends the process as soon as
/// this returns, so whatever must still run, runs in it.
/// </summary>
internal sealed partial class LostDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";

    // Kept for as long as Xlib may call it, which is the life of the process.
    private readonly IOErrorHandler _handler;
    private readonly nint _previous;

    private LostDisplay(Action onLost)
    {
        _handler = _ =>
        {
            onLost();
            return 0;
        };
        _previous = XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(_handler));
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IOErrorHandler(nint display);

    /// <summary>Calls <paramref name="onLost"/>, on whichever thread found the connection broken, before the process ends.</summary>
    /// <returns>Null where the app draws with no X server.</returns>
    public static LostDisplay? Watch(Action onLost) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad(X11, out _) ? new LostDisplay(onLost) : null;

    /// <summary>Gives the handler back to the one that came before, once the app has quit.</summary>
    public void Dispose() => XSetIOErrorHandler(_previous);

    [LibraryImport(X11)]
    private static partial nint XSetIOErrorHandler(nint handler);
}
