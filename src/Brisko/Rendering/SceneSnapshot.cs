using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// What is to be drawn this frame, gathered once from the scene graph and shared by every camera:
/// opaque copies grouped by mesh (meshes alike counting as one) and by what of their material the shader cannot take per copy
/// (texture, glow, lighting, bend), each group one instanced draw with a colour per copy; transparent
/// surfaces, particle systems, cameras and the light.
/// </summary>
internal sealed class SceneSnapshot
{
    public readonly record struct GroupKey(Platform.Mesh Mesh, Platform.Texture2D? Texture, Color Emissive, bool Unlit, bool NoBend,
        bool NoFog);

    public sealed class Group
    {
        public readonly List<Matrix4x4> Transforms = [];
        public readonly List<int> Layers = [];
        public readonly List<Color> Colours = [];
        /// <summary>The renderer's copies of this group that a camera sees, nearest first; kept with the group so its room is.</summary>
        public readonly List<(float Depth, Matrix4x4 ModelView)> Visible = [];
    }

    public readonly record struct Surface(Platform.Mesh Mesh, Material Material, Color Tint, Matrix4x4 Transform, int Layer);

    private readonly Dictionary<GroupKey, Group> groups = [];
    private readonly MeshIdentity identity = new();
    private GroupKey lastKey;
    private Group? lastGroup;

    // The dictionary itself, not an interface: walking it every frame then creates no enumerator.
    public Dictionary<GroupKey, Group> Groups => groups;
    public List<Surface> Transparent { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public Light? Light { get; private set; }

    public void Gather(World world)
    {
        foreach (var g in groups.Values)
        {
            g.Transforms.Clear();
            g.Layers.Clear();
            g.Colours.Clear();
        }
        Transparent.Clear();
        Particles.Clear();
        Cameras.Clear();
        Light = null;
        lastGroup = null;
        // Every live object once, in any order: the draw order is decided later per camera.
        foreach (var go in world.Objects)
            if (go.ActiveInHierarchy) Visit(go);
        // Groups that stayed empty for a frame are dropped so pooled-away meshes do not pile up.
        if (identity.Count > 8192) identity.Clear();
        if (groups.Count > 4096)
            foreach (var key in groups.Where(p => p.Value.Transforms.Count == 0).Select(p => p.Key).ToList()) groups.Remove(key);
        Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void Visit(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer { Mesh: { } mesh, Material: { } material } r:
                    var transform = go.Transform.LocalToWorld;
                    if (material.Transparent || material.Color.A * r.Tint.A < 1f)
                    {
                        Transparent.Add(new Surface(mesh, material, r.Tint, transform, go.Layer));
                        break;
                    }
                    // Copies built separately but alike share a group: one instanced draw for them all.
                    var key = new GroupKey(identity.Canonical(mesh), material.Texture, material.Emissive, material.Unlit, material.NoBend,
                        material.NoFog);
                    // Copies of one kind usually come one after another.
                    Group? group;
                    if (lastGroup is not null && lastKey == key) group = lastGroup;
                    else if (!groups.TryGetValue(key, out group)) groups[key] = group = new Group();
                    lastKey = key;
                    lastGroup = group;
                    group.Transforms.Add(transform);
                    group.Layers.Add(go.Layer);
                    group.Colours.Add(material.Color * r.Tint);
                    break;
                case ParticleSystem p when p.AliveCount > 0:
                    Particles.Add(p);
                    break;
                case Camera cam:
                    Cameras.Add(cam);
                    break;
                case Light light when Light is null:
                    Light = light;
                    break;
            }
        }
    }
}
