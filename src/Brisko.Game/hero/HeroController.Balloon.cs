using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// What the episode pickups start (the balloon, the bonus road and its box, mission items and letters), and the
// balloon flight: the take-off clip, the rise out of the scene, one new scene at the top, the fall and the landing.
public sealed partial class HeroController
{
    /// <summary>Seconds the balloon stays on the ground it landed on before it goes.</summary>
    const float balloonLingerSeconds = 3f;

    /// <summary>The balloon, the bonus road and its box each take the run out of its course for a while.</summary>
    partial void RunEpisodeItem(TypeItems codeItem, float pointXItems)
    {
        switch (codeItem)
        {
            case TypeItems.balloon:
                StartBalloon(pointXItems);
                break;
            case TypeItems.roadBonus:
                StartBonusRoad(pointXItems);
                break;
            case TypeItems.boxBonus:
                TakeBonusBox();
                break;
            case TypeItems.missions:
                Modules.TakeMissionItem();
                break;
            case TypeItems.challenge:
                if (!Modules.TakeLetter(items.valueChallenge, items.indexChallenge)) break;
                CancelInvoke(nameof(AudoHideChallenge));
                Invoke(nameof(AudoHideChallenge), challengePanelSeconds);
                break;
        }
    }

    /// <summary>Seconds the challenge panel shows after a letter.</summary>
    const float challengePanelSeconds = 2f;

    public void AudoHideChallenge() => Modules.panelChallenge?.SetActive(false);

    void StartBalloon(float pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        RemoveEffectItemFly();
        lane.mesStartMove = false;
        lane.doneMoveLeftRight = true;
        jump.mesStartJump = false;
        jump.doneJumpHero = true;
        pushBack.mesStartBack = false;
        pushBack.doneBackHero = true;
        Modules.distanceEnemy = 2;
        Modules.statusGame = StatusGame.flyScene;
        SetAniAddBalloon();
        Camera?.UpdateDeltaPoint(new Vector3(0, 3, 0));
        var pool = Modules.poolOthers;
        if (pool != null && !pool.IsDestroyed) pool.GetComponent<HighItemsController>()?.ResetAllItems();
    }

    /// <summary>Every flight and the board end for the balloon; the magnet stays.</summary>
    void SetAniAddBalloon()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideBoardForFlight();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            TakeOff(WornModelNames.Cable);
        }
        if (Modules.useRocket)
        {
            Modules.useRocket = false;
            TakeOff(WornModelNames.Rocket);
        }
        Modules.useJumper = false;
        SetAniAfterFall();
        ResetDown(false, false);
        PlayBalloonUpClip();
    }

    partial void FlyBalloon()
    {
        jump.checkFalling = false;
        ResetCameraFollow();
        items.speedFlying = numSpeedAct * speedBalloonFly;
        if (body != null)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Interpolate = false;
        }
        items.mesFlyBalloon = true;
        var fog = HeightFog;
        if (fog != null) fog.Enabled = true;
        items.runTimeFlying = 0;
    }

    partial void RunFlyBalloon()
    {
        if (!items.mesFlyBalloon) return;
        var p = Transform.Position;
        float dt = World.Time.DeltaTime;
        Transform.Position = MoveTowards(p, new Vector3(p.X, balloonHeight, 0), items.speedFlying * dt);
        if (Transform.Position.Y >= balloonHeight)
        {
            if (!items.isFlying)
            {
                TerrainController.Current?.SetNewScene(-1);
                items.isFlying = true;
            }
            items.runTimeFlying += dt;
            if (items.runTimeFlying >= timeFlying) SetFallBalloon();
            return;
        }
        var camera = Camera;
        if (camera == null) return;
        var angles = camera.Transform.LocalEulerAngles;
        float pitch = angles.X > 180f ? angles.X - 360f : angles.X;
        camera.Transform.LocalEulerAngles = angles with { X = MathF.Max(0f, pitch - 70f * dt) };
    }

    public void SetFallBalloon()
    {
        RemoveSpeedSlow();
        jump.checkFalling = true;
        items.isFlying = false;
        items.mesFlyBalloon = false;
        SetRigibodyNormal();
        Camera?.ResetDeltaPoint();
    }

    partial void BalloonLanding(GameObject ground)
    {
        HandleOnTerrain();
        PlayBalloonDownClip();
        var balloon = Transform.Find(PickupTaking.CarriedBalloonName);
        if (balloon != null)
        {
            // The balloon stays where it came down and rides away with the course.
            balloon.SetParent(ground.Transform, keepWorld: true);
            items.landedBalloon = balloon.GameObject;
            CancelInvoke(nameof(DestroyBalloon));
            Invoke(nameof(DestroyBalloon), balloonLingerSeconds);
        }
        var fog = HeightFog;
        if (fog == null) return;
        fog.ResetValue();
        fog.Enabled = false;
    }

    public void DestroyBalloon()
    {
        var balloon = items.landedBalloon;
        items.landedBalloon = null;
        if (balloon != null && !balloon.IsDestroyed) PickupModelPool.Return(balloon);
    }

    /// <summary>The height fog effect, on the main camera with the follow camera.</summary>
    static ChangeHeightFog? HeightFog => Camera?.GetComponent<ChangeHeightFog>();
}
