using Brisko.Game.Core;

namespace Brisko.Game.Hero;

// The runner's side of a two-player race: its run's end ends the race's room state.
public sealed partial class HeroController
{
    static IRaceRoom? RaceRoom => Modules.networkManager?.GetComponent<IRaceRoom>();

    /// <summary>
    /// Out of the world, the run ends as an ordinary game over with no race result here; the room is left as well, so
    /// the opponent is not left racing someone who is gone (it wins).
    /// </summary>
    partial void ResetRoomOnLeave()
    {
        RaceRoom?.ResetRoom();
        RaceRoom?.CancelRoom();
    }

    partial void CancelRoom() => RaceRoom?.CancelRoom();
}
