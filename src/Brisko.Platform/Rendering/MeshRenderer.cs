namespace Brisko.Platform;

/// <summary>Draws a mesh with a material at its object's world placement, while active and enabled.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Per-object tint multiplied with the material colour, so pooled copies can differ without new materials.</summary>
    public Color Tint { get; set; } = Color.White;
}
