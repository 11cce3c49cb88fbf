using System.Diagnostics;

namespace Brisko.Testing;

/// <summary>
/// Real troubles for a data folder: a folder that cannot be written to and a small file system that fills up. As
/// root (CI) they are real mounts, since root writes through permissions: a read-only bind mount and a tmpfs. As
/// another user the read-only folder is one whose permissions say no, and no small file system can be made.
/// </summary>
public static class TroubledFolders
{
    public static bool IsRoot => Environment.UserName == "root" || GetEffectiveUser() == 0;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "geteuid")]
    static extern uint GetEffectiveUser();

    /// <summary>Makes <paramref name="folder"/> read-only until disposed; null, with the reason, when it cannot.</summary>
    public static IDisposable? MakeReadOnly(string folder, out string whyNot)
    {
        whyNot = "";
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "read-only folders are made the Linux way";
            return null;
        }
        if (IsRoot)
        {
            if (Run("mount", "--bind", folder, folder) != 0 || Run("mount", "-o", "remount,bind,ro", folder, folder) != 0)
            {
                Run("umount", folder);
                whyNot = "mount refused a read-only bind mount";
                return null;
            }
            return new Undo(() => Run("umount", "-l", folder));
        }
        var modes = new Dictionary<string, UnixFileMode>();
        foreach (var entry in Directory.EnumerateFileSystemEntries(folder).Append(folder))
        {
            modes[entry] = File.GetUnixFileMode(entry);
            File.SetUnixFileMode(entry, modes[entry] & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
        return new Undo(() =>
        {
            if (OperatingSystem.IsLinux())
                foreach (var (entry, mode) in modes) File.SetUnixFileMode(entry, mode);
        });
    }

    /// <summary>
    /// A new file system of <paramref name="kilobytes"/> KiB mounted at <paramref name="folder"/> (made empty) until
    /// disposed; null, with the reason, when none can be mounted.
    /// </summary>
    public static SmallFileSystem? MountSmall(string folder, int kilobytes, out string whyNot)
    {
        whyNot = "";
        if (!IsRoot || OperatingSystem.IsWindows())
        {
            whyNot = "only root can mount a small file system";
            return null;
        }
        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) != 0)
        {
            whyNot = "mount refused a tmpfs";
            return null;
        }
        return new SmallFileSystem(folder);
    }

    internal static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    sealed class Undo(Action undo) : IDisposable
    {
        bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            undo();
        }
    }
}

/// <summary>A mounted tmpfs that a test fills to the last byte and empties again.</summary>
public sealed class SmallFileSystem(string folder) : IDisposable
{
    readonly string filler = System.IO.Path.Combine(folder, "filler");

    public string Path => folder;

    /// <summary>Takes every free byte, so the next write anywhere on it fails for want of room.</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        for (int size = 2048; size >= 1; size /= 2)
        {
            try { stream.Write(block, 0, size); }
            catch (IOException) { }
        }
    }

    /// <summary>Gives the filled room back.</summary>
    public void MakeRoom() => File.Delete(filler);

    public void Dispose() => TroubledFolders.Run("umount", "-l", folder);
}
