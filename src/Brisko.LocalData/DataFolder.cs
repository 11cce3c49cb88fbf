namespace Brisko.LocalData;

/// <summary>
/// Where Brisko keeps its files for this user: the game's saved values and device identifier, and the scores of the
/// web service that runs on this machine.
/// </summary>
public static class DataFolder
{
    /// <summary>Set to a folder to keep the game's files there instead (a second profile, a smoke test).</summary>
    public const string OverrideVariable = "BRISKO_DATA_DIR";

    const string AppFolder = "Brisko";

    /// <summary>
    /// The override when set; otherwise $XDG_DATA_HOME/Brisko, or ~/.local/share/Brisko when XDG_DATA_HOME is unset
    /// or not an absolute path (relative values must be ignored, the base directory rules say).
    /// </summary>
    public static string Resolve()
    {
        var overridden = Environment.GetEnvironmentVariable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolder);
    }

    /// <summary>
    /// Moves a damaged SQLite database aside (see <see cref="MoveAside"/>) with its journal files: they belong to
    /// the damaged file, and a new database must not pick them up. Returns the database's new path, or null when
    /// it could not be moved.
    /// </summary>
    public static string? MoveDatabaseAside(string path, DateTime now, Action<string> reportFailure)
    {
        var movedTo = MoveAside(path, now, reportFailure);
        if (movedTo == null) return null;
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) MoveAside(path + suffix, now, reportFailure);
        return movedTo;
    }

    /// <summary>
    /// Moves a damaged file out of the way under a name that carries the date and time, so nothing is overwritten
    /// and the player (or we) can still look at it. Returns the new path, or null when the move failed; why it failed
    /// goes to <paramref name="reportFailure"/>, the caller's log.
    /// </summary>
    public static string? MoveAside(string path, DateTime now, Action<string> reportFailure)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (int attempt = 1; attempt < 100; attempt++)
        {
            var target = attempt == 1 ? $"{path}.corrupt-{stamp}" : $"{path}.corrupt-{stamp}-{attempt}";
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // Another instance moved a file to the same name this second; try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reportFailure($"could not move {path} aside: {e.Message}");
                return null;
            }
        }
        return null;
    }
}
