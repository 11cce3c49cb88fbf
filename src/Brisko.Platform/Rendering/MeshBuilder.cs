/*
 * Builds vertex, normal, texture-coordinate and index arrays for simple solids and wraps them in
 * Mesh objects. The parameterless box, the plane and the round shapes go through one locked cache,
 * while the box of a given size, the lathe and the joined mesh are built anew on each call. Round
 * shapes only compute a profile and leave the surface to the lathe. Triangles are wound so that
 * the cross product of their first two edges points outward, and new shapes must keep to that.
 */
using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Procedural meshes, centred on the origin unless said otherwise. Shapes are cached by their parameters, so asking
/// twice gives the same mesh and the renderer can batch its copies.
/// </summary>
public static class MeshBuilder
{
    static readonly Dictionary<string, Mesh> cache = new();

    /// <summary>
    /// The key must carry every parameter that changes the shape, or two shapes would share one
    /// mesh. Callers get the same instance, so calling Replace on it changes every object that uses
    /// it.
    /// </summary>
    static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (cache)
        {
            // Building inside the lock keeps two threads from making separate meshes for one key.
            // If make throws, nothing is stored and the next call tries again.
            if (!cache.TryGetValue(key, out var mesh)) cache[key] = mesh = make();
            return mesh;
        }
    }

    /// <summary>A unit cube (side 1); scale the object to size it.</summary>
    public static Mesh Box() => Cached("box", () => BuildBox(Vector3.One));

    public static Mesh BuildBox(Vector3 size)
    {
        var h = size * 0.5f;
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        // Needs u × w = normal, which gives the outward winding. Multiplying by h picks the half
        // size along each axis: for size (2, 4, 6) the +x face has c = (1, 0, 0), du = (0, 0, -3),
        // dw = (0, 2, 0), so its first corner is (1, -2, 3). Corners are not shared between faces,
        // because each face needs its own normal.
        void Face(Vector3 normal, Vector3 u, Vector3 w)
        {
            int start = v.Count;
            var c = normal * h;
            var du = u * h;
            var dw = w * h;
            v.Add(c - du - dw); v.Add(c + du - dw); v.Add(c + du + dw); v.Add(c - du + dw);
            for (int i = 0; i < 4; i++) n.Add(normal);
            uv.Add(new(0, 1)); uv.Add(new(1, 1)); uv.Add(new(1, 0)); uv.Add(new(0, 0));
            idx.AddRange(new[] { start, start + 1, start + 2, start, start + 2, start + 3 });
        }
        Face(Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        return new Mesh($"box{size}", v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>A flat square of side 1 in the x-z plane, facing up.</summary>
    public static Mesh Plane() => Cached("plane", () => new Mesh("plane",
        new[] { new Vector3(-0.5f, 0, -0.5f), new Vector3(0.5f, 0, -0.5f), new Vector3(0.5f, 0, 0.5f), new Vector3(-0.5f, 0, 0.5f) },
        new[] { Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY },
        new[] { new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0) },
        new[] { 0, 2, 1, 0, 3, 2 }));

    /// <summary>A cylinder of diameter 1 and height 1 along y.</summary>
    public static Mesh Cylinder(int segments = 16) => Cached($"cyl{segments}", () => BuildLathe("cylinder", segments,
        new[] { new Vector2(0, -0.5f), new Vector2(0.5f, -0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 0.5f) }, hardEdges: true));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere(int segments = 16) => Cached($"sph{segments}", () =>
    {
        int rings = Math.Max(4, segments / 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // Runs from -90° to +90°, bottom pole to top pole, since the lathe needs a rising
            // profile to face outward.
            float a = MathF.PI * i / rings - MathF.PI / 2f;
            profile[i] = new(0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a));
        }
        return BuildLathe("sphere", segments, profile, hardEdges: false);
    });

    /// <summary>A capsule of diameter 1 and total height 2 along y.</summary>
    public static Mesh Capsule(int segments = 16) => Cached($"cap{segments}", () =>
    {
        int cap = Math.Max(3, segments / 4);
        var profile = new List<Vector2>();
        for (int i = 0; i <= cap; i++)
        {
            float a = MathF.PI / 2f * i / cap - MathF.PI / 2f;
            profile.Add(new(0.5f * MathF.Cos(a), -0.5f + 0.5f * MathF.Sin(a)));
        }
        // Starts again at angle 0, so the profile holds both (0.5, -0.5) and (0.5, 0.5); the strip
        // between them is the straight wall.
        for (int i = 0; i <= cap; i++)
        {
            float a = MathF.PI / 2f * i / cap;
            profile.Add(new(0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        return BuildLathe("capsule", segments, profile.ToArray(), hardEdges: false);
    });

    /// <summary>
    /// Turns a profile (radius, height) around the y axis. With hard edges each profile segment gets its own normals
    /// (cylinders); otherwise normals are smooth along the profile (spheres).
    /// </summary>
    public static Mesh BuildLathe(string name, int segments, Vector2[] profile, bool hardEdges)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        // The first column is repeated at the full turn, so u can end at 1 there while it starts
        // at 0.
        int columns = segments + 1;
        void Ring(int p, Vector2 normal2)
        {
            for (int s = 0; s <= segments; s++)
            {
                float a = MathF.Tau * s / segments;
                float c = MathF.Cos(a), si = MathF.Sin(a);
                v.Add(new(profile[p].X * c, profile[p].Y, profile[p].X * si));
                n.Add(Vector3.Normalize(new Vector3(normal2.X * c, normal2.Y, normal2.X * si) + new Vector3(0, 1e-6f, 0)));
                // v follows the point's index, not its height: the cylinder's four points get 1,
                // 2/3, 1/3 and 0, so its wall covers only the middle third.
                uv.Add(new(s / (float)segments, 1f - p / (float)(profile.Length - 1)));
            }
        }
        void Strip(int ringA, int ringB)
        {
            for (int s = 0; s < segments; s++)
            {
                // With 16 segments a ring has 17 vertices, so the first quad between rings 0 and 1
                // is 0, 17, 1 and 1, 17, 18.
                int a = ringA * columns + s, b = ringB * columns + s;
                idx.AddRange(new[] { a, b, a + 1, a + 1, b, b + 1 });
            }
        }
        if (hardEdges)
        {
            int ring = 0;
            for (int p = 0; p < profile.Length - 1; p++)
            {
                var d = profile[p + 1] - profile[p];
                // The direction turned clockwise: a rising wall (0, 1) gives (1, 0), away from the
                // axis. Neighbouring points must differ, as a zero direction has no normal.
                var normal = Vector2.Normalize(new Vector2(d.Y, -d.X));
                Ring(p, normal);
                Ring(p + 1, normal);
                Strip(ring, ring + 1);
                // Each segment adds two rings of its own, so segment p uses rings 2p and 2p + 1.
                ring += 2;
            }
        }
        else
        {
            for (int p = 0; p < profile.Length; p++)
            {
                // The slope is taken between both neighbours; at the ends the clamped index leaves
                // the one segment there is.
                var d = profile[Math.Min(p + 1, profile.Length - 1)] - profile[Math.Max(p - 1, 0)];
                Ring(p, Vector2.Normalize(new Vector2(d.Y, -d.X)));
                if (p > 0) Strip(p - 1, p);
            }
        }
        return new Mesh(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray());
    }

    /// <summary>Joins meshes, each placed by its matrix, into one (fewer draws for static scenery).</summary>
    public static Mesh Combine(string name, IEnumerable<(Mesh mesh, Matrix4x4 placement, Color color)> parts)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var col = new List<Color>();
        var idx = new List<int>();
        foreach (var (mesh, placement, color) in parts)
        {
            int start = v.Count;
            foreach (var p in mesh.Vertices) v.Add(Vector3.Transform(p, placement));
            foreach (var q in mesh.Normals) n.Add(Vector3.Normalize(Vector3.TransformNormal(q, placement)));
            uv.AddRange(mesh.Uvs);
            // The product comes before ??, so a mesh without vertex colours yields null and takes
            // the part's colour alone.
            for (int i = 0; i < mesh.Vertices.Length; i++) col.Add(mesh.Colors?[i] * color ?? color);
            // Indices count from the part's own first vertex; after one 24-vertex box, the next
            // part's index 0 becomes 24.
            foreach (var i in mesh.Indices) idx.Add(start + i);
        }
        return new Mesh(name, v.ToArray(), n.ToArray(), uv.ToArray(), idx.ToArray(), col.ToArray());
    }
}
