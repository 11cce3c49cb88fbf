using System.Numerics;
using Brisko.Game.WorldItems;
using Brisko.Platform;
using static Brisko.Game.Content.CourseDimensions;

namespace Brisko.Game.Content;

/// <summary>
/// A golden slab of the bonus road that carries the hero over the void: it dips under the hero's feet, comes back,
/// and a moment later drops away.
/// </summary>
public static class SinkingPlatform
{
    static readonly Color slab = new(1f, 0.78f, 0.2f), edge = new(1f, 0.45f, 0.55f), underside = new(0.7f, 0.5f, 0.12f);

    public static GameObject Build(Transform parent, int lane, float z, float length, CourseTheme theme)
    {
        _ = theme;
        var o = new GameObject("SinkingPlatform", parent) { Layer = Layers.Terrain };
        o.Transform.LocalPosition = new Vector3(LaneX(lane), 0, z);
        var c = o.AddComponent<BoxCollider>();
        c.Center = new(0, -0.5f, 0);
        c.Size = new(4.2f, 1, length);
        new MeshKit()
            .Box(new(0, -0.5f, 0), new(4.2f, 1, length - 0.2f), slab)
            .Box(new(-2.05f, 0.02f, 0), new(0.15f, 0.08f, length - 0.2f), edge)
            .Box(new(2.05f, 0.02f, 0), new(0.15f, 0.08f, length - 0.2f), edge)
            .Box(new(0, -1.4f, 0), new(3f, 0.8f, length * 0.6f), underside)
            .BuildObject("Mesh", o.Transform, CourseMaterials.Plain, Layers.Terrain);
        var sinking = o.AddComponent<BonusRoadDown>();
        sinking.parentTran = o;
        sinking.timeFall = new Vector2(0.3f, 0.9f);
        return o;
    }
}
