using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The bonus road: the entry jump under the cover effect, the run on the road, its box, and the drop back to the course.
public sealed partial class HeroController
{
    /// <summary>Name of the cover effect's state in which the whole screen is hidden.</summary>
    public const string CoverShownState = "BGEffectBonusRoadShow";

    /// <summary>
    /// Seconds the road waits at most for the cover effect to hide the screen. A panel that is missing or never gets
    /// there must not hold the run for ever; the change then happens in view.
    /// </summary>
    public const float CoverWaitLimit = 2f;

    const float coverPollSeconds = 0.1f;

    /// <summary>The bonus box's prizes by draw 1..4: keys, hoverboards, head starts, score boosters (reward kinds).</summary>
    static readonly int[] bonusBoxAmounts = [0, 15, 15, 10, 7];

    void StartBonusRoad(float pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
        Modules.useBonus = true;
        Modules.SetAllowHoverbike(false);
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.runAffterDownBonus = false;
        items.coverWaited = 0;
        SetAniAddBonus();
        JumpHero();
    }

    /// <summary>Every power-up ends at once for the bonus road, and none comes back after it.</summary>
    void SetAniAddBonus()
    {
        RemoveProgress(TypeItems.hoverboard);
        RemoveProgress(TypeItems.sneaker);
        RemoveProgress(TypeItems.magnet);
        RemoveProgress(TypeItems.xpoint);
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        if (Modules.useSkis) RemoveSkisItem(false);
        if (Modules.usePower) RemovePowerItem();
        if (Modules.useMagnet) RemoveMagnetItem(false);
        if (Modules.useXPoint) RemoveXPointItem();
        if (Modules.useCable) RemoveCableItem(false);
        // A jetpack or trampoline still climbing would take the road's jump over as its own flight.
        if (Modules.useRocket) RemoveRocketItem(false);
        if (Modules.useJumper) RemoveJumperItem(false);
        typeAniRun = TypeAniRun.runNormal;
        PlayBonusRoadClip();
    }

    partial void BonusRoadEntryAtTop()
    {
        if (Modules.startBonusRoad)
        {
            Modules.statusGame = StatusGame.play;
            Modules.startBonusRoad = false;
            lane.mesStartMove = false;
            lane.doneMoveLeftRight = true;
            pushBack.mesStartBack = false;
            pushBack.doneBackHero = true;
            items.hideMeshBonus = false;
            SetBodyVisible(true);
            SetAniFalling();
            ResetCameraFollow();
            return;
        }
        if (!items.hideMeshBonus && CoverReady())
        {
            items.hideMeshBonus = true;
            SetBodyVisible(false);
            lane.numberLaneOld = lane.numberLaneNew = 0;
            Transform.Position = new Vector3(0, Transform.Position.Y, 0);
            lane.oldPointBefore = Transform.Position;
            EnemyController.Current?.HideMesh();
            TerrainController.Current?.SetBonusScene();
            Camera?.SetPointAngle(new Vector3(0, 19.5f, -5.5f), new Vector3(25, 0, 0), Modules.timeShowChest, 1);
            PlayMusic(Modules.audioRoadBonus);
            CloseCover();
        }
        Transform.Position = Transform.Position with { Y = jumpBonusHeight, Z = 0 };
    }

    /// <summary>
    /// The screen is hidden by the cover effect, or the wait for it is over: without a panel at once, with a stuck
    /// one after <see cref="CoverWaitLimit"/>.
    /// </summary>
    bool CoverReady()
    {
        var cover = Modules.panelBGEffectBonus;
        if (cover == null || cover.IsDestroyed || !cover.ActiveInHierarchy) return true;
        var animator = cover.GetComponent<Animator>();
        if (animator == null || animator.IsInState(CoverShownState)) return true;
        items.coverWaited += World.Time.DeltaTime;
        return items.coverWaited >= CoverWaitLimit;
    }

    static void OpenCover()
    {
        var cover = Modules.panelBGEffectBonus;
        if (cover == null || cover.IsDestroyed) return;
        cover.SetActive(true);
        cover.GetComponent<Animator>()?.SetTrigger("TriOpen");
    }

    /// <summary>The cover opens up again; one that never covered the screen is simply taken away.</summary>
    static void CloseCover()
    {
        var cover = Modules.panelBGEffectBonus;
        if (cover == null || cover.IsDestroyed) return;
        var animator = cover.GetComponent<Animator>();
        if (animator != null && animator.IsInState(CoverShownState)) animator.SetTrigger("TriClose");
        else cover.SetActive(false);
    }

    /// <summary>The shadow and every direct child of the hero (its model, collider and what it wears).</summary>
    void SetBodyVisible(bool visible)
    {
        GetComponent<ShadowFixed>()?.SetActiveShadow(visible);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(visible);
    }

    static void PlayMusic(AudioClip? clip)
    {
        if (IMainScreen.Current is { IsDestroyed: false } main) Modules.PlayAudioClipLoop(clip, main.GameObject);
    }

    void TakeBonusBox()
    {
        if (!Modules.useBonus) return;
        PlaySound(Modules.audioEatBonusBox);
        // All four prizes come: the draw's upper end is excluded.
        int r = World.Random.Range(1, bonusBoxAmounts.Length);
        Modules.BonusMissionsChallenge(r, "", bonusBoxAmounts[r], Vector3.Zero);
        SetDownBonusRoad(2);
    }

    partial void SetDownBonusRoad(int typeAni)
    {
        if (Modules.statusGame == StatusGame.bonusEffect) return;
        jump.overBonusRoad = true;
        Modules.statusGame = StatusGame.bonusEffect;
        switch (typeAni)
        {
            case 1: CallAniNew(aniDieBack, TypeAniRun.dieBack, false, 1, 0, -1); break;
            case 0: SetAniFalling(); break;
            default: PlayStopIdleClip(); break;
        }
        OpenCover();
        items.coverWaited = 0;
        CancelInvoke(nameof(CheckEffectBonusDone));
        Invoke(nameof(CheckEffectBonusDone), coverPollSeconds);
    }

    public void CheckEffectBonusDone()
    {
        if (!CoverShownOrGivenUp())
        {
            Invoke(nameof(CheckEffectBonusDone), coverPollSeconds);
            return;
        }
        RemoveSpeedSlow();
        Modules.useBonus = false;
        Modules.SetAllowHoverbike(true);
        lane.numberLaneOld = lane.numberLaneNew = 0;
        Transform.Position = new Vector3(0, jumpCableHeight, 0);
        lane.oldPointBefore = Transform.Position;
        lane.mesStartMove = false;
        lane.doneMoveLeftRight = true;
        jump.mesStartJump = false;
        pushBack.mesStartBack = false;
        pushBack.doneBackHero = true;
        jump.doneJumpHero = false;
        jump.checkFalling = true;
        SetAniFalling();
        SetRigibodyNormal();
        AddForceHero(7);
        if (Modules.distanceEnemy < 2)
        {
            EnemyController.Current?.ShowMesh();
            CancelInvoke(nameof(UpdateFarEnemy));
            Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }
        ResetCameraFollow();
        TerrainController.Current?.SetNewScene(-1);
        Modules.runAffterDownBonus = true;
        PlayMusic(Modules.audioBackgrond);
        CloseCover();
        Modules.statusGame = StatusGame.play;
        jump.overBonusRoad = false;
    }

    /// <summary>The exit's poll: the same bound as the entry's, counted in polls.</summary>
    bool CoverShownOrGivenUp()
    {
        var cover = Modules.panelBGEffectBonus;
        if (cover == null || cover.IsDestroyed || !cover.ActiveInHierarchy) return true;
        var animator = cover.GetComponent<Animator>();
        if (animator == null || animator.IsInState(CoverShownState)) return true;
        items.coverWaited += coverPollSeconds;
        return items.coverWaited >= CoverWaitLimit;
    }

    partial void CheckTrapGround(GameObject ground, ref bool isTrap, ref bool open)
    {
        var platform = ground.GetComponentInParent<BonusRoadDown>();
        if (platform == null) return;
        isTrap = true;
        open = platform.GetStatusTrap();
    }
}
