using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Collects coloured primitives for one bone and joins them into a single vertex-coloured mesh, so a character costs
/// one draw per bone rather than one per primitive.
/// </summary>
public sealed class BodyParts
{
    readonly List<(Mesh mesh, Matrix4x4 placement, Color color)> parts = new();

    /// <summary>Shared by every procedural model: the colour lives in the vertices.</summary>
    public static readonly Material VertexColored = new("VertexColored", Color.White);

    public bool IsEmpty => parts.Count == 0;

    /// <summary>A unit primitive stretched to <paramref name="size"/>, turned by Euler degrees and centred at a point.</summary>
    public BodyParts Add(Mesh unitMesh, Vector3 center, Vector3 size, Color color, Vector3 eulerDegrees = default)
    {
        var placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees)) *
                        Matrix4x4.CreateTranslation(center);
        parts.Add((unitMesh, placement, color));
        return this;
    }

    public BodyParts Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(MeshBuilder.Box(), center, size, color, euler);

    public BodyParts Ball(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(MeshBuilder.Sphere(12), center, size, color, euler);

    /// <summary>A capsule whose total length along its own y axis is size.Y.</summary>
    public BodyParts Pill(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(MeshBuilder.Capsule(10), center, size with { Y = size.Y * 0.5f }, color, euler);

    public BodyParts Tube(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(MeshBuilder.Cylinder(14), center, size, color, euler);

    /// <summary>Puts the joined mesh on the bone object; nothing when no part was added.</summary>
    public void AttachTo(GameObject bone, string meshName)
    {
        if (parts.Count == 0) return;
        var renderer = bone.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Combine(meshName, parts);
        renderer.Material = VertexColored;
    }
}
