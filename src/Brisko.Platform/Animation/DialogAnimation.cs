using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// The game's standard dialog animation: "Closed" (hidden) -> trigger "TriOpen" -> "Open" (pops in) -> trigger
/// "TriClose" -> "Closing" (shrinks away) -> at its end back to "Closed". A dialog that is asked to open again while
/// it closes opens from where it is. Dialogs animate on unscaled time, so they work in the pause box.
/// </summary>
public static class DialogAnimation
{
    public const string ClosedState = "Closed", OpenState = "Open", ClosingState = "Closing";
    public const string OpenTrigger = "TriOpen", CloseTrigger = "TriClose";

    /// <summary>
    /// A dialog controller animating the scale of the object at <paramref name="panelPath"/> (the dialog itself by
    /// default) and, when <paramref name="setAlpha"/> is given, its opacity. <paramref name="closedMethod"/> is called
    /// on the dialog's components when the close has finished (typically to switch the dialog off).
    /// </summary>
    public static AnimatorController CreateController(string name = "Dialog", string panelPath = "",
        Action<GameObject, float>? setAlpha = null, float openSeconds = 0.25f, float closeSeconds = 0.2f,
        string? closedMethod = null)
    {
        var hidden = new AnimationClip(name + "Closed", WrapMode.Once)
            .AnimateScale(panelPath, Interpolation.Step, (0f, Vector3.Zero));
        var open = new AnimationClip(name + "Open", WrapMode.Once)
            .AnimateScale(panelPath, Interpolation.Smooth,
                (0f, new Vector3(0.6f)), (openSeconds * 0.7f, new Vector3(1.06f)), (openSeconds, Vector3.One));
        var closing = new AnimationClip(name + "Closing", WrapMode.Once)
            .AnimateScale(panelPath, Interpolation.Smooth, (0f, Vector3.One), (closeSeconds, new Vector3(0.6f)));
        if (setAlpha != null)
        {
            hidden.AnimateValue(panelPath, setAlpha, Interpolation.Step, (0f, 0f));
            open.AnimateValue(panelPath, setAlpha, Interpolation.Smooth, (0f, 0f), (openSeconds * 0.6f, 1f));
            closing.AnimateValue(panelPath, setAlpha, Interpolation.Smooth, (0f, 1f), (closeSeconds, 0f));
        }

        var controller = new AnimatorController(name);
        controller.AddState(ClosedState, hidden).OnTrigger(OpenTrigger, OpenState);
        controller.AddState(OpenState, open).OnTrigger(CloseTrigger, ClosingState);
        var closingState = controller.AddState(ClosingState, closing)
            .OnTrigger(OpenTrigger, OpenState)
            .AtEnd(ClosedState);
        if (closedMethod != null) closingState.AtEndCall(closedMethod);
        return controller;
    }

    /// <summary>Adds an animator running the dialog controller, on unscaled time, to <paramref name="dialog"/>.</summary>
    public static Animator AddTo(GameObject dialog, AnimatorController controller)
    {
        var animator = dialog.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
        return animator;
    }
}
