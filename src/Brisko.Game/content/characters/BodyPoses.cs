using static Brisko.Game.Content.CharacterBones;

namespace Brisko.Game.Content;

/// <summary>The poses the clips are made of: gaits as functions of their phase, and still key poses.</summary>
public static class BodyPoses
{
    const float Tau = MathF.PI * 2f;

    static float Sin(float turns) => MathF.Sin(turns * Tau);

    static float Cos(float turns) => MathF.Cos(turns * Tau);

    /// <summary>A running stride; <paramref name="phase"/> 0..1 is one full cycle (two steps).</summary>
    public static Pose Run(float phase, float stride = 1f)
    {
        var p = new Pose();
        foreach (var (side, upper, lower, foot, armUpper, armLower, sign) in new[]
                 {
                     (0f, LegUpperL, LegLowerL, FootL, ArmUpperL, ArmLowerL, -1f),
                     (0.5f, LegUpperR, LegLowerR, FootR, ArmUpperR, ArmLowerR, 1f),
                 })
        {
            float a = phase + side;
            float thigh = 42f * stride * Sin(a);
            // The knee folds most while the leg swings forward under the body.
            float knee = 15f + 75f * stride * MathF.Max(0f, -Cos(a - 0.064f));
            p.Set(upper, thigh);
            p.Set(lower, knee);
            p.Set(foot, -10f + 25f * MathF.Max(0f, Sin(a)));
            // Arms swing against the legs of their own side.
            p.Set(armUpper, -38f * stride * Sin(a), 0, sign * 9f);
            p.Set(armLower, -75f - 15f * Sin(a));
        }
        p.Set(Spine, 12f * stride, 6f * Sin(phase));
        p.Set(Chest, 4f, 8f * Sin(phase));
        p.Set(Head, -8f);
        p.Offset.Y = 0.12f * stride * MathF.Abs(Cos(phase)) - 0.04f;
        return p;
    }

    /// <summary>Riding a hoverboard: knees bent, arms out, a gentle sway.</summary>
    public static Pose Board(float phase)
    {
        var p = new Pose()
            .Both(LegUpperL, LegUpperR, -28f, 0, 6f)
            .Both(LegLowerL, LegLowerR, 48f)
            .Both(FootL, FootR, -20f)
            .Both(ArmUpperL, ArmUpperR, -10f, 0, -48f + 6f * Sin(phase))
            .Both(ArmLowerL, ArmLowerR, -25f)
            .Set(Spine, 16f)
            .Set(Head, -10f);
        p.Offset.Y = -0.22f + 0.04f * Sin(phase * 2f);
        p.BodyTurn.Z = 4f * Sin(phase);
        return p;
    }

    /// <summary>Flying with the jetpack: leaning into the flight, legs trailing.</summary>
    public static Pose Jetpack(float phase)
    {
        var p = new Pose()
            .Set(LegUpperL, 14f + 6f * Sin(phase)).Set(LegUpperR, 20f - 6f * Sin(phase))
            .Both(LegLowerL, LegLowerR, 30f)
            .Both(FootL, FootR, 25f)
            .Both(ArmUpperL, ArmUpperR, -25f, 0, -22f)
            .Both(ArmLowerL, ArmLowerR, -40f)
            .Set(Spine, 20f).Set(Head, -18f);
        p.Offset.Y = 0.1f * Sin(phase);
        return p;
    }

    /// <summary>Seated on the hoverbike, hands on the bars.</summary>
    public static Pose Hoverbike(float phase)
    {
        var p = new Pose()
            .Both(LegUpperL, LegUpperR, -82f, 0, 10f)
            .Both(LegLowerL, LegLowerR, 95f)
            .Both(ArmUpperL, ArmUpperR, -62f, 0, -12f)
            .Both(ArmLowerL, ArmLowerR, -30f)
            .Set(Spine, 22f).Set(Chest, 6f).Set(Head, -20f);
        p.Offset.Y = -0.75f + 0.04f * Sin(phase * 2f);
        return p;
    }

    /// <summary>High on a trampoline bounce: arms and legs spread wide.</summary>
    public static Pose Spread(float phase)
    {
        return new Pose()
            .Both(LegUpperL, LegUpperR, -10f, 0, 24f + 6f * Sin(phase))
            .Both(LegLowerL, LegLowerR, 25f)
            .Both(ArmUpperL, ArmUpperR, -20f, 0, -130f + 12f * Sin(phase))
            .Both(ArmLowerL, ArmLowerR, -15f)
            .Set(Spine, -6f).Set(Head, -12f);
    }

    /// <summary>The right arm held up in front, carrying the magnet.</summary>
    public static Pose WithMagnet(this Pose pose)
    {
        var p = pose.Copy();
        p.Set(ArmUpperR, -95f, 0, 10f).Set(ArmLowerR, -25f).Set(HandR, 0, 0, 0);
        return p;
    }

    /// <summary>A lean into a lane change: <paramref name="side"/> -1 left, 1 right, <paramref name="amount"/> 0..1.</summary>
    public static Pose Leaning(this Pose pose, int side, float amount, float degrees = 16f)
    {
        var p = pose.Copy();
        p.BodyTurn.Z += -side * degrees * 0.6f * amount;
        p.Add(Spine, 0, side * 8f * amount, -side * degrees * amount);
        p.Add(Head, 0, side * 12f * amount, side * degrees * 0.5f * amount);
        return p;
    }

    public static Pose Stand() => new Pose()
        .Both(ArmUpperL, ArmUpperR, 0, 0, -8f)
        .Both(ArmLowerL, ArmLowerR, -10f);

    /// <summary>Gathering for a jump: crouched, arms swung back.</summary>
    public static Pose JumpCrouch() => new Pose
    {
        Offset = new(0, -0.35f, 0),
    }
        .Both(LegUpperL, LegUpperR, -50f).Both(LegLowerL, LegLowerR, 85f).Both(FootL, FootR, -30f)
        .Both(ArmUpperL, ArmUpperR, 45f, 0, -10f).Both(ArmLowerL, ArmLowerR, -30f)
        .Set(Spine, 28f).Set(Head, -15f);

    /// <summary>Knees up to the chest at the top of a jump.</summary>
    public static Pose JumpTuck() => new Pose()
        .Both(LegUpperL, LegUpperR, -95f, 0, 8f).Both(LegLowerL, LegLowerR, 115f).Both(FootL, FootR, 20f)
        .Both(ArmUpperL, ArmUpperR, -70f, 0, -25f).Both(ArmLowerL, ArmLowerR, -60f)
        .Set(Spine, 22f).Set(Head, -10f);

    /// <summary>A long scissor stride through the air.</summary>
    public static Pose JumpScissor() => new Pose()
        .Set(LegUpperL, -75f).Set(LegLowerL, 20f).Set(LegUpperR, 45f).Set(LegLowerR, 70f)
        .Set(ArmUpperL, 40f, 0, -30f).Set(ArmUpperR, -140f, 0, 15f)
        .Both(ArmLowerL, ArmLowerR, -20f)
        .Set(Spine, 8f).Set(Head, -12f);

    /// <summary>Reaching down for the ground: legs forward, arms out for balance.</summary>
    public static Pose JumpLanding() => new Pose()
        .Both(LegUpperL, LegUpperR, -35f, 0, 5f).Both(LegLowerL, LegLowerR, 40f).Both(FootL, FootR, -15f)
        .Both(ArmUpperL, ArmUpperR, -30f, 0, -55f).Both(ArmLowerL, ArmLowerR, -30f)
        .Set(Spine, 10f).Set(Head, -6f);

    /// <summary>Falling with nothing underfoot: arms thrown up, legs bent.</summary>
    public static Pose Falling(float phase) => new Pose()
        .Set(LegUpperL, -30f + 12f * Sin(phase)).Set(LegUpperR, -20f - 12f * Sin(phase))
        .Both(LegLowerL, LegLowerR, 55f)
        .Set(ArmUpperL, -150f + 20f * Sin(phase), 0, -35f).Set(ArmUpperR, -150f - 20f * Sin(phase), 0, 35f)
        .Both(ArmLowerL, ArmLowerR, -20f)
        .Set(Spine, -8f).Set(Head, -20f);

    /// <summary>Tucked into a ball for the forward roll.</summary>
    public static Pose RollBall() => new Pose()
        .Both(LegUpperL, LegUpperR, -120f, 0, 5f).Both(LegLowerL, LegLowerR, 140f).Both(FootL, FootR, 30f)
        .Both(ArmUpperL, ArmUpperR, -70f, 0, -10f).Both(ArmLowerL, ArmLowerR, -80f)
        .Set(Spine, 45f).Set(Chest, 15f).Set(Head, 35f);

    /// <summary>A low baseball slide, body leaning back, legs first.</summary>
    public static Pose Slide() => new Pose
    {
        Offset = new(0, -1.05f, 0),
        BodyTurn = new(-55f, 0, 0),
    }
        .Set(LegUpperL, -45f).Set(LegLowerL, 15f).Set(LegUpperR, -20f).Set(LegLowerR, 60f)
        .Set(ArmUpperL, 35f, 0, -40f).Set(ArmUpperR, -60f, 0, 30f).Both(ArmLowerL, ArmLowerR, -30f)
        .Set(Spine, 30f).Set(Head, 30f);

    /// <summary>Crouched low on the board, as a roll does on foot.</summary>
    public static Pose BoardCrouch() => new Pose
    {
        Offset = new(0, -0.95f, 0),
    }
        .Both(LegUpperL, LegUpperR, -95f, 0, 10f).Both(LegLowerL, LegLowerR, 130f).Both(FootL, FootR, -35f)
        .Both(ArmUpperL, ArmUpperR, -50f, 0, -30f).Both(ArmLowerL, ArmLowerR, -40f)
        .Set(Spine, 50f).Set(Head, -25f);

    /// <summary>Arms stretched overhead, holding on (the balloon's basket rope).</summary>
    public static Pose Hanging(float phase) => new Pose
    {
        BodyTurn = new(4f * Sin(phase), 0, 3f * Sin(phase * 0.5f)),
    }
        .Set(ArmUpperL, -175f, 0, -12f).Set(ArmUpperR, -175f, 0, 12f)
        .Both(ArmLowerL, ArmLowerR, -10f)
        .Set(LegUpperL, -15f + 10f * Sin(phase)).Set(LegUpperR, -15f - 10f * Sin(phase))
        .Both(LegLowerL, LegLowerR, 25f)
        .Set(Head, -25f);

    /// <summary>Standing at ease and breathing.</summary>
    public static Pose Idle(float phase)
    {
        var p = Stand();
        p.Add(Chest, -2f * Sin(phase));
        p.Add(Head, 3f * Sin(phase), 10f * Sin(phase * 0.5f));
        p.Add(ArmUpperL, 0, 0, -2f * Sin(phase)).Add(ArmUpperR, 0, 0, 2f * Sin(phase));
        p.Offset.X = 0.03f * Sin(phase * 0.5f);
        return p;
    }
}
