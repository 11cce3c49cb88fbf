using System.Numerics;

namespace Brisko.Platform;

/// <summary>A box collider: <see cref="Center"/> and <see cref="Size"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; PhysicsWorld.ShapeChanged(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; PhysicsWorld.ShapeChanged(); }
    }

    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            var c = ExactMath.TransformPoint(center, m);
            var h = Vector3.Abs(size) * 0.5f;
            // Extents of the rotated and scaled box, projected on the world axes.
            var ext = new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
            return new Bounds(c, ext);
        }
    }
}
