using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace VuzedorAdaro.Tests.Harness;

/// <summary>
/// Runs work with the file rights of an ordinary account. The superuser opens whatever a file's mode denies, so where the tests
/// run as the superuser, the work runs on a thread of its own whose file rights are those of the account `nobody`, and the
/// folder it works in is given to that account: the system then checks each file that the work opens as it would for a user.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class Unprivileged
{
    private readonly (uint User, uint Group)? _account;

    private Unprivileged((uint User, uint Group)? account) => _account = account;

    /// <summary>The account the tests run as.</summary>
    public static Unprivileged Same { get; } = new(null);

    /// <summary>An account without the superuser's rights, which is given the folder; skips the test where there is none.</summary>
    public static Unprivileged For(string folder)
    {
        if (!Environment.IsPrivilegedProcess)
            return Same;

        var nobody = OperatingSystem.IsLinux() && File.Exists("/etc/passwd")
            ? File.ReadLines("/etc/passwd").Select(line => line.Split(':')).FirstOrDefault(entry => entry is ["nobody", _, _, _, ..])
            : null;
        if (nobody is null)
            Assert.Skip("The superuser opens a file that grants nobody the right to, and there is no account `nobody` to run as.");

        for (var part = Path.GetDirectoryName(folder); part is not null; part = Path.GetDirectoryName(part))
        {
            if (!File.GetUnixFileMode(part).HasFlag(UnixFileMode.OtherExecute))
                Assert.Skip($"The account `nobody` cannot reach {folder}, since it may not pass through {part}.");
        }

        var (user, group) = (uint.Parse(nobody[2], CultureInfo.InvariantCulture), uint.Parse(nobody[3], CultureInfo.InvariantCulture));
        using var chown = Process.Start("chown", ["-R", $"{user}:{group}", folder]);
        chown.WaitForExit();
        Assert.Equal(0, chown.ExitCode);
        return new((user, group));
    }

    /// <summary>Runs the work on another thread, as this account.</summary>
    public Task Run(Action work)
    {
        if (_account is not var (user, group))
            return Task.Run(work);

        // What awaits the work goes on as the account the tests run as, not on this thread.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                // Each thread has file rights of its own, and this one ends with the work, so no other thread is touched.
                _ = SetFileGroup(group);
                _ = SetFileUser(user);
                if (SetFileUser(uint.MaxValue) != user || SetFileGroup(uint.MaxValue) != group)
                    throw new InvalidOperationException($"The file rights of account {user} could not be taken.");
                work();
                done.SetResult();
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        { IsBackground = true };
        thread.Start();
        return done.Task;
    }

    // Each returns the former id, and changes nothing when given one that is no account's.
    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern int SetFileUser(uint user);

    [DllImport("libc", EntryPoint = "setfsgid")]
    private static extern int SetFileGroup(uint group);
}
