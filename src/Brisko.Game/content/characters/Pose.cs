using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// A body pose: Euler angles (degrees) per bone plus an offset and a turn of the whole model. Bones not named stand
/// at rest. Angle conventions for hanging limbs: negative x swings forward, positive x backward; for the spine and
/// head positive x leans forward; positive z tilts a bone's tip towards -x (the character's left).
/// </summary>
public sealed class Pose
{
    readonly Dictionary<string, Vector3> rotations = new();

    /// <summary>Shift of the whole model from where the hero stands.</summary>
    public Vector3 Offset;

    /// <summary>Turn of the whole model, about its feet unless <see cref="PivotTurn"/> moves the pivot.</summary>
    public Vector3 BodyTurn;

    public Vector3 this[string bone]
    {
        get => rotations.TryGetValue(bone, out var r) ? r : Vector3.Zero;
        set => rotations[bone] = value;
    }

    public Pose Set(string bone, float x, float y = 0, float z = 0)
    {
        rotations[bone] = new(x, y, z);
        return this;
    }

    public Pose Add(string bone, float x, float y = 0, float z = 0)
    {
        rotations[bone] = this[bone] + new Vector3(x, y, z);
        return this;
    }

    /// <summary>Both sides at once: the left gets (x, y, z), the right (x, -y, -z) so the pose stays symmetric.</summary>
    public Pose Both(string left, string right, float x, float y = 0, float z = 0)
    {
        Set(left, x, y, z);
        return Set(right, x, -y, -z);
    }

    /// <summary>Turns the whole model about x by <paramref name="degrees"/> around a point at <paramref name="pivotHeight"/>.</summary>
    public Pose PivotTurn(float degrees, float pivotHeight)
    {
        float a = degrees * MathF.PI / 180f;
        BodyTurn.X += degrees;
        // Rotating about x maps (0, h, 0) to (0, h cos a, h sin a); shift back so the pivot stays put.
        Offset += new Vector3(0, pivotHeight - pivotHeight * MathF.Cos(a), -pivotHeight * MathF.Sin(a));
        return this;
    }

    public Pose Copy()
    {
        var copy = new Pose { Offset = Offset, BodyTurn = BodyTurn };
        foreach (var (bone, r) in rotations) copy.rotations[bone] = r;
        return copy;
    }

    /// <summary>Blends towards another pose: 0 gives this pose, 1 the other.</summary>
    public Pose Blend(Pose other, float t)
    {
        var result = new Pose { Offset = ExactMath.Lerp(Offset, other.Offset, t), BodyTurn = ExactMath.Lerp(BodyTurn, other.BodyTurn, t) };
        foreach (var bone in CharacterBones.Animated)
        {
            var a = this[bone];
            var b = other[bone];
            if (a != Vector3.Zero || b != Vector3.Zero) result[bone] = ExactMath.Lerp(a, b, t);
        }
        return result;
    }
}
