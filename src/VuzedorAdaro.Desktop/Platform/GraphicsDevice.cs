using Avalonia;

namespace VuzedorAdaro.Desktop.Platform;

/// <summary>
/// Whether the machine has a graphics device for OpenGL to draw on. Without one, the toolkit would load the software
/// emulation of OpenGL only to turn it down as too slow and draw in software after all, which makes the window open
/// about 60 ms later; so it draws in software from the start.
/// </summary>
internal static class GraphicsDevice
{
    // Where the kernel shows a graphics device: the nodes of its rendering manager, the control device of NVIDIA's own
    // driver, and the device that a Windows host lends to the Linux in it.
    private static readonly string[] Nodes = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    public static IReadOnlyList<X11RenderingMode> RenderingModes(IReadOnlyList<X11RenderingMode> usual, Func<string, bool> exists) =>
        Nodes.Any(exists) ? usual : [X11RenderingMode.Software];
}
