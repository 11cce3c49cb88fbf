using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// A named animation: curves that drive the local position, rotation (Euler degrees) or scale of objects found by
/// path below the animated object, or any float through a setter (an interface alpha, a fill amount), plus events at
/// times. Clips are shared data: many players and copies of a template play the same clip, so a clip refers to
/// objects only by path, never directly. Paths are child names joined with '/'; the empty path is the animated
/// object itself.
/// </summary>
public sealed class AnimationClip
{
    internal readonly List<string> paths = new();
    internal readonly List<ClipTrack> tracks = new();
    internal readonly List<AnimationEvent> events = new();
    float length;
    bool lengthSet;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once, float length = 0f)
    {
        Name = name;
        WrapMode = wrapMode;
        if (length > 0f) Length = length;
    }

    public string Name { get; }

    /// <summary>The wrap mode a player starts this clip with.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; the time of the last key or event unless set explicitly.</summary>
    public float Length
    {
        get => length;
        set
        {
            length = Math.Max(0f, value);
            lengthSet = true;
        }
    }

    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AnimatePosition(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        AddTransformTrack(path, TransformProperty.Position, interpolation, keys);

    /// <summary>Local rotation as Euler angles in degrees, each angle interpolated on its own.</summary>
    public AnimationClip AnimateRotation(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        AddTransformTrack(path, TransformProperty.Rotation, interpolation, keys);

    public AnimationClip AnimateScale(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        AddTransformTrack(path, TransformProperty.Scale, interpolation, keys);

    /// <summary>A float given to <paramref name="setter"/> with the object at <paramref name="path"/> at every sample.</summary>
    public AnimationClip AnimateValue(string path, Action<GameObject, float> setter, Interpolation interpolation,
        params (float time, float value)[] keys)
    {
        var curveKeys = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++) curveKeys[i] = new Keyframe(keys[i].time, keys[i].value);
        return AnimateValue(path, setter, new AnimationCurve(interpolation, curveKeys));
    }

    public AnimationClip AnimateValue(string path, Action<GameObject, float> setter, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(setter);
        tracks.Add(new ValueTrack(PathIndex(path), setter, curve));
        Extend(curve.Duration);
        return this;
    }

    /// <summary>At <paramref name="time"/>, calls the named method of every component on the animated object that has it.</summary>
    public AnimationClip AddEvent(float time, string methodName) => AddEvent(new AnimationEvent(time, methodName));

    public AnimationClip AddEvent(float time, Action<GameObject> action) => AddEvent(new AnimationEvent(time, action));

    AnimationClip AddEvent(AnimationEvent e)
    {
        InsertSorted(events, e);
        Extend(e.Time);
        return this;
    }

    internal static void InsertSorted(List<AnimationEvent> list, AnimationEvent e)
    {
        int i = list.Count;
        while (i > 0 && list[i - 1].Time > e.Time) i--;
        list.Insert(i, e);
    }

    AnimationClip AddTransformTrack(string path, TransformProperty property, Interpolation interpolation,
        (float time, Vector3 value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key", nameof(keys));
        var x = new Keyframe[keys.Length];
        var y = new Keyframe[keys.Length];
        var z = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            x[i] = new Keyframe(keys[i].time, keys[i].value.X);
            y[i] = new Keyframe(keys[i].time, keys[i].value.Y);
            z[i] = new Keyframe(keys[i].time, keys[i].value.Z);
        }
        var track = new TransformTrack(PathIndex(path), property, new AnimationCurve(interpolation, x),
            new AnimationCurve(interpolation, y), new AnimationCurve(interpolation, z));
        tracks.Add(track);
        Extend(track.X.Duration);
        return this;
    }

    int PathIndex(string path)
    {
        path ??= "";
        int i = paths.IndexOf(path);
        if (i >= 0) return i;
        paths.Add(path);
        return paths.Count - 1;
    }

    void Extend(float time)
    {
        if (!lengthSet) length = Math.Max(length, time);
        else if (time > length) length = time;
    }

    public override string ToString() => $"clip {Name} ({Length:0.###} s, {WrapMode})";
}
