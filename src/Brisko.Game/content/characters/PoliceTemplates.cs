using Brisko.Game.Hero;
using Brisko.Platform;
using static Brisko.Game.Content.BodyPoses;
using static Brisko.Game.Content.CharacterBones;

namespace Brisko.Game.Content;

/// <summary>Templates of the chaser and of the parked police car; build them under a holder that is switched off.</summary>
public static class PoliceTemplates
{
    // The chaser plays its clips at speed 1 (numEditSpeed), so the lengths are real seconds: a grown-up's
    // longer, slower stride, a quick hop and a short stumble.
    static readonly AnimationClip Run = ClipMaker.Make("policeRun", 0.72f, true, t => BodyPoses.Run(t, 0.9f), 24);
    static readonly AnimationClip Jump = ClipMaker.Keys("policeJump", 0.8f, false,
        (0f, JumpCrouch()), (0.2f, JumpTuck()), (0.65f, JumpTuck()), (1f, JumpLanding()));
    static readonly AnimationClip Fall = ClipMaker.Make("policeFall", 0.6f, false, Falling);
    /// <summary>Out of breath after the hero's crash, hands on the knees.</summary>
    static readonly AnimationClip Stan = ClipMaker.Keys("policeStan", 1.6f, false,
        (0f, BodyPoses.Run(0)), (0.3f, Panting(0)), (0.6f, Panting(1)), (1f, Panting(0)));
    /// <summary>The catch: a lunge with both arms.</summary>
    static readonly AnimationClip Attack = ClipMaker.Keys("policeAttack", 1.2f, false,
        (0f, BodyPoses.Run(0)), (0.3f, Lunge()), (0.7f, Lunge().Add(Spine, 10f)), (1f, Stand()));
    static readonly AnimationClip IdleStart = ClipMaker.Make("policeIdle", 3.2f, true, t => Idle(t)
        .Both(ArmUpperL, ArmUpperR, 12f, 0, -22f).Both(ArmLowerL, ArmLowerR, -85f, -30f), 24);

    public static GameObject BuildChaser(Transform? parent)
    {
        var root = new GameObject("PoliceChaser", parent);
        var model = CharacterBodyBuilder.Build(PoliceModels.Officer, root.Transform);
        var player = model.AddComponent<ClipPlayer>();
        foreach (var clip in new[] { Run, Jump, Fall, Stan, Attack, IdleStart }) player.AddClip(clip);
        var chaser = root.AddComponent<EnemyController>();
        chaser.aniEnemy = player;
        chaser.aniRun = Run;
        chaser.aniJump = Jump;
        chaser.aniFall = Fall;
        chaser.aniStan = Stan;
        chaser.aniAttack = Attack;
        chaser.aniIdleStart = IdleStart;
        chaser.numEditSpeed = 1f;
        return root;
    }

    public static GameObject BuildPoliceCar(Transform? parent) => PoliceModels.BuildCar(parent);

    static Pose Panting(float breath)
    {
        var p = Stand().Set(Spine, 40f + 5f * breath).Set(Head, -25f)
            .Both(ArmUpperL, ArmUpperR, -45f, 0, -5f).Both(ArmLowerL, ArmLowerR, -20f)
            .Both(LegUpperL, LegUpperR, -25f).Both(LegLowerL, LegLowerR, 35f);
        p.Offset.Y = -0.3f;
        return p;
    }

    static Pose Lunge()
    {
        var p = Stand().Set(Spine, 30f).Set(Head, -20f)
            .Both(ArmUpperL, ArmUpperR, -95f, 0, -10f).Both(ArmLowerL, ArmLowerR, -10f)
            .Set(LegUpperL, -50f).Set(LegLowerL, 40f).Set(LegUpperR, 30f).Set(LegLowerR, 20f);
        p.Offset = new(0, -0.2f, 0.8f);
        return p;
    }
}
