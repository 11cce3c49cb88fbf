using Microsoft.Win32.SafeHandles;

namespace Brisko.Server;

/// <summary>
/// The SQLite database's write-ahead log, flushed to the disk by the service itself rather than inside each commit.
/// SQLite's commit then only writes the transaction's pages into the log (the operating system holds them from then
/// on, so a killed service keeps them), and the flush that makes them survive a power cut runs beside the next
/// batch's statements instead of holding the one writer up. The group commit acknowledges a write only after a flush
/// that began once its commit had returned, so what it acknowledges is on the disk exactly as with a synced commit.
/// </summary>
sealed class WriteAheadLog : IDisposable
{
    readonly string path;
    SafeFileHandle? handle;

    public WriteAheadLog(string databasePath) => path = databasePath + "-wal";

    /// <summary>Flushes everything written into the log so far to the disk; an IOException when that failed.</summary>
    public void Flush()
    {
        // SQLite makes the log when it first opens the database in this mode and keeps it while the writer is
        // open: the handle is taken once and names the same file from then on.
        handle ??= File.OpenHandle(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
        RandomAccess.FlushToDisk(handle);
    }

    public void Dispose() => handle?.Dispose();
}
