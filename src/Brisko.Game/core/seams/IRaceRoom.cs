namespace Brisko.Game.Core;

/// <summary>
/// What the runner asks of the two-player race's room when its run ends in a race. The room belongs to the online
/// subsystem, above the hero; its manager sits on <see cref="Modules.networkManager"/>.
/// </summary>
public interface IRaceRoom
{
    /// <summary>Leaves the room if in one; the room's reset follows and shows the loss.</summary>
    void CancelRoom();

    /// <summary>Ends the race's room state at once: the view objects go, the opponent panel and the finder close.</summary>
    void ResetRoom();
}
