using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The round shadow a character casts on the ground: a dark disc, darker in the middle, drawn over the ground. It
/// has no collider, so nothing the hero probes for ever meets it.
/// </summary>
public static class BlobShadow
{
    static readonly Material material = new("blob-shadow", Color.White) { Transparent = true, Unlit = true };

    static Mesh? mesh;

    static Mesh Mesh => mesh ??= new MeshKit()
        .Add(MeshBuilder.Cylinder(24), Matrix4x4.CreateScale(2.3f, 0.01f, 1.9f), new Color(0, 0, 0, 0.16f))
        .Add(MeshBuilder.Cylinder(24), Matrix4x4.CreateScale(1.6f, 0.012f, 1.3f) * Matrix4x4.CreateTranslation(0, 0.01f, 0),
            new Color(0, 0, 0, 0.2f))
        .Build("blob-shadow");

    /// <summary>A switched-off shadow under <paramref name="parent"/>, the template the character's copies are made from.</summary>
    public static GameObject Template(Transform parent)
    {
        var shadow = new GameObject("FakeShadow", parent);
        var renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh;
        renderer.Material = material;
        shadow.SetActive(false);
        return shadow;
    }
}
