using Brisko.Platform;

namespace Brisko.Desktop.App;

/// <summary>
/// Takes over what the window's frame loop does with a frame: whether the player's input reaches the world, how the
/// world is stepped, and what is drawn over the game (a replay's controls).
/// </summary>
internal interface IFrameDriver
{
    /// <summary>The keys, mouse and gamepad reach the world; false while a replay plays its own commands.</summary>
    bool FeedsInput { get; }

    /// <summary>Steps the world for one window frame of <paramref name="frameSeconds"/>.</summary>
    void Step(World world, float frameSeconds);

    /// <summary>Drawn over the game, after its interface.</summary>
    void DrawOverlay(int width, int height);

    /// <summary>The driver is done: the window closes after this frame.</summary>
    bool Finished { get; }
}
