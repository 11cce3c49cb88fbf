using System.Runtime.InteropServices;

namespace Brisko.Platform;

/// <summary>What the file system holding a folder can take: room left, and whether it may be written to at all.</summary>
internal static partial class DiskSpace
{
    /// <summary>Less than this is a full disk for the store: a write needs a few pages of log and index.</summary>
    const long NearlyFullBytes = 64 * 1024;

    const int W_OK = 2;

    [LibraryImport("libc", EntryPoint = "access", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int access(string path, int mode);

    /// <summary>True when the folder's file system has almost no room left; false when that cannot be told.</summary>
    public static bool IsNearlyFull(string folder)
    {
        try
        {
            var existing = ExistingAncestor(folder);
            return existing != null && new DriveInfo(existing).AvailableFreeSpace < NearlyFullBytes;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// False when the folder (or, before it exists, the nearest folder above it) may not be written to: its
    /// permissions say no, or its file system is mounted read-only.
    /// </summary>
    public static bool IsWritable(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        var existing = ExistingAncestor(folder);
        return existing == null || access(existing, W_OK) == 0;
    }

    static string? ExistingAncestor(string folder)
    {
        for (var f = folder; !string.IsNullOrEmpty(f); f = Path.GetDirectoryName(f))
            if (Directory.Exists(f)) return f;
        return null;
    }
}
