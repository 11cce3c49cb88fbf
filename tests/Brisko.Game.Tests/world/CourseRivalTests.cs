/*
 * Covers two things that happen around the running course. The first test lets the score pass a
 * list of rivals and follows the marker panel, the gap text and the short "passed" effect, with
 * the rivals held in parallel lists in Modules. The second takes a gate pickup as the hero would
 * and follows the gate and the camera's timeFollow until the look ends.
 */
using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>The rival marker during a run and the camera's look at a bonus gate.</summary>
public sealed class CourseRivalTests : CourseFixture
{
    /// <summary>
    /// The child names matter, because the panel's parts are looked up by name. The same shape
    /// serves for the marker and for the effect that is cloned when a rival is passed.
    /// </summary>
    static GameObject Panel(World world, string name)
    {
        var panel = new GameObject(name, world);
        new GameObject("Avatar", panel.Transform).AddComponent<UiImage>();
        new GameObject("TextHighScore", panel.Transform).AddComponent<Label>();
        return panel;
    }

    [Fact]
    public void Passing_rivals_shows_the_next_with_the_placeholder_and_the_last_one_hides_the_marker()
    {
        var codes = new[] { "A", "B", "C", "D", "E" };
        Pool(codes.Select(c => Segment(c)), codes);
        var course = Controller(4, numEditSpeed: 60);
        course.effectAvatar = Panel(world, "PassedEffect");
        course.effectAvatar.SetActive(false);
        Modules.speedGame = 1;
        Modules.textHighScore = new GameObject("TextGap", world).AddComponent<Label>();
        var placeholder = Sprite.FromTexture(Texture2D.Solid("null", Color.Grey));
        Modules.iconAvatarNull = placeholder;
        var panel = Panel(world, "PanelHighScoreNow");
        Modules.panelHighScoreNow = panel;
        // The scores run from high to low, so the next rival to pass is the last in the list and
        // is removed from the end. The avatar "Null" stands for no picture and brings up the
        // placeholder.
        Modules.fbHighScore = [90, 40];
        Modules.fbNameEnemy = ["Bo", "Al"];
        Modules.fbAvatarEnemy = ["Null", "Null"];
        Modules.totalScoreNow = 40;
        panel.FindDescendant("TextHighScore")!.GetComponent<Label>()!.Text = "AL";
        course.ResetTerrain();
        Modules.statusGame = StatusGame.play;

        // Ten units make a score of 10, which leaves a gap of 40 - 10 = 30.
        host.Frames(10);
        Assert.Equal("30", Modules.textHighScore.Text);
        // The score is now 41, so Al is passed: the target becomes 90 and the name is shown in
        // capitals.
        host.Frames(31); // past 40
        Assert.True(panel.ActiveSelf);
        Assert.Equal(90, Modules.totalScoreNow);
        Assert.Equal("BO", panel.FindDescendant("TextHighScore")!.GetComponent<Label>()!.Text);
        Assert.Same(placeholder, panel.FindDescendant("Avatar")!.GetComponent<UiImage>()!.Sprite);
        Assert.Equal([90f], Modules.fbHighScore);
        Assert.Contains(world.Objects, o => o.Name == "PassedEffect(Clone)" && o.ActiveSelf);

        host.Frames(60); // past 90: the last rival
        Assert.False(panel.ActiveSelf);
        Assert.Empty(Modules.fbHighScore);
        // The effect lasts about a second, so by now no clone of it may still be active.
        host.Seconds(1.1f);
        Assert.DoesNotContain(world.Objects, o => o.Name == "PassedEffect(Clone)" && o.ActiveSelf);
    }

    [Fact]
    public void A_gate_holds_the_camera_on_its_point_for_2_seconds_and_goes_back_to_its_segment()
    {
        var segment = Segment("A");
        var codes = new[] { "A", "B", "C", "D", "E" };
        Pool(new[] { segment }.Concat(codes.Skip(1).Select(c => Segment(c))), codes);
        var course = Controller(4);
        var others = CoursePool.BuildOthersPool(world);
        Modules.poolOthers = others;
        course.ResetTerrain();
        // The gate hangs on the laid instance and not on the template, and that instance is where
        // it must return.
        var first = course.listShowTerrain[0];
        var gate = PickupFactory.Trigger(first.Transform, TypeItems.nextGate, 40);
        var view = new GameObject("GateView", gate.Transform);
        gate.GetComponent<ItemInformation>()!.pointFllow = view;
        gate.GetComponent<ItemInformation>()!.CallStart();
        var rig = new GameObject("Rig", world);
        var camera = rig.AddComponent<CameraController>();
        host.Frame();
        var hero = Hero();
        Modules.statusGame = StatusGame.play;

        // Taking the gate detaches it from its segment for the length of the look.
        Assert.True(PickupTaking.TakeByHero(gate, hero));
        Assert.Null(gate.Transform.Parent);
        Assert.Equal(0.5f, camera.timeFollow);
        // The checks at 1.9 and 2.1 seconds bracket the two-second hold. Afterwards the gate is
        // back under its segment and inactive, and the camera's follow time is no longer 0.5.
        host.Seconds(1.9f);
        Assert.Null(gate.Transform.Parent);
        host.Seconds(0.2f);
        Assert.Same(first.Transform, gate.Transform.Parent);
        Assert.False(gate.ActiveSelf);
        Assert.NotEqual(0.5f, camera.timeFollow);
    }
}
