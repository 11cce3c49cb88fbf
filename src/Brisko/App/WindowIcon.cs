using Raylib_cs;

namespace Brisko.Desktop.App;

/// <summary>
/// Puts the game's icon on its window, for the title bar and the task switcher. The picture is the one the
/// Linux menu entry uses; the Windows executable and the macOS bundle carry their own copies of it.
/// </summary>
internal static class WindowIcon
{
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "icon.png");

    /// <summary>Call once the window is open. A missing or unreadable icon leaves the default one: no reason not to play.</summary>
    public static void Apply()
    {
        if (!File.Exists(Path)) return;
        var image = Raylib.LoadImage(Path);
        if (image.Width == 0) return;
        // The window system takes the icon only as 8-bit RGBA.
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
