using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>The few shapes the prize models need beyond the engine's boxes, spheres and cylinders.</summary>
public static class ModelShapes
{
    static readonly Dictionary<string, Mesh> cache = new();

    /// <summary>A ring around the y axis: <paramref name="radius"/> to the tube's centre, tube radius <paramref name="tube"/>.</summary>
    public static Mesh Torus(float radius, float tube, int segments = 24, int sides = 10) =>
        Cached($"torus{radius}/{tube}/{segments}/{sides}", () =>
        {
            var profile = new Vector2[sides + 1];
            for (int i = 0; i <= sides; i++)
            {
                // Up the outside of the tube first, as the lathe takes its outside to be where a profile climbs.
                float a = MathF.Tau * i / sides;
                profile[i] = new(radius + tube * MathF.Cos(a), tube * MathF.Sin(a));
            }
            return MeshBuilder.BuildLathe("torus", segments, profile, hardEdges: false);
        });

    /// <summary>A cone of base diameter 1 and height 1 along y, point up.</summary>
    public static Mesh Cone(int segments = 16) => Cached($"cone{segments}", () =>
        MeshBuilder.BuildLathe("cone", segments,
            [new Vector2(0, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0, 0.5f)], hardEdges: true));

    /// <summary>A five-pointed star of outer radius 0.5 in the x-y plane, <paramref name="depth"/> thick along z.</summary>
    public static Mesh Star(float depth = 0.25f, float innerRatio = 0.45f) => Cached($"star{depth}/{innerRatio}", () =>
    {
        const int points = 5;
        var outline = new Vector2[points * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI / 2 + MathF.PI * i / points;
            float r = i % 2 == 0 ? 0.5f : 0.5f * innerRatio;
            outline[i] = new(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return ExtrudeAroundCentre("star", outline, depth);
    });

    /// <summary>
    /// Extrudes a counter-clockwise outline that is star-shaped around the origin (every corner sees the centre): a
    /// fan on the front and the back, and a band of sides.
    /// </summary>
    public static Mesh ExtrudeAroundCentre(string name, Vector2[] outline, float depth)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        float half = depth / 2;
        foreach (float z in new[] { -half, half })
        {
            int centre = v.Count;
            var normal = new Vector3(0, 0, MathF.Sign(z));
            v.Add(new(0, 0, z));
            n.Add(normal);
            uv.Add(new(0.5f, 0.5f));
            foreach (var p in outline)
            {
                v.Add(new(p.X, p.Y, z));
                n.Add(normal);
                uv.Add(p + new Vector2(0.5f));
            }
            for (int i = 0; i < outline.Length; i++)
            {
                int a = centre + 1 + i, b = centre + 1 + (i + 1) % outline.Length;
                // Triangles wind so that, seen from outside, they turn the way the engine's box faces do.
                if (z < 0) idx.AddRange([centre, b, a]);
                else idx.AddRange([centre, a, b]);
            }
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            // The outline runs counter-clockwise, so the outside is to the right of each edge.
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            int start = v.Count;
            v.AddRange([new(p.X, p.Y, -half), new(q.X, q.Y, -half), new(q.X, q.Y, half), new(p.X, p.Y, half)]);
            for (int k = 0; k < 4; k++) n.Add(normal);
            uv.AddRange([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
            idx.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return new Mesh(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>Placement of a part inside a combined model: scale, then rotate (degrees), then move.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 scale, Vector3? eulerDegrees = null)
    {
        var e = (eulerDegrees ?? Vector3.Zero) * (MathF.PI / 180f);
        return Matrix4x4.CreateScale(scale) *
               Matrix4x4.CreateFromYawPitchRoll(e.Y, e.X, e.Z) *
               Matrix4x4.CreateTranslation(position);
    }

    static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (cache)
        {
            if (!cache.TryGetValue(key, out var mesh)) cache[key] = mesh = make();
            return mesh;
        }
    }
}
