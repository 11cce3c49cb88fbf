/*
 * Turns a clip's curves into changes on live objects. A binding looks up a transform for each of
 * the clip's paths, and sampling then hands each track, in list order, the target at its path
 * index and the time to evaluate. Tracks hold an index and curves but no target, so several
 * players can share one clip while each keeps its own binding.
 */
using System.Numerics;

namespace Brisko.Platform;

internal enum TransformProperty { Position, Rotation, Scale }

/// <summary>One animated property of a clip, on the object at one of the clip's paths.</summary>
internal abstract class ClipTrack
{
    protected ClipTrack(int pathIndex) => PathIndex = pathIndex;

    public int PathIndex { get; }

    public abstract void Apply(Transform target, float time);
}

internal sealed class TransformTrack : ClipTrack
{
    public TransformTrack(int pathIndex, TransformProperty property, AnimationCurve x, AnimationCurve y, AnimationCurve z)
        : base(pathIndex)
    {
        Property = property;
        X = x;
        Y = y;
        Z = z;
    }

    public TransformProperty Property { get; }

    public AnimationCurve X { get; }

    public AnimationCurve Y { get; }

    public AnimationCurve Z { get; }

    public override void Apply(Transform target, float time)
    {
        // All three components are overwritten on each sample, so a value set elsewhere on this
        // property lasts only until the next one.
        var value = new Vector3(X.Evaluate(time), Y.Evaluate(time), Z.Evaluate(time));
        switch (Property)
        {
            case TransformProperty.Position: target.LocalPosition = value; break;
            case TransformProperty.Rotation: target.LocalEulerAngles = value; break;
            default: target.LocalScale = value; break;
        }
    }
}

internal sealed class ValueTrack : ClipTrack
{
    readonly Action<GameObject, float> setter;
    readonly AnimationCurve curve;

    public ValueTrack(int pathIndex, Action<GameObject, float> setter, AnimationCurve curve) : base(pathIndex)
    {
        this.setter = setter;
        this.curve = curve;
    }

    public override void Apply(Transform target, float time) => setter(target.GameObject, curve.Evaluate(time));
}

/// <summary>A clip tied to the objects below one animated object: its paths looked up once, then sampled often.</summary>
internal sealed class ClipBinding
{
    Transform?[] targets;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        Clip = clip;
        targets = new Transform?[clip.paths.Count];
        Resolve(root);
    }

    public AnimationClip Clip { get; }

    /// <summary>Looks the paths up again, for objects added or replaced since (a model swapped under the player).</summary>
    public void Resolve(Transform root)
    {
        var paths = Clip.paths;
        if (targets.Length != paths.Count) targets = new Transform?[paths.Count];
        for (int i = 0; i < targets.Length && i < paths.Count; i++)
        {
            var path = paths[i];
            // An empty path is the root itself. When Find misses, only a path without a slash is
            // retried by name among the descendants; "Body/Arm" would stay null and its tracks be
            // skipped.
            targets[i] = path.Length == 0 ? root : root.Find(path) ?? (path.Contains('/') ? null : root.FindDescendant(path));
        }
    }

    public void Sample(float time)
    {
        var tracks = Clip.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            // A path added to the clip after the last Resolve has no slot yet: with two slots,
            // index 2 is skipped until Resolve runs again.
            if (track.PathIndex >= targets.Length) continue;
            var target = targets[track.PathIndex];
            // Targets stay cached between lookups, so one destroyed since then is caught here.
            if (target == null || target.GameObject.IsDestroyed) continue;
            track.Apply(target, time);
        }
    }
}
