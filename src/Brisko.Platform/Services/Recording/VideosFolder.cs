namespace Brisko.Platform;

/// <summary>Where shared videos go: the user's videos folder (XDG_VIDEOS_DIR on Linux), made when it is missing.</summary>
public static class VideosFolder
{
    /// <summary>The user's videos folder, or null when this account has no home to put one in.</summary>
    public static string? Current()
    {
        var folder = Environment.GetFolderPath(Environment.SpecialFolder.MyVideos, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(folder))
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) return null;
            folder = Path.Combine(home, "Videos");
        }
        return folder;
    }

    /// <summary>A new file name that sorts by time and never overwrites an earlier video.</summary>
    public static string NewFile(string folder, DateTime now)
    {
        var stem = $"Brisko-{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".mp4");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.mp4");
        return path;
    }
}
