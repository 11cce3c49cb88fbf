using Brisko.Platform;

namespace Brisko.Game;

/// <summary>
/// Moves on from the loading scene to the game scene once the loading screen has been drawn with everything
/// in it started. The course pool building goes before this step when the course joins the loading screen.
/// </summary>
public sealed class StartGameScene : Component
{
    private int framesShown;

    protected override void Update()
    {
        // The first frame shows the wait line; the scene changes at the end of the next one.
        if (++framesShown == 2) GameScenes.LoadMainGame();
    }
}
