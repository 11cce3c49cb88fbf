namespace Brisko.Platform;

/// <summary>What a routine yields to be resumed later. Yielding null resumes it next frame.</summary>
public abstract class Wait
{
    /// <summary>True once the routine may go on; called once per frame.</summary>
    internal abstract bool Done(GameTime time);

    internal virtual void Begin(GameTime time) { }

    /// <summary>Game time restarted <paramref name="shift"/> seconds earlier.</summary>
    internal virtual void Rebase(double shift) { }

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, unscaled: false);

    /// <summary>Waits in real time: it keeps counting while game time is frozen.</summary>
    public static Wait SecondsUnscaled(float seconds) => new WaitSeconds(seconds, unscaled: true);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait While(Func<bool> condition) => new WaitUntil(() => !condition());

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait FixedStep = new WaitFixedStep();
}

/// <summary>Waits a number of seconds; reusable once it has finished.</summary>
public sealed class WaitSeconds : Wait
{
    readonly float seconds;
    readonly bool unscaled;
    double until;

    public WaitSeconds(float seconds, bool unscaled = false)
    {
        this.seconds = seconds;
        this.unscaled = unscaled;
    }

    internal override void Begin(GameTime time) => until = (unscaled ? time.UnscaledTime : time.Time) + seconds;

    internal override bool Done(GameTime time) => (unscaled ? time.UnscaledTime : time.Time) >= until - 1e-9;

    internal override void Rebase(double shift)
    {
        if (!unscaled) until -= shift;
    }
}

public sealed class WaitUntil : Wait
{
    readonly Func<bool> condition;

    public WaitUntil(Func<bool> condition) => this.condition = condition;

    internal override bool Done(GameTime time) => condition();
}

/// <summary>Resumed by the runner once a physics step has passed since the yield.</summary>
sealed class WaitFixedStep : Wait
{
    internal override bool Done(GameTime time) => false;
}
