using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// What a taken or bought item starts: the counting kinds are counted, the power-ups begin, the multiplier rises.
public sealed partial class HeroController : IPowerUpHero
{
    // Power-up icons in the resource list, in the order of the timer panels' kinds.
    const int iconHoverboard = 0, iconSneaker = 1, iconMagnet = 2, iconJetpack = 3, iconMultiplier = 4, iconHoverbike = 5;

    /// <summary>Seconds between the "+N" of a multiplier change and the new value on the multiplier label.</summary>
    const float multiplierLabelDelay = 0.3f;

    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        if (IsDisplayCopy) return;
        switch (codeItem)
        {
            case TypeItems.sneaker:
                if (!Modules.usePower)
                {
                    Wear(Modules.itemShoeLeft, WornModelNames.ShoeLeft);
                    Wear(Modules.itemShoeRight, WornModelNames.ShoeRight);
                }
                Modules.usePower = true;
                Modules.SetPanelShowItem(TypeItems.sneaker, Icon(iconSneaker));
                break;
            case TypeItems.magnet:
                if (!Modules.useMagnet) Wear(Modules.itemMagnet, WornModelNames.Magnet);
                Modules.useMagnet = true;
                Modules.SetPanelShowItem(TypeItems.magnet, Icon(iconMagnet));
                SetAniAddMagnet();
                break;
            case TypeItems.jetpack:
                if (!Modules.useRocket) Wear(Modules.itemRocket, WornModelNames.Rocket);
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useRocket = true;
                Modules.SetPanelShowItem(TypeItems.jetpack, Icon(iconJetpack));
                CreateEffectItemFly(1f);
                SetAniAddRocket();
                JumpHero();
                break;
            case TypeItems.trampoline:
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useJumper = true;
                CreateEffectItemFly(0.75f);
                SetAniAddJumper();
                JumpHero();
                break;
            case TypeItems.hoverbike:
                if (!Modules.useCable) Wear(Modules.itemCable, WornModelNames.Cable);
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                Modules.useCable = true;
                Modules.SetPanelShowItem(TypeItems.hoverbike, Icon(iconHoverbike));
                CreateEffectItemFly(1f);
                SetAniAddCable();
                JumpHero();
                break;
            case TypeItems.xpoint:
                if (!Modules.useXPoint)
                {
                    Modules.numberXpoint = Modules.xPointPlayer;
                    Modules.xPointPlayer += Modules.numberXpoint;
                    ShowMultiplierRise(Modules.numberXpoint);
                }
                Modules.useXPoint = true;
                Modules.SetPanelShowItem(TypeItems.xpoint, Icon(iconMultiplier));
                break;
            case TypeItems.scoreBooster when useBuy:
                Modules.xPointPlayer += 1;
                ShowMultiplierRise(1);
                break;
            case TypeItems.balloon or TypeItems.roadBonus or TypeItems.boxBonus or TypeItems.missions
                or TypeItems.challenge:
                RunEpisodeItem(codeItem, pointXItems);
                break;
            case TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner:
                // Markers: the pickup itself did what they mean.
                break;
            default:
                if (!PickupRewards.Apply(codeItem)) PowerUpReports.Once(codeItem, "is no item the hero knows; nothing starts");
                break;
        }
    }

    /// <summary>The "+N" rises now; the label shows the new multiplier once it has risen.</summary>
    void ShowMultiplierRise(int added)
    {
        var holder = Modules.containEffectAddPoint;
        if (holder != null) Modules.ShowPanelEffectAddPoint(added, System.Numerics.Vector3.Zero, holder, multiplierLabelDelay);
        CancelInvoke(nameof(UpdateXPoint));
        Invoke(nameof(UpdateXPoint), multiplierLabelDelay);
    }

    void UpdateXPoint() => Modules.ShowMultiplier();

    /// <summary>Takes back what the multiplier power-up added; a score booster used meanwhile stays.</summary>
    public void RemoveXPointItem()
    {
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer -= Modules.numberXpoint;
            Modules.ShowMultiplier();
        }
        Modules.useXPoint = false;
    }

    public void RemovePowerItem()
    {
        Modules.usePower = false;
        TakeOff(WornModelNames.ShoeLeft);
        TakeOff(WornModelNames.ShoeRight);
    }

    public void RemoveMagnetItem(bool setAni)
    {
        Modules.useMagnet = false;
        TakeOff(WornModelNames.Magnet);
        if (!setAni) return;
        SetRunKind(typeAniRun switch
        {
            TypeAniRun.runMagnet => TypeAniRun.runNormal,
            TypeAniRun.runSkisMagnet => TypeAniRun.runSkis,
            TypeAniRun.runRocketMagnet => TypeAniRun.runRocket,
            TypeAniRun.runCableMagnet => TypeAniRun.runCable,
            _ => typeAniRun,
        });
    }

    /// <summary>Every power-up model comes off and the multiplier's addition is taken back (a revive, a new hero).</summary>
    public void ResetItemUse()
    {
        foreach (var name in WornModelNames.All) TakeOff(name);
        items.skisNow = null;
        items.skisHide = null;
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer -= Modules.numberXpoint;
            Modules.ShowMultiplier();
        }
    }

    /// <summary>The magnet variant of the running mode; a roll ends.</summary>
    void SetAniAddMagnet()
    {
        SetRunKind(typeAniRun switch
        {
            TypeAniRun.runNormal => TypeAniRun.runMagnet,
            TypeAniRun.runSkis => TypeAniRun.runSkisMagnet,
            TypeAniRun.runRocket => TypeAniRun.runRocketMagnet,
            TypeAniRun.runCable => TypeAniRun.runCableMagnet,
            _ => typeAniRun,
        });
    }

    /// <summary>
    /// Changes the running mode and ends a roll. The new running clip plays at once when the hero is running or was
    /// rolling; in a jump or fall it plays at the landing.
    /// </summary>
    void SetRunKind(TypeAniRun next)
    {
        bool rolling = IsRolling;
        bool changed = next != typeAniRun;
        typeAniRun = next;
        ResetDown(false, false);
        if (rolling || changed && CheckAniRunBasic()) PlayRunClip();
    }
}
