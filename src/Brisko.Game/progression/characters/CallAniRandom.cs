using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Progression;

/// <summary>
/// Now and then, at a random time, fires a trigger on an animator (a little flourish in the menu): only while the
/// object, its parent and the main screen are all on show, and again after every wait, whether it fired or not.
/// </summary>
public sealed class CallAniRandom : Component
{
    public Animator? myAnimator;
    public string nameTrigger = "TriPlay";
    /// <summary>The wait between two tries, seconds: from x to y.</summary>
    public Vector2 timeRandom = new(1, 5);

    // While switched off (the menu hidden for a run) it waits for nothing: no timer runs through a run for it.
    protected override void OnEnable() => Invoke(nameof(Fire), Wait());

    protected override void OnDisable() => CancelInvoke(nameof(Fire));

    void Fire()
    {
        var parent = Transform.Parent?.GameObject;
        if (myAnimator != null && GameObject.ActiveInHierarchy && (parent == null || parent.ActiveInHierarchy)
            && Modules.containMainGame is { ActiveInHierarchy: true })
            myAnimator.SetTrigger(nameTrigger);
        Invoke(nameof(Fire), Wait());
    }

    // A flourish's timing is its own: drawing it from the world's random numbers would change every run after it (the
    // course, the pickups), which a recorded run must find as they were.
    readonly Random timing = new(7);

    float Wait() => timeRandom.X + (float)timing.NextDouble() * (timeRandom.Y - timeRandom.X);
}
