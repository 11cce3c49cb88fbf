using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.App;

/// <summary>
/// The game's wishes for the window, carried out by the frame loop between frames: full screen is raylib's borderless
/// window over the whole monitor (what F11 toggles too), quitting ends the loop as closing the window does.
/// </summary>
internal sealed class DesktopWindow : WindowControl
{
    bool wanted;

    public override bool FullScreen
    {
        get => wanted;
        set => wanted = value;
    }

    /// <summary>F11 flips the wish, so the settings and the key always agree.</summary>
    public void Toggle() => wanted = !wanted;

    /// <summary>Makes the window match the wish; runs between frames.</summary>
    public void Apply()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != wanted) Raylib.ToggleBorderlessWindowed();
    }
}
