using System.Globalization;
using System.Runtime.InteropServices;

namespace Rookery.Engine.Storage;

/// <summary>What a path of the store holds, asked of the system before anything is opened.</summary>
internal enum StoredFileKind
{
    Missing,
    File,
    Directory,

    /// <summary>A named pipe, a device or a socket (or a link to one), or a file far larger than any the store writes.</summary>
    NotAFile,
}

/// <summary>
/// Reads the store's own files only when they are regular files of a sane size. A named pipe blocks
/// in open(2) itself, and a device such as <c>/dev/zero</c> (or a link to it) never ends, so the kind
/// is asked with statx before the file is opened, and a read stops at the limit whatever the size said.
/// </summary>
internal static partial class StoredFile
{
    /// <summary>The kind of <paramref name="path"/>, following links; for <see cref="StoredFileKind.NotAFile"/>
    /// the problem in words ("is a named pipe, not a file").</summary>
    public static (StoredFileKind Kind, string? Problem) Inspect(string path, long maxBytes)
    {
        if (Stat(path) is not { } stat)
        {
            // No statx here: a directory is still told apart, the rest is read as before, within the limit.
            if (Directory.Exists(path)) return (StoredFileKind.Directory, DirectoryProblem);
            return (File.Exists(path) ? StoredFileKind.File : StoredFileKind.Missing, null);
        }

        var through = new FileInfo(path).LinkTarget is { } target ? $" (through the link to {target})" : "";
        return (stat.Mode & TypeMask) switch
        {
            0 => (StoredFileKind.Missing, null),
            RegularType when stat.Size > maxBytes => (StoredFileKind.NotAFile,
                string.Create(CultureInfo.InvariantCulture, $"is {stat.Size:N0} bytes long, far more than the game ever writes there{through}")),
            RegularType => (StoredFileKind.File, null),
            DirectoryType => (StoredFileKind.Directory, DirectoryProblem + through),
            PipeType => (StoredFileKind.NotAFile, "is a named pipe, not a file" + through),
            CharDeviceType or BlockDeviceType => (StoredFileKind.NotAFile, "is a device, not a file" + through),
            _ => (StoredFileKind.NotAFile, "is not a regular file" + through),
        };
    }

    public const string DirectoryProblem = "is a directory, not a file";

    /// <summary>The file's bytes, or null when it holds more than <paramref name="maxBytes"/>. Throws as
    /// <see cref="File.ReadAllBytes"/> does when it cannot be read.</summary>
    public static byte[]? ReadAll(string path, long maxBytes)
    {
        using var stream = new FileStream(path, new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.Read, BufferSize = 0 });
        using var copy = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > maxBytes) return null;
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }

    private const int TypeMask = 0xF000;
    private const int PipeType = 0x1000;
    private const int CharDeviceType = 0x2000;
    private const int DirectoryType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int RegularType = 0x8000;

    private const int CurrentDirectory = -100; // AT_FDCWD
    private const uint TypeAndSize = 0x1 | 0x200; // STATX_TYPE | STATX_SIZE
    private const int StatxSize = 256;
    private const int ModeOffset = 0x1C;
    private const int SizeOffset = 0x28;
    private const int NoSuchEntry = 2; // ENOENT
    private const int NotADirectory = 20; // ENOTDIR

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Type bits and size, following links; mode 0 when nothing is there; null when the system
    /// cannot say (no statx, or a sandbox that refuses it), and an open then tells.</summary>
    private static (int Mode, long Size)? Stat(string path)
    {
        if (s_unavailable) return null;
        // statx's buffer has one layout on every Linux architecture, unlike stat's.
        var buffer = new byte[StatxSize];
        int result;
        try
        {
            result = statx(CurrentDirectory, path, 0, TypeAndSize, buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            s_unavailable = true;
            return null;
        }

        if (result == 0)
            return (BitConverter.ToUInt16(buffer, ModeOffset), BitConverter.ToInt64(buffer, SizeOffset));
        var error = Marshal.GetLastPInvokeError();
        return error is NoSuchEntry or NotADirectory ? (0, 0) : null;
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int directory, string path, int flags, uint mask, [Out] byte[] buffer);
}
