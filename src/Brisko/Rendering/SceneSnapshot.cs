using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// What is to be drawn this frame, gathered once from the scene graph and shared by every camera:
/// opaque copies grouped by mesh, material and tint (each group is one instanced draw), transparent
/// surfaces, particle systems, cameras and the light.
/// </summary>
internal sealed class SceneSnapshot
{
    public readonly record struct GroupKey(Platform.Mesh Mesh, Material Material, Color Tint);

    public sealed class Group
    {
        public readonly List<Matrix4x4> Transforms = [];
        public readonly List<int> Layers = [];
    }

    public readonly record struct Surface(Platform.Mesh Mesh, Material Material, Color Tint, Matrix4x4 Transform, int Layer);

    private readonly Dictionary<GroupKey, Group> groups = [];
    private readonly List<GameObject> roots = [];

    public IReadOnlyDictionary<GroupKey, Group> Groups => groups;
    public List<Surface> Transparent { get; } = [];
    public List<ParticleSystem> Particles { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public Light? Light { get; private set; }
    public int Renderers { get; private set; }

    public void Gather(World world)
    {
        foreach (var g in groups.Values)
        {
            g.Transforms.Clear();
            g.Layers.Clear();
        }
        Transparent.Clear();
        Particles.Clear();
        Cameras.Clear();
        Light = null;
        Renderers = 0;
        roots.Clear();
        world.GetRoots(roots);
        foreach (var root in roots) Visit(root);
        // Groups that stayed empty for a frame are dropped so pooled-away meshes do not pile up.
        if (groups.Count > 4096)
            foreach (var key in groups.Where(p => p.Value.Transforms.Count == 0).Select(p => p.Key).ToList()) groups.Remove(key);
        Cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void Visit(GameObject go)
    {
        if (!go.ActiveInHierarchy) return;
        foreach (var c in go.Components)
        {
            if (!c.Enabled) continue;
            switch (c)
            {
                case MeshRenderer { Mesh: { } mesh, Material: { } material } r:
                    Renderers++;
                    var transform = go.Transform.LocalToWorld;
                    if (material.Transparent || material.Color.A * r.Tint.A < 1f)
                    {
                        Transparent.Add(new Surface(mesh, material, r.Tint, transform, go.Layer));
                        break;
                    }
                    var key = new GroupKey(mesh, material, r.Tint);
                    if (!groups.TryGetValue(key, out var group)) groups[key] = group = new Group();
                    group.Transforms.Add(transform);
                    group.Layers.Add(go.Layer);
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
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject);
    }
}
