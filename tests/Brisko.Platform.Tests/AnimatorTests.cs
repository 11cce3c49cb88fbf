/*
 * Drives Animator state machines frame by frame on a headless host with frames of 1/8 s. MenuRig
 * puts the controller from MenuController on a camera beside a MainScreen component, whose
 * counters show which operations the animation events called. Tests set triggers or parameters,
 * which take effect on the next frame, and then read the current state. A frame makes at most one
 * transition and then plays the first part of the new state, and the expected frame counts rest on
 * that.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class AnimatorTests
{
    /// <summary>Stands in for the main screen: operations that animation events call by name.</summary>
    sealed class MainScreen : Component
    {
        public int StartMainGameCalls;
        public int DisableCalls;
        void StartMainGame() => StartMainGameCalls++;
        /// <summary>
        /// Switches off the very object whose animator is making the call, so the animator has to
        /// cope with being deactivated during its own step.
        /// </summary>
        void DisableObjects()
        {
            DisableCalls++;
            GameObject.SetActive(false);
        }
    }

    const float Frame = 0.125f;

    /// <summary>Menu -> (TriPlay) HideMenu, which calls StartMainGame at its end -> CameraMenuRun; TriReset from anywhere.</summary>
    static AnimatorController MenuController()
    {
        // The empty path means the animator's own object, so the clip moves the camera itself from
        // 0 to -4 in 0.5 s.
        var hide = new AnimationClip("hideMenu").AnimatePosition("", Interpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, -4)));
        var c = new AnimatorController("MainScreen");
        c.AddState("CameraMenu").OnTrigger("TriPlay", "HideMenu");
        // The call comes on the frame that finishes the clip, the move to CameraMenuRun one frame
        // later.
        c.AddState("HideMenu", hide).AtEndCall("StartMainGame").AtEnd("CameraMenuRun");
        c.AddState("CameraMenuRun");
        c.AnyState.OnTrigger("TriReset", "CameraMenu");
        return c;
    }

    /// <summary>
    /// Assigning the controller puts the animator into the first state added, CameraMenu, before
    /// any frame has run.
    /// </summary>
    static (HeadlessHost host, Animator animator, MainScreen screen) MenuRig()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var camera = new GameObject("MainCamera");
        var screen = camera.AddComponent<MainScreen>();
        var animator = camera.AddComponent<Animator>();
        animator.Controller = MenuController();
        return (host, animator, screen);
    }

    [Fact]
    public void Triggers_and_the_end_of_a_state_move_the_machine_and_events_call_named_operations()
    {
        var (host, animator, screen) = MenuRig();
        Assert.Equal("CameraMenu", animator.CurrentStateName);
        host.Frames(3);
        Assert.True(animator.IsInState("CameraMenu"));

        animator.SetTrigger("TriPlay");
        host.Frame();
        Assert.Equal("HideMenu", animator.CurrentStateName);
        // A transition uses its trigger up, so one SetTrigger moves the machine once.
        Assert.False(animator.IsTriggerSet("TriPlay"));
        Assert.Equal(0, screen.StartMainGameCalls);
        // The frame that enters a state plays its first 1/8 s, so the 0.5 s clip ends on the fourth frame.
        host.Frames(2);
        Assert.Equal(0, screen.StartMainGameCalls);
        host.Frame();
        Assert.Equal(1, screen.StartMainGameCalls);
        Assert.Equal(-4f, animator.Transform.LocalPosition.Z, 4);
        host.Frame();
        Assert.Equal("CameraMenuRun", animator.CurrentStateName);
        // CameraMenuRun has no clip and no way out but TriReset, so extra frames must neither move
        // the machine nor repeat the call.
        host.Frames(5);
        Assert.Equal(1, screen.StartMainGameCalls);

        // The camera switches the animator off once it has arrived; the reset turns it back on from any state.
        animator.Enabled = false;
        host.Frames(2);
        Assert.Equal("CameraMenuRun", animator.CurrentStateName);
        // Set while the animator is off; the trigger is kept and acted on in the first frame after
        // it is enabled.
        animator.SetTrigger("TriReset");
        animator.Enabled = true;
        host.Frame();
        Assert.Equal("CameraMenu", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_waits_until_a_transition_uses_it_and_a_reset_trigger_does_nothing()
    {
        var (host, animator, _) = MenuRig();
        animator.SetTrigger("TriPlay");
        // No frame runs between setting and resetting, so the transition never gets to see the
        // trigger.
        animator.ResetTrigger("TriPlay");
        host.Frames(2);
        Assert.Equal("CameraMenu", animator.CurrentStateName);

        // TriPlay means nothing in HideMenu, so a second one set there is still pending back in the menu.
        animator.SetTrigger("TriPlay");
        host.Frame();
        animator.SetTrigger("TriPlay");
        // Both triggers are now set in HideMenu. The next frame uses only TriReset and lands in
        // CameraMenu; the frame after that uses the waiting TriPlay and returns to HideMenu.
        animator.SetTrigger("TriReset");
        host.Frame();
        Assert.Equal("CameraMenu", animator.CurrentStateName);
        Assert.True(animator.IsTriggerSet("TriPlay"));
        host.Frame();
        Assert.Equal("HideMenu", animator.CurrentStateName);
    }

    [Fact]
    public void The_dialog_controller_opens_closes_and_switches_its_dialog_off_on_unscaled_time()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var dialog = new GameObject("mesPauseGame");
        var screen = dialog.AddComponent<MainScreen>();
        // -1 is no alpha the dialog would have, so reading 0 later proves that the Closed state
        // did set it.
        var alpha = -1f;
        var animator = DialogAnimation.AddTo(dialog, DialogAnimation.CreateController(
            setAlpha: (_, a) => alpha = a, openSeconds: 0.25f, closeSeconds: 0.25f, closedMethod: "DisableObjects"));
        // Game time stands still for the whole test, so every step below depends on the dialog
        // running on unscaled time.
        host.World.Time.TimeScale = 0f;

        host.Frame();
        Assert.Equal("Closed", animator.CurrentStateName);
        Assert.Equal(Vector3.Zero, dialog.Transform.LocalScale);
        Assert.Equal(0f, alpha);

        animator.SetTrigger("TriOpen");
        // Opening takes 0.25 s, two frames; the third shows that the open pose is held.
        host.Frames(3);
        Assert.Equal("Open", animator.CurrentStateName);
        Assert.Equal(Vector3.One, dialog.Transform.LocalScale);
        Assert.Equal(1f, alpha);

        animator.SetTrigger("TriClose");
        host.Frame();
        Assert.Equal("Closing", animator.CurrentStateName);
        Assert.Equal(0, screen.DisableCalls);
        // This second frame completes the 0.25 s of closing. The alpha reaches 0 and
        // DisableObjects switches the dialog off within the same frame.
        host.Frame();
        Assert.Equal(1, screen.DisableCalls);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(0f, alpha);

        // Shown again, the dialog starts from its default state and opens on the next trigger.
        dialog.SetActive(true);
        Assert.Equal("Closed", animator.CurrentStateName);
        animator.SetTrigger("TriOpen");
        host.Frame();
        Assert.Equal("Open", animator.CurrentStateName);
    }

    [Fact]
    public void Only_an_unscaled_animator_runs_while_game_time_is_frozen()
    {
        var (host, scaled, scaledScreen) = MenuRig();
        var pauseBox = new GameObject("countTimeResume");
        var unscaledScreen = pauseBox.AddComponent<MainScreen>();
        var unscaled = pauseBox.AddComponent<Animator>();
        unscaled.Controller = MenuController();
        unscaled.UseUnscaledTime = true;
        host.World.Time.TimeScale = 0f;
        scaled.SetTrigger("TriPlay");
        unscaled.SetTrigger("TriPlay");

        // The unscaled machine needs five of these frames: four for the 0.5 s clip and one to
        // change state.
        host.Frames(8);

        // Transitions still work with frozen time; only the state's clock stands at 0, so the clip
        // never reaches its end and StartMainGame isn't called.
        Assert.Equal("HideMenu", scaled.CurrentStateName);
        Assert.Equal(0f, scaled.StateTime);
        Assert.Equal(0, scaledScreen.StartMainGameCalls);
        Assert.Equal("CameraMenuRun", unscaled.CurrentStateName);
        Assert.Equal(1, unscaledScreen.StartMainGameCalls);
    }

    [Fact]
    public void Bool_and_float_parameters_state_speed_and_looping_states()
    {
        var host = new HeadlessHost(frameSeconds: Frame);
        var go = new GameObject("enemy");
        var animator = go.AddComponent<Animator>();
        var c = new AnimatorController();
        var idle = c.AddState("Idle", new AnimationClip("idle", WrapMode.Loop, length: 1f));
        idle.When("running", true, "Run");
        // Conditions chained on one transition must all hold: speed above 2 and running true.
        idle.AddTransition("Sprint").WhenGreater("speed", 2f).WhenTrue("running");
        c.AddState("Run", null).When("running", false, "Idle");
        // A state without a clip gets its length set by hand. At speed 2 it is over after 0.5 s,
        // four frames.
        c.AddState("Sprint", null, speed: 2f).Length = 1f;
        c["Sprint"]!.AtEnd("Idle");
        animator.Controller = c;

        host.Frames(12);
        Assert.Equal("Idle", animator.CurrentStateName);
        // Twelve frames are 1.5 s of a one-second loop. Normalized time keeps counting passes and
        // does not wrap to 0.5.
        Assert.Equal(1.5f, animator.NormalizedTime, 4);

        animator.SetBool("running", true);
        host.Frame();
        Assert.Equal("Run", animator.CurrentStateName);
        animator.SetBool("running", false);
        // The speed is raised before the return to Idle, so that both of Idle's transitions are
        // open once running is true again.
        animator.SetFloat("speed", 3f);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetBool("running", true);
        host.Frame();
        // The first transition whose conditions hold wins: Run is listed before Sprint.
        Assert.Equal("Run", animator.CurrentStateName);

        // Play enters the state directly, without any transition or condition.
        animator.Play("Sprint");
        host.Frames(4);
        Assert.Equal("Sprint", animator.CurrentStateName);
        Assert.Equal(1f, animator.NormalizedTime, 4);
        animator.SetBool("running", false);
        host.Frame();
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_states_are_logged_and_ignored()
    {
        var (host, animator, _) = MenuRig();
        var c = animator.Controller!;
        // Only the transition is added, no state called WinState, so the mistake shows up when the
        // trigger fires.
        c["CameraMenuRun"]!.OnTrigger("TriWin", "WinState");
        using var log = new LogCapture();
        animator.Play("TextEffectWinLoseRun");
        animator.Play("CameraMenuRun");
        animator.SetTrigger("TriWin");
        host.Frames(3);
        Assert.Equal("CameraMenuRun", animator.CurrentStateName);
        Assert.Contains(log.Lines, l => l.Contains("TextEffectWinLoseRun"));
        // Three frames have run since the trigger was set, and the missing state may be reported
        // only once, not on each of them.
        Assert.Single(log.Lines, l => l.Contains("WinState"));
    }

    [Fact]
    public void A_copy_of_a_template_starts_in_the_default_state_with_its_own_parameters()
    {
        var (host, animator, _) = MenuRig();
        animator.SetTrigger("TriPlay");
        host.Frame();
        animator.SetBool("flag", true);

        var copy = GameObject.Instantiate(animator.GameObject).GetComponent<Animator>()!;
        // The template is in HideMenu with its flag set at this point; the copy takes over the
        // controller but neither the state nor the parameters.
        Assert.Equal("CameraMenu", copy.CurrentStateName);
        Assert.False(copy.GetBool("flag"));
        copy.SetTrigger("TriPlay");
        host.Frame();
        Assert.Equal("HideMenu", copy.CurrentStateName);
        Assert.True(animator.GetBool("flag"));
        // The template used up its own TriPlay earlier, and the one set on the copy must not reach
        // it.
        Assert.False(animator.IsTriggerSet("TriPlay"));
    }
}
