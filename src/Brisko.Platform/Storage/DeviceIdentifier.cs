namespace Brisko.Platform;

/// <summary>
/// The identifier of this installation: random text made on the first start and kept in the data folder. Saved
/// values are keyed by it, so it must never change by accident: it is written whole or not at all, two instances
/// starting together agree on one, and a damaged file is moved aside (not overwritten) before a new one is made.
/// </summary>
public static partial class DeviceIdentifier
{
    const int EEXIST = 17;

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "link", SetLastError = true,
        StringMarshalling = System.Runtime.InteropServices.StringMarshalling.Utf8)]
    private static partial int link(string existing, string created);

    public const string FileName = "device-id";

    /// <summary>What <see cref="LoadOrCreate(string, out Found, IClock?)"/> found in the folder.</summary>
    public enum Found
    {
        /// <summary>A valid identifier, now in use.</summary>
        Existing,

        /// <summary>None: a new one was made (and kept when the folder could take it).</summary>
        Missing,

        /// <summary>A damaged one, moved aside; a new one was made.</summary>
        Damaged,
    }

    /// <summary>The identifier in <paramref name="folder"/>, created there when it has none. Never throws.</summary>
    public static string LoadOrCreate(string folder, IClock? clock = null) => LoadOrCreate(folder, out _, clock);

    /// <summary>As <see cref="LoadOrCreate(string, IClock?)"/>, saying whether a usable identifier was there.</summary>
    public static string LoadOrCreate(string folder, out Found found, IClock? clock = null)
    {
        found = Found.Missing;
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            for (int attempt = 0; attempt < 3; attempt++)
            {
                if (File.Exists(path))
                {
                    var existing = File.ReadAllText(path).Trim();
                    if (IsValid(existing))
                    {
                        found = Found.Existing;
                        return existing;
                    }
                    found = Found.Damaged;
                    var movedTo = DataFolder.MoveAside(path, (clock ?? SystemClock.Instance).Now,
                        failure => Log.Error("store: " + failure));
                    Log.Error(movedTo != null
                        ? $"store: device identifier in {path} is damaged; moved it to {movedTo} and made a new one"
                        : $"store: device identifier in {path} is damaged and could not be moved aside");
                    if (movedTo == null) return NewIdentifier();
                }
                var created = NewIdentifier();
                if (TryPublish(path, created)) return created;
                // Another instance published its identifier first: read and use that one.
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"store: cannot keep the device identifier in {path} ({e.Message}); using one for this session");
        }
        return NewIdentifier();
    }

    /// <summary>Letters, digits and dashes, 8 to 64 of them: what we write, with room for older formats.</summary>
    public static bool IsValid(string text)
    {
        if (text.Length is < 8 or > 64) return false;
        foreach (char c in text)
            if (!char.IsAsciiLetterOrDigit(c) && c != '-') return false;
        return true;
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string NewIdentifier() => Guid.NewGuid().ToString("N");

    /// <summary>Writes a complete file under a temporary name, syncs it, then links it into place unless one exists.</summary>
    static bool TryPublish(string path, string identifier)
    {
        var temporary = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(identifier + "\n");
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            return PublishUnlessTaken(temporary, path);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Puts the complete file in place under its name in one step; false when the name is already taken.</summary>
    static bool PublishUnlessTaken(string temporary, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows renames without replacing in one step (MoveFileEx), refusing when the name is taken; and it
            // has no libc to link with.
            try
            {
                File.Move(temporary, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }
        // A hard link publishes the complete file atomically and fails when one is already there. (File.Move
        // without overwrite checks and renames in two steps here, so two instances could both "win".)
        if (link(temporary, path) == 0) return true;
        int error = System.Runtime.InteropServices.Marshal.GetLastPInvokeError();
        if (error == EEXIST) return false;
        throw new IOException($"cannot link the identifier into place (error {error})");
    }
}
