using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The small animations of the main screen's interface.</summary>
public static class MainScreenAnimations
{
    static AnimatorController? pulse, rise, wiggle;

    /// <summary>The trigger of <see cref="AddWiggle"/>.</summary>
    public const string WiggleTrigger = "TriPlay";

    /// <summary>
    /// A quick bounce of an icon, on <see cref="WiggleTrigger"/>, then still again: a counter saying hello now and then.
    /// Returns the animator to fire it on.
    /// </summary>
    public static Animator AddWiggle(GameObject target)
    {
        wiggle ??= Wiggle();
        var animator = target.AddComponent<Animator>();
        animator.Controller = wiggle;
        return animator;
    }

    static AnimatorController Wiggle()
    {
        var still = new AnimationClip("IconStill", WrapMode.Once).AnimateScale("", Interpolation.Step, (0f, Vector3.One));
        var bounce = new AnimationClip("IconBounce", WrapMode.Once, 0.45f).AnimateScale("", Interpolation.Smooth,
            (0f, Vector3.One), (0.12f, new Vector3(1.3f)), (0.28f, new Vector3(0.92f)), (0.45f, Vector3.One));
        var controller = new AnimatorController("Wiggle");
        controller.AddState("Still", still).OnTrigger(WiggleTrigger, "Bounce");
        controller.AddState("Bounce", bounce).AtEnd("Still");
        return controller;
    }

    /// <summary>A slow beat that draws the eye to the play prompt.</summary>
    public static void AddPulse(GameObject target) => Loop(target, pulse ??= Single("Pulse",
        new AnimationClip("TapPulse", WrapMode.Loop, 1.2f).AnimateScale("", Interpolation.Smooth,
            (0f, Vector3.One), (0.6f, new Vector3(1.07f)), (1.2f, Vector3.One))));

    /// <summary>
    /// A "+N" pops in, rises and fades within its short life. The child at <paramref name="moverPath"/> moves, so the
    /// copy itself stays where it was placed.
    /// </summary>
    public static void AddRise(GameObject target, string moverPath) => Loop(target, rise ??= Single("Rise",
        new AnimationClip("RiseFade", WrapMode.Once, 0.3f)
            .AnimateScale(moverPath, Interpolation.Smooth,
                (0f, new Vector3(0.5f)), (0.08f, new Vector3(1.25f)), (0.3f, Vector3.One))
            .AnimatePosition(moverPath, Interpolation.Smooth, (0f, Vector3.Zero), (0.3f, new Vector3(0, 90, 0)))
            .AnimateValue("", SetGroupAlpha, Interpolation.Linear, (0f, 1f), (0.18f, 1f), (0.3f, 0f))));

    static AnimatorController Single(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(name, clip);
        return controller;
    }

    static void Loop(GameObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
    }

    static void SetGroupAlpha(GameObject target, float alpha)
    {
        var group = target.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = alpha;
    }
}
