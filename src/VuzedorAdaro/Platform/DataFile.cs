using System.Runtime.InteropServices;

namespace VuzedorAdaro.Platform;

/// <summary>
/// Tells, without opening it, whether what stands under the name of one of the data folder's files may be opened as one.
/// Opening a named pipe waits for a writer, a device may never answer, and a link would have the app read or make a file
/// outside its folder; so only an ordinary file is opened, or made where there is nothing.
/// </summary>
internal static partial class DataFile
{
    /// <summary>More than preferences or settings ever hold; a larger file is not theirs, and is not read whole.</summary>
    private const long MostText = 1024 * 1024;

    private enum Kind
    {
        Missing,
        File,
        Folder,
        Link,
        Pipe,
        Device,
        Socket,
        Unknown,
    }

    /// <param name="access">What the app does with it.</param>
    /// <returns>
    /// Null when there is nothing under the name, or an ordinary file that the app may use so; else what is there, or that the
    /// user has no right to, in the user's words.
    /// </returns>
    public static string? Refusal(string path, FileAccess access = FileAccess.ReadWrite) => KindOf(path) switch
    {
        Kind.Missing => null,
        Kind.File => AccessRefusal(path, access),
        Kind.Folder => "It is a folder, not a file.",
        Kind.Link => LinkRefusal(path),
        Kind.Pipe => "It is a named pipe, not a file.",
        Kind.Device => "It is a device, not a file.",
        Kind.Socket => "It is a socket, not a file.",
        _ => "It is no ordinary file.",
    };

    /// <summary>Whether an ordinary file stands under the name, so that it can be opened without waiting.</summary>
    public static bool IsFile(string path) => KindOf(path) == Kind.File;

    /// <summary>For a small text file that the app reads whole, such as the preferences: what is there, and its size.</summary>
    /// <returns>
    /// Null when nothing is there, or an ordinary file that the user may read and that holds something, but no more than
    /// <see cref="MostText"/>; else why it is not read.
    /// </returns>
    public static string? TextRefusal(string path) => Refusal(path, FileAccess.Read) ?? SizeRefusal(path);

    private static string? SizeRefusal(string path) => File.Exists(path) ? new FileInfo(path).Length switch
    {
        0 => "It is empty.",
        > MostText => $"It holds more than {MostText / 1024 / 1024} MB, far more than it ever needs.",
        _ => null,
    } : null;

    // The file is known to be an ordinary one, so opening it cannot wait.
    private static string? AccessRefusal(string path, FileAccess access)
    {
        if (access.HasFlag(FileAccess.Read) && !MayOpen(path, FileAccess.Read))
            return "You have no right to read it.";
        return access.HasFlag(FileAccess.Write) && !MayOpen(path, FileAccess.Write) ? "You have no right to change it." : null;

        static bool MayOpen(string path, FileAccess access)
        {
            try
            {
                File.OpenHandle(path, FileMode.Open, access, FileShare.ReadWrite | FileShare.Delete).Dispose();
                return true;
            }
            catch (UnauthorizedAccessException)
            {
                return false;
            }
            catch (IOException)
            {
                // Held by another, which is told of where it matters.
                return true;
            }
        }
    }

    private static string LinkRefusal(string path)
    {
        var target = Path.GetFullPath(new FileInfo(path).LinkTarget!, Path.GetDirectoryName(path)!);
        return Path.Exists(target) || KindOf(target) == Kind.Link
            ? $"It is a link to {target}, which the app does not follow."
            : $"It is a link to {target}, which does not exist.";
    }

    private static Kind KindOf(string path)
    {
        if (OperatingSystem.IsLinux())
            return Linux.KindOf(path);
        if (OperatingSystem.IsMacOS())
            return MacOS.KindOf(path);

        var entry = new FileInfo(path);
        return !entry.Exists && !Directory.Exists(path) ? Kind.Missing
            : entry.LinkTarget is not null ? Kind.Link
            : entry.Attributes.HasFlag(FileAttributes.Directory) ? Kind.Folder
            : entry.Attributes.HasFlag(FileAttributes.Device) ? Kind.Device
            : Kind.File;
    }

    // The kind of a name from its mode, which Linux and macOS number alike.
    private static Kind FromMode(int mode) => (mode & 0xF000) switch
    {
        0x8000 => Kind.File,
        0x4000 => Kind.Folder,
        0xA000 => Kind.Link,
        0x1000 => Kind.Pipe,
        0x2000 or 0x6000 => Kind.Device,
        0xC000 => Kind.Socket,
        _ => Kind.Unknown,
    };

    private static Kind FromError(int error, int missing, int notAFolder) =>
        error == missing || error == notAFolder ? Kind.Missing : Kind.Unknown;

    private static partial class Linux
    {
        private const int CurrentFolder = -100;
        private const int DoNotFollow = 0x100;
        private const uint TypeOnly = 1;

        public static Kind KindOf(string path)
        {
            var status = new Status();
            return Describe(CurrentFolder, path, DoNotFollow, TypeOnly, ref status) == 0
                ? FromMode(status.Mode)
                : FromError(Marshal.GetLastPInvokeError(), missing: 2, notAFolder: 20);
        }

        [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Describe(int folder, string path, int flags, uint mask, ref Status status);

        // The kernel's own layout, the same on every architecture; only the mode is read.
        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct Status
        {
            [FieldOffset(28)]
            public ushort Mode;
        }
    }

    private static partial class MacOS
    {
        public static Kind KindOf(string path)
        {
            var status = new Status();
            var found = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? DescribeX64(path, ref status) : Describe(path, ref status);
            return found == 0 ? FromMode(status.Mode) : FromError(Marshal.GetLastPInvokeError(), missing: 2, notAFolder: 20);
        }

        [LibraryImport("libc", EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Describe(string path, ref Status status);

        [LibraryImport("libc", EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int DescribeX64(string path, ref Status status);

        [StructLayout(LayoutKind.Explicit, Size = 256)]
        private struct Status
        {
            [FieldOffset(4)]
            public ushort Mode;
        }
    }
}
