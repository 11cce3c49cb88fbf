/*
 * Checks curves by themselves and clips played by a ClipPlayer on a small hero, Model, Arm
 * hierarchy. Rig builds the objects and a host whose frames last 1/8 s; Raise gives a one-second
 * clip that lifts the arm from 0 to 2. The arm's height is therefore twice the clip time, 0.25 for
 * each frame at normal speed, and most expected numbers follow from that. Tests add a clip, play
 * it by name, run a number of frames and then read the pose and the clip's state.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class AnimationClipTests
{
    /// <summary>Counts the animation events that reach it by method name.</summary>
    sealed class EventTarget : Component
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Private on purpose of the check: an event finds its method by name whether it is public,
        /// like OnEnd, or not.
        /// </summary>
        void OnStep() => Calls.Add("OnStep");
        public void OnEnd() => Calls.Add("OnEnd");
    }

    // Frames of 1/8 s add up exactly in binary floating point.
    const float Frame = 0.125f;

    /// <summary>
    /// The objects are not handed to the host, yet its frames drive them. Their names matter,
    /// because clips find their targets by the path below the player's object.
    /// </summary>
    static (HeadlessHost host, GameObject hero, Transform arm) Rig()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var hero = new GameObject("hero");
        var model = new GameObject("Model", hero.Transform);
        var arm = new GameObject("Arm", model.Transform);
        return (host, hero, arm.Transform);
    }

    static AnimationClip Raise(string name, WrapMode wrap) =>
        new AnimationClip(name, wrap).AnimatePosition("Model/Arm", Interpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 2, 0)));

    [Theory]
    [InlineData(Interpolation.Linear, 0.5f, 5f)]
    [InlineData(Interpolation.Linear, -1f, 0f)]
    [InlineData(Interpolation.Linear, 3f, 10f)]
    [InlineData(Interpolation.Step, 0.99f, 0f)]
    [InlineData(Interpolation.Step, 1f, 10f)]
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]
    [InlineData(Interpolation.Smooth, 0.25f, 1.5625f)]
    [InlineData(Interpolation.Smooth, 1f, 10f)]
    public void Curves_interpolate_between_keys_and_hold_their_ends(Interpolation interpolation, float time, float expected)
    {
        // The keys are given in reverse order, so the curve has to order them by time. Smooth at
        // 0.25 is 3 * 0.25² - 2 * 0.25³ = 0.15625 of the way, which gives 1.5625. Step keeps the
        // old value until the next key's exact time, and times outside the keys give the nearest
        // end.
        var curve = new AnimationCurve(interpolation, new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_smooth_fade_never_leaves_the_range_of_its_keys()
    {
        // The keys at 0.1 and 0.5 have the same value, the place where a curve drawn smoothly
        // through all keys could swing above 1. The check at 0.3 wants the stretch between them
        // flat.
        var curve = AnimationCurve.Smooth((0f, 0f), (0.1f, 1f), (0.5f, 1f), (0.6f, 0.2f), (1f, 0f));
        for (float t = 0f; t <= 1f; t += 0.005f)
        {
            float v = curve.Evaluate(t);
            Assert.InRange(v, 0f, 1f);
        }
        Assert.Equal(1f, curve.Evaluate(0.3f), 5);
    }

    [Fact]
    public void A_once_clip_drives_its_path_stops_at_the_end_and_keeps_the_last_pose()
    {
        var (host, hero, arm) = Rig();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("raise", WrapMode.Once));
        Assert.True(player.Play("raise"));
        // Four frames are 0.5 s, half of the clip, so the arm is at 1.
        host.Frames(4);
        Assert.Equal(1f, arm.LocalPosition.Y, 4);
        Assert.Equal(0.5f, player["raise"]!.Time, 4);
        Assert.True(player.IsPlaying);

        host.Frames(4);
        Assert.Equal(2f, arm.LocalPosition.Y, 4);
        Assert.False(player.IsPlaying);
        Assert.False(player.IsPlayingClip("raise"));
        // The clip's time goes back to 0 at the end but the arm stays at 2. The two extra frames
        // make sure the rewound time is not applied to the pose.
        Assert.Equal(0f, player["raise"]!.Time);
        host.Frames(2);
        Assert.Equal(2f, arm.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_looping_clip_wraps_and_plays_until_stopped()
    {
        var (host, hero, arm) = Rig();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("run", WrapMode.Loop));
        player.Play("run");
        host.Frames(10);
        Assert.True(player.IsPlayingClip("run"));
        // Ten frames are 1.25 s; one pass is taken off, leaving 0.25 s and a height of 0.5.
        Assert.Equal(0.25f, player["run"]!.Time, 4);
        Assert.Equal(0.5f, arm.LocalPosition.Y, 4);
        player.Stop();
        Assert.False(player.IsPlaying);
        host.Frame();
        Assert.Equal(0.5f, arm.LocalPosition.Y, 4);
    }

    [Fact]
    public void Playing_by_name_stops_the_previous_clip_and_uses_each_clips_own_speed_and_time()
    {
        var (host, hero, arm) = Rig();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("run", WrapMode.Loop));
        player.AddClip(new AnimationClip("jump").AnimateScale("Model", Interpolation.Linear, (0f, Vector3.One), (2f, new Vector3(3f))));
        Assert.Equal(2f, player.GetClipLength("jump"));
        // A name the player doesn't know has length 0 and raises no error.
        Assert.Equal(0f, player.GetClipLength("fly"));

        player.Play("run");
        host.Frames(3);
        player["jump"]!.Speed = 2f;
        player.Play("jump");
        Assert.False(player.IsPlayingClip("run"));
        Assert.Equal(0f, player["run"]!.Time);
        Assert.Equal("jump", player.CurrentClipName);
        // Duration takes the speed into account: length 2 at speed 2 lasts 1 s, while
        // GetClipLength still gives 2.
        Assert.Equal(1f, player["jump"]!.Duration);

        // Asking for the clip that already plays lets it go on; a preset time is where a clip starts.
        host.Frames(2);
        player.Play("jump");
        host.Frames(2);
        Assert.True(player.IsPlayingClip("jump"));
        // Four frames at speed 2 bring the clip to 1.0 of 2.0, so the scale is halfway from 1 to
        // 3. Had the second Play restarted it, the time would be 0.5 and the scale 1.5.
        Assert.Equal(2f, hero.Transform.Find("Model")!.LocalScale.X, 4);
        host.Frames(4);
        Assert.False(player.IsPlaying);

        player["run"]!.Time = 0.75f;
        player.Play("run");
        host.Frame();
        // One frame takes the preset 0.75 to 0.875, and twice that is 1.75.
        Assert.Equal(1.75f, arm.LocalPosition.Y, 4);
    }

    [Fact]
    public void An_unknown_clip_name_is_logged_and_ignored()
    {
        var (host, hero, _) = Rig();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("run", WrapMode.Loop));
        player.Play("run");
        // Opened before the failing call, so that its log line is caught.
        using var log = new LogCapture();
        Assert.False(player.Play("aniFallNormal"));
        Assert.Null(player["aniFallNormal"]);
        host.Frame();
        Assert.Contains(log.Lines, l => l.Contains("aniFallNormal"));
        Assert.True(player.IsPlayingClip("run"));
    }

    [Theory]
    [InlineData(WrapMode.Once, 20, 1, 1, 1)]
    [InlineData(WrapMode.Loop, 20, 3, 3, 2)]
    public void Events_fire_once_per_pass_through_their_time(WrapMode wrap, int frames, int starts, int middles, int ends)
    {
        var (host, hero, _) = Rig();
        var target = hero.AddComponent<EventTarget>();
        int middle = 0;
        // The clip has events but no curves, so its length is given outright.
        var clip = new AnimationClip("wave", wrap, length: 1f)
            .AddEvent(0f, "OnStep")
            .AddEvent(0.5f, go => { Assert.Same(hero, go); middle++; })
            .AddEvent(1f, "OnEnd");
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.Play("wave");
        // Twenty frames are 2.5 s. The looping clip passes 0 at 0, 1 and 2 s, its middle at 0.5,
        // 1.5 and 2.5 s, the last exactly on the final frame, and its end at 1 and 2 s: 3, 3 and 2
        // calls.
        host.Frames(frames);

        Assert.Equal(starts, target.Calls.Count(c => c == "OnStep"));
        Assert.Equal(middles, middle);
        Assert.Equal(ends, target.Calls.Count(c => c == "OnEnd"));
    }

    [Fact]
    public void Rewinding_the_playing_clip_to_zero_restarts_it_with_its_start_events()
    {
        var (host, hero, arm) = Rig();
        var target = hero.AddComponent<EventTarget>();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("jump", WrapMode.Once).AddEvent(0f, "OnStep"));
        player.Play("jump");
        host.Frames(4);

        // What the hero does for a second jump while the first one plays: time 0, then play by name.
        player["jump"]!.Time = 0f;
        player.Play("jump");
        host.Frame();
        Assert.Equal(0.25f, arm.LocalPosition.Y, 4);
        Assert.Equal(2, target.Calls.Count(c => c == "OnStep"));
    }

    [Fact]
    public void An_event_naming_a_method_nobody_has_is_logged_and_playback_goes_on()
    {
        var (host, hero, arm) = Rig();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("raise", WrapMode.Once).AddEvent(0.25f, "NoSuchMethod"));
        player.Play("raise");
        using var log = new LogCapture();
        // The event is due on the second frame; the two frames after it show that the arm keeps
        // moving.
        host.Frames(4);
        Assert.Contains(log.Lines, l => l.Contains("NoSuchMethod"));
        Assert.Equal(1f, arm.LocalPosition.Y, 4);
    }

    [Fact]
    public void Only_an_unscaled_player_moves_while_game_time_is_frozen()
    {
        var (host, hero, arm) = Rig();
        var scaled = hero.AddComponent<ClipPlayer>();
        scaled.AddClip(Raise("raise", WrapMode.Once));
        var dialog = new GameObject("dialog");
        // The same child names as in Rig, so the path in Raise finds an arm under this root too.
        var panel = new GameObject("Model", dialog.Transform);
        var dialogArm = new GameObject("Arm", panel.Transform);
        var unscaled = dialog.AddComponent<ClipPlayer>();
        unscaled.UseUnscaledTime = true;
        unscaled.AddClip(Raise("raise", WrapMode.Once));
        scaled.Play("raise");
        unscaled.Play("raise");

        host.World.Time.TimeScale = 0f;
        host.Frames(4);
        Assert.Equal(0f, arm.LocalPosition.Y, 4);
        Assert.Equal(1f, dialogArm.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_copy_of_a_template_plays_on_its_own_objects_with_its_own_clip_states()
    {
        var (host, hero, arm) = Rig();
        var values = new List<(GameObject, float)>();
        var player = hero.AddComponent<ClipPlayer>();
        player.AddClip(Raise("raise", WrapMode.Once).AnimateValue("Model", (go, v) => values.Add((go, v)), Interpolation.Linear, (0f, 0f), (1f, 1f)));
        player["raise"]!.Speed = 0.5f;

        var copy = GameObject.Instantiate(hero);
        var copyPlayer = copy.GetComponent<ClipPlayer>()!;
        var copyArm = copy.Transform.Find("Model/Arm")!;
        // The copy takes over the speed set on the template, but from then on each player has its
        // own clip state.
        Assert.Equal(0.5f, copyPlayer["raise"]!.Speed);
        copyPlayer["raise"]!.Speed = 1f;
        Assert.Equal(0.5f, player["raise"]!.Speed);

        copyPlayer.Play("raise");
        host.Frames(4);
        // Full speed gives height 1 after four frames; at the template's speed of 0.5 it would be
        // 0.5.
        Assert.Equal(1f, copyArm.LocalPosition.Y, 4);
        Assert.Equal(0f, arm.LocalPosition.Y);
        Assert.False(player.IsPlaying);
        // The callback receives the object found under the player that runs the clip, so each
        // recorded value must name the copy's Model and not the template's.
        Assert.All(values, v => Assert.Same(copy.Transform.Find("Model")!.GameObject, v.Item1));
    }
}
