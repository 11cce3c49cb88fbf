namespace Brisko.Platform;

/// <summary>
/// What the game may ask of its window: full screen on or off, and quitting (as closing the window does). The desktop
/// carries the wishes out between frames; a headless world only records them.
/// </summary>
public class WindowControl
{
    /// <summary>Whether the window fills the screen (the desktop keeps this true to the window, F11 included).</summary>
    public virtual bool FullScreen { get; set; }

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Ends the game after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;
}
