using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Turns a pose that changes over a clip's normalised time into an animation clip. Every clip drives every bone, so
/// switching clips never leaves a limb where the previous clip put it.
/// </summary>
public static class ClipMaker
{
    /// <summary>Samples <paramref name="poseAt"/> at <paramref name="samples"/> + 1 evenly spaced times from 0 to 1.</summary>
    public static AnimationClip Make(string name, float length, bool loop, Func<float, Pose> poseAt, int samples = 16)
    {
        var poses = new Pose[samples + 1];
        for (int i = 0; i <= samples; i++) poses[i] = poseAt(i / (float)samples);
        var clip = new AnimationClip(name, loop ? WrapMode.Loop : WrapMode.Once, length);
        foreach (var bone in CharacterBones.Animated)
        {
            if (bone == CharacterBones.Model) continue;
            clip.AnimateRotation(CharacterBones.Paths[bone], Interpolation.Linear, Keys(poses, length, p => p[bone]));
        }
        clip.AnimatePosition("", Interpolation.Linear, Keys(poses, length, p => p.Offset));
        clip.AnimateRotation("", Interpolation.Linear, Keys(poses, length, p => p.BodyTurn));
        clip.Length = length;
        return clip;
    }

    /// <summary>A clip through a few key poses at given fractions of its length, eased between them.</summary>
    public static AnimationClip Keys(string name, float length, bool loop, params (float at, Pose pose)[] keys) =>
        Make(name, length, loop, t => Between(keys, t), 24);

    static Pose Between((float at, Pose pose)[] keys, float t)
    {
        if (t <= keys[0].at) return keys[0].pose;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].at) continue;
            float span = keys[i].at - keys[i - 1].at;
            float u = span <= 0 ? 1 : (t - keys[i - 1].at) / span;
            // Ease in and out so limbs settle into each key pose.
            u = u * u * (3 - 2 * u);
            return keys[i - 1].pose.Blend(keys[i].pose, u);
        }
        return keys[^1].pose;
    }

    static (float, Vector3)[] Keys(Pose[] poses, float length, Func<Pose, Vector3> value)
    {
        var keys = new (float, Vector3)[poses.Length];
        for (int i = 0; i < poses.Length; i++) keys[i] = (length * i / (poses.Length - 1), value(poses[i]));
        return keys;
    }
}
