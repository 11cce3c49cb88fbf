using System.Runtime.InteropServices;

namespace Brisko.Platform;

/// <summary>
/// One game per data folder: an exclusive advisory lock on the folder itself, held while the game runs. Two games
/// saving into one folder would each write totals made from what they read at start, so the one closed last would
/// wipe out the other's earnings. The lock is on the folder (not a file in it) so it can be taken where nothing
/// can be written, and the system drops it with the process, however the process ends.
/// </summary>
public sealed partial class DataFolderLock : IDisposable
{
    const int O_RDONLY = 0, O_DIRECTORY = 0x10000, O_CLOEXEC = 0x80000;
    const int LOCK_EX = 2, LOCK_NB = 4;
    const int EWOULDBLOCK = 11;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int descriptor);

    int descriptor;

    DataFolderLock(int descriptor) => this.descriptor = descriptor;

    /// <summary>What taking the lock found.</summary>
    public enum Outcome
    {
        /// <summary>This game has the folder.</summary>
        Taken,

        /// <summary>Another game has the folder.</summary>
        HeldElsewhere,

        /// <summary>The folder cannot be locked here (it does not exist, or the system has no such locks).</summary>
        Unavailable,
    }

    /// <summary>Takes the lock on <paramref name="folder"/> without waiting; null unless <paramref name="outcome"/> is Taken.</summary>
    public static DataFolderLock? TryTake(string folder, out Outcome outcome)
    {
        outcome = Outcome.Unavailable;
        if (OperatingSystem.IsWindows()) return null;
        int fd = open(folder, O_RDONLY | O_DIRECTORY | O_CLOEXEC);
        if (fd < 0) return null;
        if (flock(fd, LOCK_EX | LOCK_NB) == 0)
        {
            outcome = Outcome.Taken;
            return new DataFolderLock(fd);
        }
        int error = Marshal.GetLastPInvokeError();
        close(fd);
        outcome = error == EWOULDBLOCK ? Outcome.HeldElsewhere : Outcome.Unavailable;
        return null;
    }

    public void Dispose()
    {
        if (descriptor < 0) return;
        close(descriptor);
        descriptor = -1;
    }
}
