using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Steps that belong to the balloon and bonus road, the missions, and the race rooms. Each is declared
// here and implemented beside its feature; until a feature implements its step, the call is left out of the build.
public sealed partial class HeroController
{
    // ---- balloon, bonus road, missions and letters ----
    /// <summary>Taking a balloon, the bonus road or its box, a mission item or a letter.</summary>
    partial void RunEpisodeItem(TypeItems codeItem, float pointXItems);
    partial void RunFlyBalloon();
    partial void FlyBalloon();
    /// <summary>The balloon touches down on <paramref name="ground"/>.</summary>
    partial void BalloonLanding(GameObject ground);
    /// <summary>The top of the jump into the bonus road: the road's entry takes over from the fall.</summary>
    partial void BonusRoadEntryAtTop();
    /// <summary>Leaves the bonus road: 0 the hero fell off, 1 it crashed, 2 it took the bonus box.</summary>
    partial void SetDownBonusRoad(int typeAni);
    /// <summary>Whether the ground is a sinking bonus-road platform, and whether its trap is open.</summary>
    partial void CheckTrapGround(GameObject ground, ref bool isTrap, ref bool open);

    // ---- two-player race ----
    /// <summary>Leaving the course ends the race room's state for this player.</summary>
    partial void ResetRoomOnLeave();
    /// <summary>A crash in a race ends the race.</summary>
    partial void CancelRoom();

    // ---- main screen and course ----
    /// <summary>A recording of the run ends where the run stops.</summary>
    void StopRecording() => IMainScreen.Current?.ButtonStopRecord();

    bool IsTrapGround(GameObject ground, out bool open)
    {
        bool isTrap = false;
        open = false;
        CheckTrapGround(ground, ref isTrap, ref open);
        return isTrap;
    }
}
