/*
 * Compares a box built by Box with one built by BoxOnGround from the same centre and size, to show
 * that only the bottom face is left out.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public sealed class MeshKitTests
{
    [Fact]
    public void A_box_on_the_ground_is_the_box_without_its_bottom_face()
    {
        var centre = new Vector3(5, 0.07f, 3);
        var size = new Vector3(3.2f, 0.1f, 0.45f);
        var closed = new MeshKit().Box(centre, size, Color.White).Build("closed");
        var open = new MeshKit().BoxOnGround(centre, size, Color.White).Build("open");

        // Writes each triangle as its three corner positions, because indices may differ between
        // the two meshes. Corner order counts, so a triangle wound the other way does not match.
        static List<string> Triangles(Mesh m) => Enumerable.Range(0, m.Indices.Length / 3)
            .Select(t => string.Join(" ", Enumerable.Range(0, 3).Select(k => m.Vertices[m.Indices[t * 3 + k]].ToString())))
            .ToList();
        var kept = Triangles(open);
        var all = Triangles(closed);
        // The missing bottom face is a quad, which makes two triangles.
        Assert.Equal(all.Count - 2, kept.Count);
        Assert.All(kept, t => Assert.Contains(t, all));
        Assert.DoesNotContain(open.Normals, n => n.Y < -0.5f);
        Assert.Equal(closed.BoundsMax, open.BoundsMax);
        Assert.Equal(closed.BoundsMin, open.BoundsMin);
    }
}
