using System.Runtime.InteropServices;

namespace Brisko.Server;

/// <summary>
/// The identity of the database file the service opened (its device and inode). An operator who deletes, moves or
/// replaces the file leaves the service writing into a file nobody will ever read again; comparing the path's
/// identity with the opened one tells that apart, in one stat call. A second stat, of SQLite's log beside it, tells
/// whether anything was written since the last look, so an idle store is not checkpointed for nothing (the service
/// inside the game looks once a second, and would allocate every time).
/// </summary>
sealed partial class DatabaseFile
{
    readonly string path;
    readonly string logPath;
    readonly (ulong device, ulong inode)? opened;
    (long size, long seconds, long nanoseconds)? logSeen;

    public DatabaseFile(string path)
    {
        this.path = path;
        logPath = path + "-wal";
        opened = Identity(path);
    }

    /// <summary>Why the file can no longer be trusted, or null while the path still names the file opened.</summary>
    public string? Problem()
    {
        var now = Identity(path);
        if (now == null && !File.Exists(path)) return $"the database {path} was deleted or moved away";
        if (opened != null && now != null && now != opened) return $"the database {path} was replaced by another file";
        return null;
    }

    /// <summary>True when the log's size or time of change moved since the last call, or cannot be read.</summary>
    public bool LogChanged()
    {
        var now = LogState(logPath);
        var changed = now == null || now != logSeen;
        logSeen = now;
        return changed;
    }

    // struct stat on the 64-bit Linux targets .NET runs on (x86-64 and the generic layout of arm64 agree here): st_dev
    // at 0, st_ino at 8, st_size at 48, st_mtime and its nanoseconds at 88 and 96.
    const int StatSize = 256;

    static (ulong device, ulong inode)? Identity(string path)
    {
        Span<byte> buffer = stackalloc byte[StatSize];
        if (!Stat(path, buffer)) return null;
        return (BitConverter.ToUInt64(buffer), BitConverter.ToUInt64(buffer[8..]));
    }

    static (long size, long seconds, long nanoseconds)? LogState(string path)
    {
        Span<byte> buffer = stackalloc byte[StatSize];
        if (!Stat(path, buffer)) return null;
        return (BitConverter.ToInt64(buffer[48..]), BitConverter.ToInt64(buffer[88..]), BitConverter.ToInt64(buffer[96..]));
    }

    static bool Stat(string path, Span<byte> buffer)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return stat(path, ref MemoryMarshal.GetReference(buffer)) == 0;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, ref byte buffer);
}
