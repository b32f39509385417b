using System.Diagnostics;

namespace VuzedorAdaro.Tests.Harness;

/// <summary>A disk of a few megabytes of its own, which can be filled; the test is skipped where the account may not mount one.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly string _path = Directory.CreateTempSubdirectory("vuzedor-disk-").FullName;

    public SmallDisk(int megabytes)
    {
        if (Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m", "tmpfs", _path))
            return;

        Directory.Delete(_path);
        Assert.Skip("A small disk of its own can be made only by an account that may mount one.");
    }

    public string PathOf(string name) => Path.Combine(_path, name);

    /// <summary>Fills the disk but for about this much room.</summary>
    public void Fill(long leaving = 0)
    {
        var filler = PathOf("filler");
        using (var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1))
        {
            try
            {
                while (true)
                    file.Write(new byte[64 * 1024]);
            }
            catch (IOException)
            {
                // Full.
            }
        }

        using var full = new FileStream(filler, FileMode.Open, FileAccess.Write);
        full.SetLength(Math.Max(0, full.Length - leaving));
    }

    public void Dispose()
    {
        Run("umount", _path);
        Directory.Delete(_path);
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
