/*
 * Checks how MeshIdentity picks one mesh object to stand for others with equal contents, and how
 * that choice follows later edits. The tests compare by reference, so what counts is which object
 * comes back. Asking has an effect: the first mesh seen with some contents becomes the answer for
 * those that match it later, so the order of the calls is part of each test.
 */
using System.Numerics;
using Brisko.Desktop.Rendering;
using Brisko.Platform;

namespace Brisko.Tests.Rendering;

public class MeshIdentityTests
{
    /// <summary>
    /// A flat square facing up, made of two triangles. Equal sizes and colours give equal contents
    /// in separate arrays, whatever the name.
    /// </summary>
    private static Mesh Quad(string name, float size, Color[]? colours = null) => new(name,
        [new(0, 0, 0), new(size, 0, 0), new(size, 0, size), new(0, 0, size)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
        [0, 1, 2, 0, 2, 3], colours);

    [Fact]
    public void Meshes_built_apart_with_the_same_contents_count_as_one_and_others_stay_apart()
    {
        var identity = new MeshIdentity();
        var first = Quad("left", 1);
        var alike = Quad("right", 1);
        var bigger = Quad("big", 2);
        // Same shape as the first and only the colours differ, which is enough to keep it apart.
        var tinted = Quad("tinted", 1, [Color.White, Color.White, Color.White, new Color(1, 0, 0)]);
        Assert.Same(first, identity.Canonical(first));
        Assert.Same(first, identity.Canonical(alike));
        Assert.Same(bigger, identity.Canonical(bigger));
        Assert.Same(tinted, identity.Canonical(tinted));
        Assert.Same(first, identity.Canonical(alike));
    }

    [Fact]
    public void An_edited_mesh_is_compared_afresh_and_so_are_those_that_looked_like_it()
    {
        var identity = new MeshIdentity();
        var first = Quad("a", 1);
        var alike = Quad("b", 1);
        Assert.Same(first, identity.Canonical(first));
        Assert.Same(first, identity.Canonical(alike));

        // The first one changes shape: the second must not be drawn with the new shape.
        var changed = Quad("c", 3);
        first.Replace(changed.Vertices, changed.Normals, changed.Uvs, changed.Indices);
        Assert.Same(alike, identity.Canonical(alike));
        Assert.Same(first, identity.Canonical(first));

        // The second one is edited to the first one's new shape: alike again.
        alike.Replace(changed.Vertices, changed.Normals, changed.Uvs, changed.Indices);
        // The first mesh was looked up with its new shape before this one, so it is the one
        // returned.
        Assert.Same(first, identity.Canonical(alike));
    }
}
