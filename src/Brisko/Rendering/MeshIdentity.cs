using System.Numerics;
using Brisko.Platform;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Maps meshes with the same contents to one of them, so separately built copies (the stretch of track every
/// segment of one length builds for itself, a character's left and right arm) are one group and one instanced
/// draw instead of a draw each. A mesh that is edited later (its version moves) is compared afresh, and so are
/// the meshes that were mapped to it.
/// </summary>
internal sealed class MeshIdentity
{
    private sealed class Entry(int version, long hash, Platform.Mesh canonical, int canonicalVersion)
    {
        public readonly int Version = version;
        public readonly long Hash = hash;
        public readonly Platform.Mesh Canonical = canonical;
        public readonly int CanonicalVersion = canonicalVersion;
    }

    private readonly Dictionary<Platform.Mesh, Entry> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, List<Platform.Mesh>> byHash = [];

    /// <summary>Meshes remembered; the caller clears when it lets go of old meshes.</summary>
    public int Count => seen.Count;

    public Platform.Mesh Canonical(Platform.Mesh mesh)
    {
        if (seen.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version && entry.Canonical.Version == entry.CanonicalVersion)
            return entry.Canonical;
        // An edited mesh leaves the list of its old contents, so a mesh edited every frame does not pile up there.
        if (entry is not null && entry.Version != mesh.Version && byHash.TryGetValue(entry.Hash, out var old))
        {
            old.Remove(mesh);
            if (old.Count == 0) byHash.Remove(entry.Hash);
        }
        var hash = Hash(mesh);
        if (!byHash.TryGetValue(hash, out var candidates)) byHash[hash] = candidates = [];
        var canonical = mesh;
        foreach (var c in candidates)
            if (ReferenceEquals(c, mesh) || SameContents(c, mesh))
            {
                canonical = c;
                break;
            }
        if (ReferenceEquals(canonical, mesh) && !candidates.Contains(mesh, ReferenceEqualityComparer.Instance)) candidates.Add(mesh);
        seen[mesh] = new Entry(mesh.Version, hash, canonical, canonical.Version);
        return canonical;
    }

    public void Clear()
    {
        seen.Clear();
        byHash.Clear();
    }

    private static long Hash(Platform.Mesh m)
    {
        var h = new HashCode();
        h.Add(m.Vertices.Length);
        h.Add(m.Indices.Length);
        // A sample is enough to tell most meshes apart; equal hashes are compared in full.
        var step = Math.Max(1, m.Vertices.Length / 32);
        for (var i = 0; i < m.Vertices.Length; i += step) h.Add(m.Vertices[i]);
        step = Math.Max(1, m.Indices.Length / 32);
        for (var i = 0; i < m.Indices.Length; i += step) h.Add(m.Indices[i]);
        return h.ToHashCode() ^ ((long)m.Vertices.Length << 32);
    }

    private static bool SameContents(Platform.Mesh a, Platform.Mesh b) =>
        a.Vertices.AsSpan().SequenceEqual(b.Vertices) && a.Indices.AsSpan().SequenceEqual(b.Indices)
        && a.Normals.AsSpan().SequenceEqual(b.Normals) && a.Uvs.AsSpan().SequenceEqual(b.Uvs)
        && (a.Colors is null ? b.Colors is null : b.Colors is not null && a.Colors.AsSpan().SequenceEqual(b.Colors));
}
