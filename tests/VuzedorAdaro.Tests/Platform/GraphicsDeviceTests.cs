/*
 * Checks how the X11 rendering modes are chosen from the device paths that exist, with a predicate
 * in place of the file system, so the result does not depend on the machine that runs the tests.
 */
using Avalonia;
using VuzedorAdaro.Desktop.Platform;

namespace VuzedorAdaro.Tests.Platform;

public sealed class GraphicsDeviceTests
{
    [Theory]
    [InlineData("/dev/dri")]
    [InlineData("/dev/nvidiactl")]
    [InlineData("/dev/dxg")]
    public void A_machine_with_a_graphics_device_keeps_the_toolkits_order(string device)
    {
        IReadOnlyList<X11RenderingMode> usual = [X11RenderingMode.Glx, X11RenderingMode.Software];

        // Same asks for the very list passed in, not an equal copy.
        Assert.Same(usual, GraphicsDevice.RenderingModes(usual, path => path == device));
    }

    [Fact]
    public void A_machine_without_one_draws_in_software_from_the_start()
    {
        // A framebuffer console is no device that OpenGL can draw on.
        var modes = GraphicsDevice.RenderingModes([X11RenderingMode.Glx, X11RenderingMode.Software], path => path is "/dev/null" or "/dev/fb0");

        Assert.Equal([X11RenderingMode.Software], modes);
    }
}
