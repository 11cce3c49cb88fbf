using Brisko.LocalData;

namespace Brisko.Desktop.Screenshots;

/// <summary>Where F12 puts screenshots: the user's pictures folder, or the game's data folder when there is none.</summary>
public static class ScreenshotFolder
{
    public static string Choose(string? picturesFolder, string dataFolder) =>
        !string.IsNullOrEmpty(picturesFolder) && Directory.Exists(picturesFolder) ? picturesFolder : dataFolder;

    public static string Current() =>
        Choose(Environment.GetFolderPath(Environment.SpecialFolder.MyPictures), DataFolder.Resolve());

    /// <summary>A new file name that sorts by time and never overwrites an earlier screenshot.</summary>
    public static string NewFile(string folder, DateTime now)
    {
        var stem = $"Brisko-{now:yyyyMMdd-HHmmss}";
        var path = Path.Combine(folder, stem + ".png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{stem}-{n}.png");
        return path;
    }
}
