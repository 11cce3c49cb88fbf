/*
 * Get is the way in: it looks a mesh up by identity, returns the stored upload while the version
 * matches, and otherwise frees the old one and calls Upload. Dispose frees what is left. These
 * calls need the window's graphics context to be alive.
 */
using Brisko.Platform;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Uploads the game's meshes to the GPU once and again only after they change (their version moves).
/// raylib indexes with 16 bits, so a mesh with more vertices is uploaded unindexed.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public RlMesh Mesh;
        public int Version;
    }

    /// <summary>
    /// Compares by reference, so two meshes with equal contents get separate uploads. An entry
    /// stays, and keeps its mesh alive, until Dispose.
    /// </summary>
    private readonly Dictionary<Platform.Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Uploads so far and their vertices, for the profile.</summary>
    public int Uploads { get; private set; }
    public long UploadedVertices { get; private set; }

    /// <summary>
    /// Returns a copy of raylib's struct whose buffers are freed once the mesh changes, so fetch it
    /// again for each draw rather than keeping it.
    /// </summary>
    public RlMesh Get(Platform.Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Mesh;
            Raylib.UnloadMesh(entry.Mesh);
        }
        else
        {
            entry = new Entry();
            entries[mesh] = entry;
        }
        entry.Mesh = Upload(mesh);
        entry.Version = mesh.Version;
        Uploads++;
        UploadedVertices += entry.Mesh.VertexCount;
        return entry.Mesh;
    }

    private static unsafe RlMesh Upload(Platform.Mesh source)
    {
        // 65535 vertices still fit, with 65534 as the highest index; one more and each corner gets
        // its own vertex, so the count becomes the number of indices.
        var indexed = source.Vertices.Length <= ushort.MaxValue;
        var count = indexed ? source.Vertices.Length : source.Indices.Length;
        var triangles = source.Indices.Length / 3;
        var mesh = new RlMesh(count, triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        var colours = mesh.ColorsAs<byte>();
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : source.Indices[i];
            var p = source.Vertices[v];
            // Missing normals point up, missing texture coordinates are zero and missing colours
            // white, so short or absent arrays are never read past their end.
            var n = v < source.Normals.Length ? source.Normals[v] : System.Numerics.Vector3.UnitY;
            var uv = v < source.Uvs.Length ? source.Uvs[v] : System.Numerics.Vector2.Zero;
            var c = source.Colors is { } cs && v < cs.Length ? ViewMath.ToRaylib(cs[v]) : Raylib_cs.Color.White;
            positions[i * 3] = p.X; positions[i * 3 + 1] = p.Y; positions[i * 3 + 2] = p.Z;
            normals[i * 3] = n.X; normals[i * 3 + 1] = n.Y; normals[i * 3 + 2] = n.Z;
            uvs[i * 2] = uv.X; uvs[i * 2 + 1] = uv.Y;
            colours[i * 4] = c.R; colours[i * 4 + 1] = c.G; colours[i * 4 + 2] = c.B; colours[i * 4 + 3] = c.A;
        }
        if (indexed)
        {
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (var i = 0; i < triangles * 3; i++) indices[i] = (ushort)source.Indices[i];
        }
        // Passed by ref because raylib writes the buffer ids into the struct; false asks for
        // static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Mesh);
        entries.Clear();
    }
}
