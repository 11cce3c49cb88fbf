/*
 * Drives game objects through a HeadlessHost, whose frame length is fixed, and checks which
 * callbacks, timers and routines run and when. Small components count or list their own calls, and
 * the tests compare those records after a chosen number of frames. Creating the host comes first
 * in each test that uses objects, and nothing moves on until Frame, Frames or Seconds is called.
 */
using System.Collections;
using Brisko.Platform;

namespace Brisko.Platform.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Lists the callbacks in the order they arrive; with ThrowInUpdate set it fails after noting
    /// the Update, so the call is still on record.
    /// </summary>
    sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public bool ThrowInUpdate;
        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update()
        {
            Calls.Add("Update");
            if (ThrowInUpdate) throw new InvalidOperationException("boom");
        }
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_come_in_engine_order_and_end_with_destroy()
    {
        var host = new HeadlessHost(frameSeconds: 0.02f);
        var rec = new GameObject("a").AddComponent<Recorder>();
        // Awake and OnEnable run inside AddComponent, before any frame; Start waits for the first
        // frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, rec.Calls);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, rec.Calls);
        rec.Calls.Clear();
        GameObject.Destroy(rec.GameObject);
        host.Frame();
        // Destroy only marks the object: it still gets a full round of callbacks in the next frame
        // and is taken down at the end of it.
        Assert.Equal(new[] { "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, rec.Calls);
        Assert.True(rec.GameObject.IsDestroyed);
    }

    [Fact]
    public void Switching_a_parent_off_disables_children_and_a_failing_callback_does_not_stop_others()
    {
        var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var thrower = child.AddComponent<Recorder>();
        thrower.ThrowInUpdate = true;
        var other = new GameObject("other").AddComponent<Recorder>();
        // The exception must not leave Frame. It is turned into a log line, which is captured
        // here.
        using (var log = new LogCapture())
        {
            host.Frame();
            Assert.Contains(log.Lines, l => l.Contains("boom"));
        }
        Assert.Contains("Update", other.Calls);

        thrower.Calls.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; only ActiveInHierarchy takes the
        // parent into account.
        Assert.True(child.ActiveSelf);
        Assert.Equal(new[] { "OnDisable" }, thrower.Calls);
        host.Frame();
        // The list has not grown, so a frame runs no callbacks on a disabled component.
        Assert.Equal(new[] { "OnDisable" }, thrower.Calls);
        parent.SetActive(true);
        Assert.Equal("OnEnable", thrower.Calls[^1]);
    }

    [Fact]
    public void A_component_added_to_an_inactive_object_wakes_when_it_is_switched_on()
    {
        var host = new HeadlessHost();
        var go = new GameObject("sleeping");
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        host.Frame();
        // Even Awake is held back while the object is off.
        Assert.Empty(rec.Calls);
        go.SetActive(true);
        host.Frame();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, rec.Calls.Take(3));
    }
}

/// <summary>
/// Checks the clock side of the engine: physics steps, timers set by name or by delegate, routines
/// and the seeded random source. Most expected numbers follow from the frame length given to the
/// host multiplied by the number of frames.
/// </summary>
public class TimeTests
{
    sealed class Counter : Component
    {
        public int Fixed, Frames, Fired, Unscaled;
        public readonly List<double> RoutineTimes = new();
        protected internal override void FixedUpdate() => Fixed++;
        protected internal override void Update() => Frames++;
        public void Fire() => Fired++;
        // A retry loop: the timer sets itself again each time it fires.
        public void Again()
        {
            Fired++;
            Invoke(nameof(Again), 0.1f);
        }
        /// <summary>
        /// Notes the game time after each kind of wait, so the number of entries tells how far the
        /// routine has come.
        /// </summary>
        public IEnumerator Steps()
        {
            RoutineTimes.Add(World.Time.Time);
            yield return Wait.Seconds(0.5f);
            RoutineTimes.Add(World.Time.Time);
            yield return null;
            RoutineTimes.Add(World.Time.Time);
            yield return Wait.Until(() => Fired > 0);
            RoutineTimes.Add(World.Time.Time);
        }
    }

    [Theory]
    [InlineData(1f / 30f, 30)]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 144f, 144)]
    public void Physics_steps_follow_game_time_not_frame_rate(float frame, int frames)
    {
        var host = new HeadlessHost(frameSeconds: frame);
        var c = new GameObject("c").AddComponent<Counter>();
        host.Frames(frames);
        // Each case runs one second of game time, which is 50 steps of 0.02 s. Rounding in the
        // summed frame times may leave the last step just short, so 49 passes too.
        Assert.InRange(c.Fixed, 49, 50);
        Assert.Equal(frames, c.Frames);
    }

    [Fact]
    public void Time_scale_zero_freezes_steps_timers_and_waits_but_not_unscaled_timers()
    {
        var host = new HeadlessHost();
        var c = new GameObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Fire), 0.1f);
        // This timer runs on real frame time, so it fires while the time scale is zero; the one
        // above waits for game time and fires only after the scale is back at 1.
        c.Invoke("unscaled", () => c.Unscaled++, 0.1f, unscaled: true);
        host.World.Time.TimeScale = 0f;
        host.Frames(30);
        Assert.Equal(0, c.Fixed);
        Assert.Equal(0, c.Fired);
        Assert.Equal(1, c.Unscaled);
        Assert.Equal(30, c.Frames);
        host.World.Time.TimeScale = 1f;
        host.Frames(10);
        Assert.Equal(1, c.Fired);
        Assert.True(c.Fixed > 0);
    }

    [Fact]
    public void A_timer_set_again_each_time_it_fires_allocates_nothing_after_its_first_round()
    {
        var host = new HeadlessHost(frameSeconds: 0.01f);
        var c = new GameObject("c").AddComponent<Counter>();
        c.Invoke(nameof(Counter.Again), 0.1f);
        // Lets the timer go round a few times first, so that whatever is created once and then
        // kept is not counted below.
        host.Seconds(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 1.5 s have passed, so a timer of 0.1 s can fire 15 times at most. Each new wait starts
        // at the frame that fired it, and a frame of delay per round (0.11 s) would still give 13.
        Assert.InRange(c.Fired, 10, 15);
    }

    [Fact]
    public void A_copy_of_an_object_whose_timers_ran_calls_its_own_methods_by_name()
    {
        var host = new HeadlessHost(frameSeconds: 0.01f);
        var source = new GameObject("c").AddComponent<Counter>();
        // The source runs a timer by name before it is copied, so anything it keeps for that name
        // exists by the time of the copy.
        source.Invoke(nameof(Counter.Fire), 0f);
        host.Frames(2);
        var copy = GameObject.Instantiate(source.GameObject).GetComponent<Counter>()!;
        copy.Fired = 0;
        copy.Invoke(nameof(Counter.Fire), 0f);
        source.Invoke(nameof(Counter.Fire), 0f);
        host.Frames(2);
        // The source fired once before and once after the copying, the copy once from zero. A copy
        // that called the source's method would give (3, 0).
        Assert.Equal((2, 1), (source.Fired, copy.Fired));
    }

    [Fact]
    public void Repeating_timers_fire_on_schedule_and_cancel_by_name()
    {
        var host = new HeadlessHost(frameSeconds: 0.01f);
        var c = new GameObject("c").AddComponent<Counter>();
        c.InvokeRepeating(nameof(Counter.Fire), 0.1f, 0.2f);
        // Ends halfway between two frames and well clear of the next firing at 0.7 s, so rounding
        // cannot change the count.
        host.Seconds(0.55f);
        Assert.Equal(3, c.Fired); // 0.1, 0.3, 0.5
        Assert.True(c.IsInvoking(nameof(Counter.Fire)));
        c.CancelInvoke(nameof(Counter.Fire));
        host.Seconds(1f);
        Assert.Equal(3, c.Fired);
        Assert.False(c.IsInvoking(nameof(Counter.Fire)));
    }

    [Fact]
    public void Routines_wait_seconds_frames_and_conditions_and_stop_with_their_object()
    {
        var host = new HeadlessHost(frameSeconds: 0.1f);
        var c = new GameObject("c").AddComponent<Counter>();
        c.StartRoutine(c.Steps());
        // StartRoutine runs the routine up to its first yield at once, without a frame.
        Assert.Single(c.RoutineTimes);
        // Five frames of 0.1 s make up the half second that the routine waits for.
        host.Frames(5);
        Assert.Equal(2, c.RoutineTimes.Count);
        Assert.Equal(0.5, c.RoutineTimes[1], 3);
        host.Frame();
        Assert.Equal(3, c.RoutineTimes.Count);
        // Fired is still 0, so the condition holds the routine back however many frames pass.
        host.Frames(3);
        Assert.Equal(3, c.RoutineTimes.Count);
        c.GameObject.SetActive(false);
        // Makes the awaited condition true, so a routine that had survived the switch-off would
        // add a fourth time.
        c.Fire();
        c.GameObject.SetActive(true);
        host.Frames(2);
        Assert.Equal(3, c.RoutineTimes.Count); // switched off: the routine ended
    }

    [Fact]
    public void Random_integers_exclude_max_and_seeds_repeat()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int v = a.Range(0, 3);
            // Both sources must be asked the same number of times, or their sequences would drift
            // apart.
            Assert.Equal(v, b.Range(0, 3));
            seen.Add(v);
        }
        Assert.Equal(new[] { 0, 1, 2 }, seen.Order());
        // An empty range gives back its lower bound instead of failing.
        Assert.Equal(5, a.Range(5, 5));
        for (int i = 0; i < 1000; i++) Assert.InRange(a.Range(1f, 2f), 1f, 2f);
    }
}
