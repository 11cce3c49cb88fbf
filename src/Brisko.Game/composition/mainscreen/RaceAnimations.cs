using System.Numerics;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>The animations of a race's panels: the result on the opponent panel, and the result text over the box.</summary>
public static class RaceAnimations
{
    const string Idle = "Idle", Result = "Result", Shown = "Shown";

    static AnimatorController? opponent, winLose;

    /// <summary>
    /// The opponent panel: on "TriWin" or "TriLose" its message pops up and holds; at the end of that the panel's
    /// <see cref="RunEffectViewEnemy.HideEffect"/> puts up the result box. "TriClose" takes the message away.
    /// </summary>
    public static AnimatorController Opponent => opponent ??= BuildOpponent();

    /// <summary>The result text over the result box: plays "TextEffectWinLoseRun" when the box comes up.</summary>
    public static AnimatorController WinLose => winLose ??= BuildWinLose();

    static AnimatorController BuildOpponent()
    {
        var hidden = new AnimationClip("OpponentIdle", WrapMode.Once).AnimateScale("Message", Interpolation.Step, (0f, Vector3.Zero));
        var result = new AnimationClip("OpponentResult", WrapMode.Once)
            .AnimateScale("Message", Interpolation.Smooth, (0f, Vector3.Zero), (0.25f, new Vector3(1.25f)), (0.4f, Vector3.One),
                (2.2f, Vector3.One));
        var controller = new AnimatorController("OpponentPanel");
        controller.AddState(Idle, hidden)
            .OnTrigger(RunEffectViewEnemy.WinTrigger, Result)
            .OnTrigger(RunEffectViewEnemy.LoseTrigger, Result)
            .OnTrigger(RunEffectViewEnemy.CloseTrigger, Idle);
        controller.AddState(Result, result)
            .OnTrigger(RunEffectViewEnemy.CloseTrigger, Idle)
            .AtEndCall(nameof(RunEffectViewEnemy.HideEffect))
            .AtEnd(Shown);
        controller.AddState(Shown, null).OnTrigger(RunEffectViewEnemy.CloseTrigger, Idle);
        controller.DefaultState = Idle;
        return controller;
    }

    static AnimatorController BuildWinLose()
    {
        var run = new AnimationClip(ModulesWinLose.RunState, WrapMode.Once)
            .AnimateScale("Labels", Interpolation.Smooth, (0f, new Vector3(0.3f)), (0.3f, new Vector3(1.1f)), (0.45f, Vector3.One));
        var controller = new AnimatorController("TextEffectWinLose");
        controller.AddState(ModulesWinLose.RunState, run);
        return controller;
    }
}
