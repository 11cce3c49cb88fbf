/*
 * Pins down small static helpers of Modules: number parsing, seconds to fixed steps, child search,
 * layers and the "+N" effect. The expected values record exact behaviour, odd results included,
 * that callers may lean on. Tests that need objects or a clock make their own HeadlessHost.
 */
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class ModulesHelpersTests : StaticStateFixture
{
    /// <summary>
    /// The -25 is -3 × 10 + 5, since '-' lies three places before '0' in the character table. Empty
    /// text gives 0 and leading zeros change nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("007", 7)]
    [InlineData("60", 60)]
    [InlineData("-5", -25)] // no sign handling: '-' counts as the digit -3
    public void IntParseFastReadsDigitsWithoutChecks(string text, int expected) =>
        Assert.Equal(expected, Modules.IntParseFast(text));

    [Fact]
    public void SecondsToTimePerFrameRoundsUpOnTheFixedStep()
    {
        var host = new HeadlessHost();
        Assert.Equal(0.02f, host.World.Time.FixedDeltaTime);
        Assert.Equal(250, Modules.SecondsToTimePerFrame(5));
        Assert.Equal(50, Modules.SecondsToTimePerFrame(1));
        // 1 / 0.03 is 33.3, so only rounding up gives 34. The helper takes no world, yet must
        // follow the changed step.
        host.World.Time.FixedDeltaTime = 0.03f;
        Assert.Equal(34, Modules.SecondsToTimePerFrame(1));
    }

    [Fact]
    public void ChildSearchIsDepthFirstAndLayersFollowChildrenOnlyWhenAsked()
    {
        var world = new HeadlessHost().World;
        var root = new GameObject("root", world);
        var a = new GameObject("a", world, root.Transform);
        var deep = new GameObject("target", world, a.Transform);
        var shallowLater = new GameObject("target", world, root.Transform);

        // The deeper match wins because its branch "a" was added to the root before the other
        // "target".
        Assert.Same(deep, Modules.GetChildGameObject(root, "target"));
        Assert.Null(Modules.GetChildGameObject(root, "missing"));
        deep.Name = "other";
        Assert.Same(shallowLater, Modules.GetChildGameObject(root, "target"));

        Modules.SetLayer(root, "VRX-Hero", false);
        Assert.Equal(Layers.Hero, root.Layer);
        // The last argument was false, so the grandchild keeps its layer.
        Assert.Equal(Layers.Default, deep.Layer);
        Modules.SetLayer(root, "VRX-Terrain", true);
        Assert.All([root, a, deep, shallowLater], o => Assert.Equal(Layers.Terrain, o.Layer));
    }

    [Fact]
    public void ThePlusEffectSitsAtItsOffsetInTheParentAndGoesAway()
    {
        var host = new HeadlessHost();
        var template = new GameObject("effect", host.World);
        var label = new GameObject("TextXPoint", host.World, template.Transform).AddComponent<Label>();
        var parent = new GameObject("holder", host.World);
        // Away from the origin, so that an offset applied in world space would not pass as a local
        // one.
        parent.Transform.Position = new System.Numerics.Vector3(100, 50, 0);
        Modules.panelEffectAddPoint = template;
        Modules.ShowPanelEffectAddPoint(4, new System.Numerics.Vector3(1, 2, 0), parent, 0.3f);
        var copy = parent.Transform.GetChild(0).GameObject;
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), copy.Transform.LocalPosition);
        Assert.Equal("+4", Modules.GetChildGameObject(copy, "TextXPoint")!.GetComponent<Label>()!.Text);
        // The text goes to the copy only; the template's label must stay as it was for later
        // copies.
        Assert.Equal("", label.Text);
        // Longer than the effect's 0.3 s, so it has run out.
        host.Seconds(0.5f);
        // Gone from its parent and from view, kept for the next "+N".
        Assert.False(copy.ActiveInHierarchy);
        Assert.Equal(0, parent.Transform.ChildCount);
        Modules.ShowPanelEffectAddPoint(2, System.Numerics.Vector3.Zero, parent, 0.3f);
        // The same object comes back with a new text, so repeated effects do not pile up copies.
        Assert.Same(copy, parent.Transform.GetChild(0).GameObject);
        Assert.Equal("+2", Modules.GetChildGameObject(copy, "TextXPoint")!.GetComponent<Label>()!.Text);
    }
}
