using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Crashes and what follows them: the knock-back, the crash clip, the cracked glass, the save-me offer; and the stop
// of a run that a two-player race orders.
public sealed partial class HeroController
{
    public void ColliderWithBarrier(TypeFalling typeDie)
    {
        // A hero that has already crashed does not crash again (the knock-back may still brush an obstacle).
        if (Modules.statusGame is StatusGame.stop or StatusGame.over) return;
        if (Modules.useBonus)
        {
            SetDownBonusRoad(1);
            return;
        }
        jump.mesStartJump = false;
        jump.doneJumpHero = true;
        SetBackObjectFollow();
        if (pushBack.doneBackHero)
        {
            BackHero(1);
            lane.doneMoveLeftRight = true;
            lane.stopMoveLeftRight = true;
        }
        CancelInvoke();
        float offerDelay;
        switch (typeDie)
        {
            case TypeFalling.front:
                statusHero = StatusHero.fallA;
                PlayCrashClip(typeDie);
                offerDelay = 1f;
                break;
            case TypeFalling.back:
                statusHero = StatusHero.fallA;
                PlayCrashClip(typeDie);
                offerDelay = 1f;
                break;
            case TypeFalling.backScene:
                statusHero = StatusHero.fallB;
                PlayCrashClip(typeDie);
                if (Camera != null) Camera.timeFollow = 0.01f;
                offerDelay = 2f;
                break;
            default:
                statusHero = StatusHero.fallC;
                PlayCrashClip(TypeFalling.policeCatch);
                Modules.distanceEnemy = 0;
                EnemyController.Current?.SetNearFarPoint(false);
                offerDelay = 3f;
                break;
        }
        Modules.panelChallenge?.SetActive(false);
        Modules.statusGame = StatusGame.over;
        Invoke(nameof(ShowBoxSaveMe), offerDelay);
    }

    /// <summary>The camera follows the hero again, at its normal lag.</summary>
    public void SetBackObjectFollow()
    {
        var camera = Camera;
        if (camera != null)
        {
            camera.ResetTimeFollow();
            camera.SetObjectFollow(Modules.mainCharacter);
        }
        if (items.itemCamera != null)
        {
            GameObject.Destroy(items.itemCamera);
            items.itemCamera = null;
        }
    }

    /// <summary>After the thrown-back crash: the screen cracks, once.</summary>
    public void ShowPanelCrack()
    {
        var panel = Modules.panelCrackGlass;
        if (panel == null || panel.ActiveSelf) return;
        panel.SetActive(true);
        PlaySound(Modules.audioBrokenGlass);
        ResetCameraFollow();
    }

    public void ShowBoxSaveMe()
    {
        if (Modules.statusGame == StatusGame.stop) return;
        StopRecording();
        if (Modules.startViewOnline)
        {
            // No revive in a race: the crash ends the race.
            CancelRoom();
            return;
        }
        if (Modules.statusGame != StatusGame.over) return;
        var box = Modules.mesSaveMeBox;
        if (box == null) return;
        box.SetActive(true);
        box.GetComponent<Animator>()?.SetTrigger("TriOpen");
        box.GetComponent<MessageSaveMe>()?.StartShowMessage();
    }

    /// <summary>The race view orders the run to stop: the hero stands still where it is.</summary>
    public void SetStopGame()
    {
        SetRigibodyNormal();
        PlayStopIdleClip();
        statusHero = StatusHero.fallB;
        Modules.statusGame = StatusGame.stop;
        StopRecording();
        CancelInvoke();
    }
}
