using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Gathers boxes, cylinders and other shapes with their colours and joins them into one mesh, so a segment's static
/// scenery costs one draw however many pieces it has.
/// </summary>
public sealed class MeshKit
{
    readonly List<(Mesh mesh, Matrix4x4 placement, Color color)> parts = new();

    public int Count => parts.Count;

    /// <summary>A box by its centre and size.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, Color color) =>
        Add(MeshBuilder.Box(), Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>
    /// A box resting on the ground or on another box, without the bottom face no camera above the ground ever
    /// sees: the track's sleepers, rails and beds are most of a segment's vertices, each one work for the renderer.
    /// </summary>
    public MeshKit BoxOnGround(Vector3 center, Vector3 size, Color color) =>
        Add(OpenBottomBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    static readonly Mesh OpenBottomBox = WithoutDownwardFaces(MeshBuilder.Box());

    static Mesh WithoutDownwardFaces(Mesh mesh)
    {
        var kept = new List<int>();
        var remap = new Dictionary<int, int>();
        var indices = new List<int>();
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            if (mesh.Normals[mesh.Indices[t]].Y < -0.5f) continue;
            for (int k = 0; k < 3; k++)
            {
                int v = mesh.Indices[t + k];
                if (!remap.TryGetValue(v, out int at))
                {
                    at = kept.Count;
                    remap[v] = at;
                    kept.Add(v);
                }
                indices.Add(at);
            }
        }
        return new Mesh(mesh.Name + "-open", kept.Select(v => mesh.Vertices[v]).ToArray(), kept.Select(v => mesh.Normals[v]).ToArray(),
            kept.Select(v => mesh.Uvs[v]).ToArray(), indices.ToArray());
    }

    /// <summary>A box turned by Euler angles in degrees about its centre.</summary>
    public MeshKit Box(Vector3 center, Vector3 size, Vector3 eulerDegrees, Color color) =>
        Add(MeshBuilder.Box(), Matrix4x4.CreateScale(size) *
            Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees)) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>An upright cylinder by the centre of its base, diameter and height.</summary>
    public MeshKit Cylinder(Vector3 baseCenter, float diameter, float height, Color color, int segments = 12) =>
        Add(MeshBuilder.Cylinder(segments), Matrix4x4.CreateScale(diameter, height, diameter) *
            Matrix4x4.CreateTranslation(baseCenter + new Vector3(0, height * 0.5f, 0)), color);

    /// <summary>A cylinder lying along z (pipes, wheels seen from the side use x).</summary>
    public MeshKit CylinderAlongZ(Vector3 center, float diameter, float length, Color color, int segments = 12) =>
        Add(MeshBuilder.Cylinder(segments), Matrix4x4.CreateScale(diameter, length, diameter) *
            Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(center), color);

    public MeshKit CylinderAlongX(Vector3 center, float diameter, float length, Color color, int segments = 12) =>
        Add(MeshBuilder.Cylinder(segments), Matrix4x4.CreateScale(diameter, length, diameter) *
            Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(center), color);

    public MeshKit Sphere(Vector3 center, Vector3 size, Color color) =>
        Add(MeshBuilder.Sphere(12), Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    public MeshKit Add(Mesh mesh, Matrix4x4 placement, Color color)
    {
        parts.Add((mesh, placement, color));
        return this;
    }

    public Mesh Build(string name) => MeshBuilder.Combine(name, parts);

    /// <summary>A child object drawing the joined mesh with <paramref name="material"/>; none when the kit is empty.</summary>
    public GameObject? BuildObject(string name, Transform parent, Material material, int layer = Layers.Default)
    {
        if (parts.Count == 0) return null;
        var o = new GameObject(name, parent) { Layer = layer };
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Build(name);
        r.Material = material;
        return o;
    }
}
