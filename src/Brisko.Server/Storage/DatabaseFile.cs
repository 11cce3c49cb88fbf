using System.Runtime.InteropServices;

namespace Brisko.Server;

/// <summary>
/// The identity of the database file the service opened (its device and inode). An operator who deletes, moves or
/// replaces the file leaves the service writing into a file nobody will ever read again; comparing the path's
/// identity with the opened one tells that apart, in one stat call.
/// </summary>
sealed partial class DatabaseFile
{
    readonly string path;
    readonly (ulong device, ulong inode)? opened;

    public DatabaseFile(string path)
    {
        this.path = path;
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

    static (ulong device, ulong inode)? Identity(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        // struct stat begins with st_dev and st_ino, 8 bytes each, on the 64-bit Linux targets .NET runs on.
        var buffer = new byte[256];
        try
        {
            if (stat(path, ref buffer[0]) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        return (BitConverter.ToUInt64(buffer, 0), BitConverter.ToUInt64(buffer, 8));
    }

    [LibraryImport("libc", EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, ref byte buffer);
}
