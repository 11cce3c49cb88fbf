/*
 * Chooses the hero's clip for each action from the running mode in typeAniRun, and answers which
 * actions may start now. The Play methods and SetAniFalling map that mode, or a power-up flag, to
 * a clip and a kind and hand both to CallAniNew, which starts the clip and stores the kind in
 * mesAniRunNow. Some gates at the end read that stored kind, others only the power-up flags in
 * Modules. Code that changes the running mode must therefore set typeAniRun before it asks for a
 * clip.
 */
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

// Which clip each action plays, at which speed, and the gates that read the kind of the clip playing now.
public sealed partial class HeroController
{
    bool IsClipPlaying => aniHero != null && aniHero.IsPlaying;

    /// <summary>
    /// The run player: plays a clip at <see cref="numSpeedAni"/> × speedMore + speedAdd (capped unless maxSpeed is -1)
    /// and records its kind. A missing clip changes nothing.
    /// </summary>
    void CallAniNew(AnimationClip? clip, TypeAniRun typeAni, bool loopAni, float speedMore, float speedAdd, float maxSpeed)
    {
        // Leaving before the kind is stored keeps mesAniRunNow in step with the clip that is
        // really on the hero, so the gates don't react to an action that showed nothing.
        if (aniHero == null || clip == null) return;
        mesAniRunNow = typeAni;
        // With numSpeedAni 1.2, speedMore 0.75 and speedAdd 0 the clip plays at 0.9.
        ClipCalls.Restart(aniHero, clip, ClipCalls.Speed(numSpeedAni, speedMore, speedAdd, maxSpeed), loopAni);
    }

    /// <summary>The display player of the pages: plays a clip at a given speed and returns how long it lasts.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni, bool loopAni = true)
    {
        // The kind is not recorded on this path, so the gates still see the last run clip; 0 tells
        // the caller there is nothing to wait for.
        if (aniHero == null || clip == null) return 0;
        return ClipCalls.PlayShown(aniHero, clip, speedAni, loopAni);
    }

    /// <summary>
    /// An empty family gives null without touching World.Random, and CallAniNew then leaves the
    /// current clip running. The upper bound is excluded, so Count is a valid limit.
    /// </summary>
    AnimationClip? Draw(List<AnimationClip> family) =>
        family.Count == 0 ? null : family[World.Random.Range(0, family.Count)];

    void PlayRunClip()
    {
        var clip = typeAniRun switch
        {
            TypeAniRun.runNormal => aniRunNormal,
            TypeAniRun.runMagnet => aniRunMagnet,
            TypeAniRun.runSkis => aniRunSkis,
            TypeAniRun.runSkisMagnet => aniRunSkisMagnet,
            TypeAniRun.runRocket => aniRunRocket,
            TypeAniRun.runRocketMagnet => aniRunRocketMagnet,
            TypeAniRun.runCable => aniRunCable,
            TypeAniRun.runCableMagnet => aniRunCableMagnet,
            TypeAniRun.runJumper => aniRunJumper,
            _ => null,
        };
        // The kind stored is the running mode itself, which is what makes CheckAniRunBasic true
        // again after another action. Only here is moreSpeedAni added, with maxSpeedAni as the
        // cap.
        CallAniNew(clip, typeAniRun, true, 1, Modules.moreSpeedAni, Modules.maxSpeedAni);
    }

    /// <summary>
    /// A mode without an arm, such as runJumper, yields a null clip: the current clip and its kind
    /// stay. The cable modes draw from a family, the others have one clip per side.
    /// </summary>
    void PlayLaneChangeClip(bool left)
    {
        (AnimationClip? clip, TypeAniRun kind) = (typeAniRun, left) switch
        {
            (TypeAniRun.runNormal, true) => (aniLeftNormal, TypeAniRun.moveNormalLeft),
            (TypeAniRun.runNormal, false) => (aniRightNormal, TypeAniRun.moveNormalRight),
            (TypeAniRun.runMagnet, true) => (aniLeftMagnet, TypeAniRun.moveMagnetLeft),
            (TypeAniRun.runMagnet, false) => (aniRightMagnet, TypeAniRun.moveMagnetRight),
            (TypeAniRun.runSkis, true) => (aniLeftSkis, TypeAniRun.moveSkisLeft),
            (TypeAniRun.runSkis, false) => (aniRightSkis, TypeAniRun.moveSkisRight),
            (TypeAniRun.runSkisMagnet, true) => (aniLeftSkisMagnet, TypeAniRun.moveSkisMagnetLeft),
            (TypeAniRun.runSkisMagnet, false) => (aniRightSkisMagnet, TypeAniRun.moveSkisMagnetRight),
            (TypeAniRun.runRocket, true) => (aniLeftRocket, TypeAniRun.moveRocketLeft),
            (TypeAniRun.runRocket, false) => (aniRightRocket, TypeAniRun.moveRocketRight),
            (TypeAniRun.runRocketMagnet, true) => (aniLeftRocketMagnet, TypeAniRun.moveRocketMagnetLeft),
            (TypeAniRun.runRocketMagnet, false) => (aniRightRocketMagnet, TypeAniRun.moveRocketMagnetRight),
            (TypeAniRun.runCable, true) => (Draw(aniLeftCable), TypeAniRun.moveCableLeft),
            (TypeAniRun.runCable, false) => (Draw(aniRightCable), TypeAniRun.moveCableRight),
            (TypeAniRun.runCableMagnet, true) => (Draw(aniLeftCableMagnet), TypeAniRun.moveCableMagnetLeft),
            (TypeAniRun.runCableMagnet, false) => (Draw(aniRightCableMagnet), TypeAniRun.moveCableMagnetRight),
            _ => (null, TypeAniRun.none),
        };
        CallAniNew(clip, kind, false, 0.75f, 0, -1);
    }

    /// <summary>
    /// With power the normal and magnet jumps loop at 2, while the board jumps keep 1.75 and play
    /// once. Rocket, cable and jumper modes have no jump family.
    /// </summary>
    void PlayJumpClip()
    {
        bool power = Modules.usePower;
        (List<AnimationClip>? family, TypeAniRun kind, bool loop, float speedMore) = (typeAniRun, power) switch
        {
            (TypeAniRun.runNormal, false) => (aniJumpNormal, TypeAniRun.jumpNormal, false, 1.75f),
            (TypeAniRun.runNormal, true) => (aniJumpPower, TypeAniRun.jumpPower, true, 2f),
            (TypeAniRun.runMagnet, false) => (aniJumpMagnet, TypeAniRun.jumpMagnet, false, 1.75f),
            (TypeAniRun.runMagnet, true) => (aniJumpMagnetPower, TypeAniRun.jumpMagnetPower, true, 2f),
            (TypeAniRun.runSkis, false) => (aniJumpSkis, TypeAniRun.jumpSkis, false, 1.75f),
            (TypeAniRun.runSkis, true) => (aniJumpSkisPower, TypeAniRun.jumpSkisPower, false, 1.75f),
            (TypeAniRun.runSkisMagnet, false) => (aniJumpSkisMagnet, TypeAniRun.jumpSkisMagnet, false, 1.75f),
            (TypeAniRun.runSkisMagnet, true) => (aniJumpSkisMagnetPower, TypeAniRun.jumpSkisMagnetPower, false, 1.75f),
            _ => (null, TypeAniRun.none, false, 0f),
        };
        // The null test guards Draw, which reads Count; an empty family is handled further down.
        if (family != null) CallAniNew(Draw(family), kind, loop, speedMore, 0, -1);
    }

    void PlayRollClip()
    {
        (List<AnimationClip>? family, TypeAniRun kind) = typeAniRun switch
        {
            TypeAniRun.runNormal => (aniDownNormal, TypeAniRun.downNormal),
            TypeAniRun.runMagnet => (aniDownMagnet, TypeAniRun.downMagnet),
            TypeAniRun.runSkis => (aniDownSkis, TypeAniRun.downSkis),
            TypeAniRun.runSkisMagnet => (aniDownSkisMagnet, TypeAniRun.downSkisMagnet),
            _ => ((List<AnimationClip>?)null, TypeAniRun.none),
        };
        // Modes without a roll family keep their current clip, as with the jump.
        if (family != null) CallAniNew(Draw(family), kind, false, 1, 0, -1);
    }

    /// <summary>The hero leaves the ground: the fall clip of its running mode, and the fall state in every case.</summary>
    public void SetAniFalling()
    {
        (AnimationClip? clip, TypeAniRun kind) = typeAniRun switch
        {
            TypeAniRun.runNormal => (aniFallNormal, TypeAniRun.fallNormal),
            TypeAniRun.runMagnet => (aniFallMagnet, TypeAniRun.fallMagnet),
            TypeAniRun.runSkis => (aniFallSkis, TypeAniRun.fallSkis),
            TypeAniRun.runSkisMagnet => (aniFallSkisMagnet, TypeAniRun.fallSkisMagnet),
            _ => (null, TypeAniRun.none),
        };
        CallAniNew(clip, kind, false, 1, 0, -1);
        // Set even when no fall clip was found. In rocket mode, for example, the state becomes
        // fall while mesAniRunNow keeps its earlier kind, so the two can differ.
        statusHero = StatusHero.fall;
    }

    void PlayLookBackClip()
    {
        // The upper bound is excluded, so the draw is 0 or 1 and each side is possible.
        bool left = World.Random.Range(0, 2) == 0;
        CallAniNew(left ? aniSideLeft : aniSideRight, left ? TypeAniRun.seeSideLeft : TypeAniRun.seeSideRight,
            false, 1, 0, -1);
    }

    /// <summary>
    /// The magnet variant follows the useMagnet flag, not typeAniRun as the other clips do.
    /// </summary>
    void PlayWallRideClip(bool left)
    {
        bool magnet = Modules.useMagnet;
        if (left)
            CallAniNew(magnet ? aniLeftSkisWallMagnet : aniLeftSkisWall,
                magnet ? TypeAniRun.wallLeftSkisMagnet : TypeAniRun.wallLeftSkis, false, 1, 0, -1);
        else
            CallAniNew(magnet ? aniRightSkisWallMagnet : aniRightSkisWall,
                magnet ? TypeAniRun.wallRightSkisMagnet : TypeAniRun.wallRightSkis, false, 1, 0, -1);
    }

    void PlayCrashClip(TypeFalling typeDie)
    {
        switch (typeDie)
        {
            case TypeFalling.front: CallAniNew(aniDieFront, TypeAniRun.dieFront, false, 1, 0, -1); break;
            case TypeFalling.back: CallAniNew(aniDieBack, TypeAniRun.dieBack, false, 1, 0, -1); break;
            case TypeFalling.backScene: CallAniNew(aniDieBackScene, TypeAniRun.dieBackScene, false, 1, 0, -1); break;
            // Any other way of falling ends here, so a new TypeFalling value shows the catch clip
            // until it gets its own case.
            default: CallAniNew(aniDieCatch, TypeAniRun.dieCatch, false, 1, 0, -1); break;
        }
    }

    /// <summary>
    /// The cap of 1 keeps the idle from speeding up with the run: at numSpeedAni 1.4 it still plays
    /// at 1.
    /// </summary>
    void PlayStopIdleClip() => CallAniNew(aniIdleMenu, TypeAniRun.idleMenu, true, 1, 0, 1);

    /// <summary>Calling the hoverboard (the power-up start uses it).</summary>
    public void PlayCallSkisClip() => CallAniNew(aniCallSkis, TypeAniRun.callSkis, false, 1, 0, -1);

    /// <summary>
    /// SetAniAddBalloon calls this last, so that the take-off clip replaces whatever its earlier
    /// steps started.
    /// </summary>
    public void PlayBalloonUpClip() => CallAniNew(aniMoveUp, TypeAniRun.balloonUp, false, 1, 0, -1);

    public void PlayBalloonDriverClip() =>
        CallAniNew(aniDriver, TypeAniRun.balloonDriver, true, 1, 0, Modules.maxSpeedAni);

    public void PlayBalloonDownClip() => CallAniNew(aniMoveDown, TypeAniRun.balloonDown, false, 1, 0, -1);

    /// <summary>
    /// SetAniAddBonus sets typeAniRun to runNormal first, so the fall that follows picks the normal
    /// clip.
    /// </summary>
    public void PlayBonusRoadClip() => CallAniNew(aniRunBonus, TypeAniRun.runBonus, false, 1, 0, -1);

    // ---- gates on the kind playing now ----
    static bool IsJumpKind(TypeAniRun k) => k is >= TypeAniRun.jumpNormal and <= TypeAniRun.jumpSkisMagnetPower;
    /// <summary>
    /// These range tests rely on the declaration order of TypeAniRun; a kind added or moved inside
    /// a range changes the gates.
    /// </summary>
    static bool IsFallKind(TypeAniRun k) => k is >= TypeAniRun.fallNormal and <= TypeAniRun.fallJumper;
    static bool IsRunKind(TypeAniRun k) => k is >= TypeAniRun.runNormal and <= TypeAniRun.runJumper;

    bool CheckAniRunBasic() => IsRunKind(mesAniRunNow);

    /// <summary>
    /// Goes by the kind last started, not by whether its clip is still playing.
    /// </summary>
    bool CheckAniAllowReturnRun() => !IsJumpKind(mesAniRunNow) && !IsFallKind(mesAniRunNow);

    /// <summary>
    /// A fall kind does not block a jump here, only a jump kind does.
    /// </summary>
    bool CheckAniAllowJump() =>
        !IsJumpKind(mesAniRunNow) && !Modules.useRocket && !Modules.useJumper && !Modules.useCable;

    /// <summary>
    /// No kind is tested, so a roll may be asked for in the middle of a jump.
    /// </summary>
    bool CheckAniAllowDown() => !Modules.useRocket && !Modules.useJumper && !Modules.useCable;

    public bool CheckAniAllowSkis() =>
        !Modules.useSkis && !Modules.useRocket && !Modules.useJumper && !Modules.useCable;
}
