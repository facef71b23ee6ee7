using System.Runtime.InteropServices;

namespace Rookery.Desktop.Platform;

/// <summary>
/// The data folder held by one running game: an exclusive flock on a file in it, taken before the
/// saves are opened and kept until the process ends. The system lets go of it however the process
/// ends, so a crash or kill -9 never leaves the folder held. The lock file stays in the folder: taking
/// it away on exit would let a game that opened it just then lock a file no one else can see.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    public const string FileName = "in-use.lock";

    private const int OpenReadOnly = 0;
    private const int OpenCreate = 0x40;
    private const int OpenCloseOnExec = 0x80000;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int WouldBlock = 11;
    private const int ReadWriteForOwnerReadForOthers = 0b110_100_100;

    private int _descriptor;

    private DataFolderLock(Outcome outcome, int descriptor)
    {
        State = outcome;
        _descriptor = descriptor;
    }

    public enum Outcome
    {
        /// <summary>This game holds the folder.</summary>
        Held = 0,

        /// <summary>Another running game holds it.</summary>
        InUse = 1,

        /// <summary>No lock can be made there (a folder that is missing or read-only): nothing can be saved there either.</summary>
        Unavailable = 2,
    }

    /// <summary>Whether this game holds the folder, another does, or no one can.</summary>
    public Outcome State { get; }

    /// <summary>Takes the folder, without waiting for another game to let go of it; dispose the result to let go.</summary>
    public static DataFolderLock Take(string folder)
    {
        // The desktop host runs on Linux; elsewhere two copies are not kept apart.
        if (!OperatingSystem.IsLinux()) return new DataFolderLock(Outcome.Unavailable, -1);
        // Read-only is enough for flock, and opens where the folder is writable but the file is not.
        // Close-on-exec, so a browser the game starts does not go on holding the folder.
        int fd = open(Path.Combine(folder, FileName), OpenReadOnly | OpenCreate | OpenCloseOnExec, ReadWriteForOwnerReadForOthers);
        if (fd < 0) return new DataFolderLock(Outcome.Unavailable, -1);
        if (flock(fd, LockExclusive | LockNoWait) == 0) return new DataFolderLock(Outcome.Held, fd);
        bool inUse = Marshal.GetLastPInvokeError() == WouldBlock;
        _ = close(fd);
        return new DataFolderLock(inUse ? Outcome.InUse : Outcome.Unavailable, -1);
    }

    public void Dispose()
    {
        if (_descriptor < 0) return;
        _ = close(_descriptor);
        _descriptor = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
