using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// The three flights (jetpack, hoverbike, trampoline): which one ends another, the lane snap at take-off, the speed
// and width of a flying hero, and the end of each at the top of its climb.
public sealed partial class HeroController
{
    /// <summary>Puts the hero in the lane nearest <paramref name="x"/> and makes that its remembered point.</summary>
    public void SetLaneFollowItem(float x)
    {
        int r = (int)MathF.Round(x, MidpointRounding.ToEven);
        int snapped = r < -1 ? -1 : r > 1 ? 1 : 0;
        lane.numberLaneOld = lane.numberLaneNew = snapped;
        Transform.Position = LanePoint(snapped, Transform.Position.Y);
        lane.oldPointBefore = Transform.Position;
    }

    /// <summary>
    /// A flying hero: the course runs <see cref="Modules.speedAddUseRocket"/> × <paramref name="k"/> as fast, the speed
    /// streaks show, and the collider is twice as wide so the trail's coins are easy to take.
    /// </summary>
    public void CreateEffectItemFly(float k)
    {
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * k;
        Modules.parSpeedFly?.Play();
        SetColliderWidth(originScaleX * 2f);
    }

    public void RemoveEffectItemFly()
    {
        Modules.speedAddMoreUse = 1;
        Modules.parSpeedFly?.Stop();
        SetColliderWidth(originScaleX);
    }

    void SetColliderWidth(float x)
    {
        if (myCollider == null) return;
        var t = myCollider.Transform;
        t.LocalScale = t.LocalScale with { X = x };
    }

    /// <summary>Closes every timer panel of <paramref name="code"/>; each ends its power-up as it goes.</summary>
    public void RemoveProgress(TypeItems code) => TimerPanels.Remove(code);

    /// <summary>The board is put away for a flight; its timer waits and it comes back when the hero rides again.</summary>
    void HideBoardForFlight() => items.skisHide = Modules.HideModelUseItem(Transform, WornModelNames.Skis);

    /// <summary>The jetpack takes over from the hoverbike and the trampoline.</summary>
    void SetAniAddRocket()
    {
        RemoveProgress(TypeItems.hoverbike);
        HideBoardForFlight();
        if (Modules.useCable)
        {
            Modules.useCable = false;
            TakeOff(WornModelNames.Cable);
        }
        Modules.useJumper = false;
        typeAniRun = Modules.useMagnet ? TypeAniRun.runRocketMagnet : TypeAniRun.runRocket;
        PlayRunClip();
    }

    /// <summary>The hoverbike takes over from the jetpack and the trampoline.</summary>
    void SetAniAddCable()
    {
        RemoveProgress(TypeItems.jetpack);
        HideBoardForFlight();
        if (Modules.useRocket)
        {
            Modules.useRocket = false;
            TakeOff(WornModelNames.Rocket);
        }
        Modules.useJumper = false;
        typeAniRun = Modules.useMagnet ? TypeAniRun.runCableMagnet : TypeAniRun.runCable;
        PlayRunClip();
    }

    /// <summary>
    /// The trampoline ends a jetpack or hoverbike flight by its own end: flag, model and speed go, so nothing of the
    /// other flight outlives it (a jetpack left on would let the hero ignore obstacles until its next jump).
    /// </summary>
    void SetAniAddJumper()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideBoardForFlight();
        if (Modules.useCable) RemoveCableItem(false);
        if (Modules.useRocket) RemoveRocketItem(false);
        typeAniRun = TypeAniRun.runJumper;
        ResetDown(false, false);
        PlayRunClip();
    }

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        TakeOff(WornModelNames.Rocket);
        EndFlight(setAni);
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        TakeOff(WornModelNames.Cable);
        EndFlight(setAni);
    }

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        EndFlight(setAni);
    }

    void EndFlight(bool setAni)
    {
        if (setAni)
        {
            SetAniRemoveJumperRocketCable();
            SetAniAfterFall();
        }
        RemoveEffectItemFly();
    }

    /// <summary>The fall clip of the flight that ends.</summary>
    void SetAniRemoveJumperRocketCable()
    {
        switch (typeAniRun)
        {
            case TypeAniRun.runRocket or TypeAniRun.runRocketMagnet when aniFallRocket != null:
                CallAniNew(aniFallRocket, TypeAniRun.fallRocket, false, 1, 0, -1);
                break;
            case TypeAniRun.runJumper when aniFallJumper != null:
                CallAniNew(aniFallJumper, TypeAniRun.fallJumper, false, 1, 0, -1);
                break;
            case TypeAniRun.runCable or TypeAniRun.runCableMagnet when aniFallCable != null:
                CallAniNew(aniFallCable, TypeAniRun.fallCable, false, 1, 0, -1);
                break;
        }
    }

    /// <summary>The running mode of the power-ups that remain after a flight.</summary>
    public void SetAniAfterFall()
    {
        typeAniRun = (Modules.useSkis, Modules.useMagnet) switch
        {
            (true, true) => TypeAniRun.runSkisMagnet,
            (true, false) => TypeAniRun.runSkis,
            (false, true) => TypeAniRun.runMagnet,
            _ => TypeAniRun.runNormal,
        };
    }
}
