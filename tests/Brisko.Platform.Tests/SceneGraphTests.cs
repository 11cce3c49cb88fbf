/*
 * Checks game objects, transforms and components through their public calls, with a HeadlessHost
 * in place of a window. Each test makes its own host before its first object, then builds a small
 * tree of objects and asserts on it. The two copying tests hang the private holder components on a
 * template, instantiate it, compare the references in the copy, then change the copy and read the
 * template again. Where time or a scene change matters, the test moves the host on itself with
 * Frame or Seconds.
 */
using System.Numerics;
using Brisko.Platform;

namespace Brisko.Platform.Tests;

public class SceneGraphTests
{
    /// <summary>
    /// Carries one field for each way a component can hold state: a reference into the template,
    /// one out of it, three collections and a plain number. The copy test asserts on them one by
    /// one.
    /// </summary>
    sealed class Holder : Component
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public List<Transform> Parts = new();
        /// <summary>
        /// Being readonly does not excuse this field from copying: clearing the copy's dictionary
        /// must leave the template's entry in place.
        /// </summary>
        public readonly Dictionary<string, GameObject> ByName = new();
        public HashSet<int> Seen = new();
        public int Value;
    }

    sealed class PartHolder : Component
    {
        /// <summary>
        /// The part is made by the initializer and cannot be assigned afterwards from ordinary
        /// code, yet the copy must end up with a part of its own holding the template's values.
        /// </summary>
        public readonly HolderPart Part = new();
    }

    sealed class HolderPart : ComponentPart
    {
        public int Count;
        public GameObject? Target;
        public List<int> Seen = new();
    }

    /// <summary>
    /// Turning by an angle goes through float arithmetic, so positions are compared by distance,
    /// within a thousandth of a unit, and not for exact equality.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_placement_follow_parents_and_reparenting_keeps_what_was_asked()
    {
        _ = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(11, 0, 0), child.Transform.Position); // yaw 90 turns +z towards +x
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        // With no parent left, the local values take over the world ones: position (11, 0, 0) and
        // a yaw of 90.
        child.Transform.SetParent(null, keepWorld: true);
        Near(new Vector3(11, 0, 0), child.Transform.Position);
        // Local values kept: (11, 0, 0) under a parent at x = 10 turned by 90 degrees.
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        // Yaw 90 turns +x towards -z, so the local (11, 0, 0) becomes (0, 0, -11), and the
        // parent's x of 10 is added.
        Near(new Vector3(10, 0, -11), child.Transform.Position);
        var other = new GameObject("o");
        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform, keepWorld: false);
        // This parent is not turned, so its position is simply added: (11, 0, 0) + (0, 5, 0).
        Near(new Vector3(11, 5, 0), child.Transform.Position);
        // Compared exactly, unlike the positions: the angles must read back just as they were set.
        Assert.Equal(new Vector3(0, 90, 0), parent.Transform.LocalEulerAngles);
    }

    [Fact]
    public void A_copy_of_a_template_owns_a_copy_of_each_part_of_its_components()
    {
        _ = new HeadlessHost();
        var template = new GameObject("Hero");
        var inside = new GameObject("Collider", template.Transform);
        var holder = template.AddComponent<PartHolder>();
        holder.Part.Count = 4;
        holder.Part.Target = inside;
        holder.Part.Seen.Add(5);

        var copy = GameObject.Instantiate(template).GetComponent<PartHolder>()!;
        Assert.NotSame(holder.Part, copy.Part);
        Assert.Equal(4, copy.Part.Count);
        // The reference must lead to the copy's own Collider. A plain field copy would still point
        // at the template's.
        Assert.Same(copy.GameObject.FindDescendant("Collider"), copy.Part.Target);

        // The copy is changed first and the template read afterwards, so a shared part or a shared
        // list would show up here as 8 or as an empty list.
        copy.Part.Count = 8;
        copy.Part.Seen.Clear();
        Assert.Equal(4, holder.Part.Count);
        Assert.Equal(new[] { 5 }, holder.Part.Seen);
        Assert.Same(inside, holder.Part.Target);
    }

    [Fact]
    public void A_copy_of_a_template_is_independent_and_points_inside_itself()
    {
        var host = new HeadlessHost();
        var outside = new GameObject("outside");
        var template = new GameObject("Segment");
        var part = new GameObject("Coin", template.Transform);
        var holder = template.AddComponent<Holder>();
        holder.Inside = part;
        holder.Outside = outside;
        holder.Parts.Add(part.Transform);
        holder.ByName["coin"] = part;
        holder.Seen.Add(1);
        holder.Value = 3;

        var copy = GameObject.Instantiate(template);
        var copyHolder = copy.GetComponent<Holder>()!;
        Assert.Equal("Segment(Clone)", copy.Name);
        Assert.NotSame(part, copyHolder.Inside);
        Assert.Same(copy.FindDescendant("Coin"), copyHolder.Inside);
        // This object is not below the template, so it has no counterpart in the copy and the
        // reference stays as it was.
        Assert.Same(outside, copyHolder.Outside);
        // List elements are redirected too, and to the same copied object that the plain field
        // names, not to a second copy of it.
        Assert.Same(copyHolder.Inside!.Transform, copyHolder.Parts[0]);
        Assert.Same(copyHolder.Inside, copyHolder.ByName["coin"]);
        copyHolder.Parts.Clear();
        copyHolder.ByName.Clear();
        copyHolder.Seen.Add(2);
        copyHolder.Value = 9;
        Assert.Single(holder.Parts);
        Assert.Same(part, holder.ByName["coin"]);
        Assert.Equal(new[] { 1 }, holder.Seen);
        Assert.Equal(3, holder.Value);
        host.Frame();
        Assert.True(copy.ActiveInHierarchy);
    }

    [Fact]
    public void Find_and_delayed_destroy_and_scene_loads_keep_marked_objects()
    {
        var host = new HeadlessHost();
        var root = new GameObject("root");
        // Puts deep two levels below root: FindDescendant reaches it by its bare name, while
        // Transform.Find is given the path through mid.
        var deep = new GameObject("deep", new GameObject("mid", root.Transform).Transform);
        Assert.Same(deep, root.FindDescendant("deep"));
        Assert.Null(root.FindDescendant("nothing"));
        Assert.Same(deep.Transform, root.Transform.Find("mid/deep"));

        // With a delay of 0.5 s the object must still be there after 0.4 s and be gone after 0.6
        // s, its descendants with it. The 0.1 s on either side leaves room for the length of a
        // frame.
        GameObject.Destroy(root, 0.5f);
        host.Seconds(0.4f);
        Assert.False(root.IsDestroyed);
        host.Seconds(0.2f);
        Assert.True(root.IsDestroyed && deep.IsDestroyed);

        var kept = new GameObject("kept");
        kept.MarkSurvivesSceneLoad();
        var lost = new GameObject("lost");
        bool built = false;
        host.World.Scenes.Register("Next", _ => built = true);
        host.World.Scenes.Load("Next");
        // The results are looked at after a whole frame, so the test does not depend on Load doing
        // its work before it returns.
        host.Frame();
        Assert.True(built);
        Assert.Equal("Next", host.World.Scenes.ActiveScene);
        Assert.False(kept.IsDestroyed);
        Assert.True(lost.IsDestroyed);
    }
}
