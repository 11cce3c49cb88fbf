namespace Brisko.Platform;

/// <summary>
/// A clip as one player plays it: its own speed, time and wrap mode, set before or while playing
/// (<c>player["run"].Speed = 1.4f</c>).
/// </summary>
public sealed class ClipState
{
    internal ClipBinding? binding;
    internal bool fresh;

    internal ClipState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Playback rate: 2 plays twice as fast, negative plays backwards.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Seconds into the clip. Setting it moves the playhead, and an event at exactly the new time fires on the next
    /// update (so rewinding a playing clip to 0 replays its start events). A clip that stops goes back to 0.
    /// </summary>
    public float Time
    {
        get => time;
        set
        {
            time = value;
            fresh = true;
        }
    }

    internal float time;

    public WrapMode WrapMode { get; set; }

    public float Length => Clip.Length;

    /// <summary>Time as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>How long the clip takes from start to end at its current speed.</summary>
    public float Duration => Speed != 0f ? Length / MathF.Abs(Speed) : float.PositiveInfinity;

    public bool IsPlaying { get; internal set; }

    internal ClipState CopyForAnotherPlayer() =>
        new(Name, Clip) { Speed = Speed, time = time, WrapMode = WrapMode, IsPlaying = IsPlaying, fresh = fresh };
}
