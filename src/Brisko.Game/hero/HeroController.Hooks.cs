using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Steps that belong to the power-ups, the balloon and bonus road, the race rooms and the scenery. Each is declared
// here and implemented beside its feature; until a feature implements its step, the call is left out of the build.
public sealed partial class HeroController
{
    /// <summary>Double tap: rides a hoverboard, once the guided run allows it.</summary>
    public void UseSkis()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (GuideDoubleTap()) return;
        StartHoverboard();
    }

    // ---- power-ups ----
    /// <summary>The hoverboard start of the double tap.</summary>
    partial void StartHoverboard();
    /// <summary>Ends every hoverboard timer panel, which takes the board away.</summary>
    partial void EndHoverboardPanels();
    /// <summary>Sets holding while a jetpack or hoverbike timer panel keeps the flight at its height.</summary>
    partial void CheckFlightPanel(ref bool holding);
    partial void RemoveJumperItem(bool setAni);
    partial void RemoveRocketItem(bool setAni);
    partial void RemoveCableItem(bool setAni);
    /// <summary>The sparks of the worn board on a wall ride.</summary>
    partial void PlaySkisSparks(bool left);

    // ---- balloon and bonus road ----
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
    partial void StopRecording();

    // ---- scenery ----
    /// <summary>Display copies on the result pages stand without their ground shadow.</summary>
    partial void RemoveShadowOfDisplayCopy();

    bool IsTrapGround(GameObject ground, out bool open)
    {
        bool isTrap = false;
        open = false;
        CheckTrapGround(ground, ref isTrap, ref open);
        return isTrap;
    }
}
