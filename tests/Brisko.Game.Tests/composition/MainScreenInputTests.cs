using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class MainScreenInputTests : StaticStateFixture
{
    static readonly Vector2 start = new(540, 900);

    /// <summary>Puts a finger down and moves it by (dx, dy); returns what the runner got.</summary>
    static List<string> Drag(float dx, float dy)
    {
        // From y = 0 the float sum is exact, so the boundary cases sit exactly on the boundary.
        var from = new Vector2(540, 0);
        var f = new InputFixture();
        f.Page.touchPosition = from;
        f.Page.InputButtonDown();
        f.Page.touchPosition = from + new Vector2(dx, dy);
        f.Page.InputButtonStay();
        // A swipe is a command of the run: it takes effect at the frame's command point.
        f.Host.Frame();
        return f.Runner.Commands;
    }

    [Theory]
    // 1080 x 1920 with sensitivity 60: 48 reference pixels are 108 across and 115.2 up.
    [InlineData(-108f, 0f, "")]
    [InlineData(-108.5f, 0f, "left:True")]
    [InlineData(108.5f, 100f, "right:True")]
    [InlineData(0f, 115.2f, "")]
    [InlineData(0f, 115.5f, "up:True")]
    [InlineData(50f, -115.5f, "down:True")]
    // Exactly diagonal past both thresholds is vertical, never sideways.
    [InlineData(-130f, 130f, "up:True")]
    [InlineData(130f, -130f, "down:True")]
    // Past the horizontal distance but not more sideways than up: waits for the vertical one.
    [InlineData(110f, 110f, "")]
    public void Swipe_thresholds_scale_to_a_1080_by_1920_screen(float dx, float dy, string expected)
    {
        Assert.Equal(expected, string.Join(",", Drag(dx, dy)));
    }

    [Theory]
    [InlineData(0, 60f)]
    [InlineData(50, 50f)]
    [InlineData(60, 48f)]
    [InlineData(100, 40f)]
    public void Sensitivity_offsets_both_swipe_distances(int sensitivity, float expected)
    {
        var f = new InputFixture(sensitivity);
        Assert.Equal(expected, f.Page.minSwipeDistX);
        Assert.Equal(expected, f.Page.minSwipeDistY);
    }

    [Fact]
    public void A_touch_swipes_once_and_a_new_touch_swipes_again()
    {
        var f = new InputFixture();
        f.Host.TouchDown(start);
        f.Host.Frame();
        for (int i = 1; i <= 8; i++)
        {
            f.Host.TouchDown(start + new Vector2(-60f * i, 0));
            f.Host.Frame();
        }
        f.Host.TouchDown(start + new Vector2(-480, 300));
        f.Host.Frame();
        Assert.Equal(["left:True"], f.Runner.Commands);

        f.Host.TouchUp(start + new Vector2(-480, 300));
        f.Host.Frame();
        f.Host.Swipe(new Vector2(200, 400), new Vector2(200, 900));
        Assert.Equal(["left:True", "up:True"], f.Runner.Commands);
    }

    [Fact]
    public void Two_taps_within_a_quarter_second_are_one_double_tap_and_a_third_starts_a_new_window()
    {
        var f = new InputFixture();
        f.Host.Tap(start);
        f.Host.Seconds(0.2f - 2 * f.Host.FrameSeconds);
        f.Host.Tap(start + new Vector2(20, 0)); // within 10 reference pixels (22.5 here)
        Assert.Equal(["skis"], f.Runner.Commands);
        f.Host.Tap(start);
        Assert.Equal(["skis"], f.Runner.Commands);

        // The window closes after 0.25 s, and a tap too far away is a new first tap.
        f.Host.Seconds(0.3f);
        f.Host.Tap(start);
        f.Host.Seconds(0.3f);
        f.Host.Tap(start);
        f.Host.Tap(start + new Vector2(30, 0));
        Assert.Equal(["skis"], f.Runner.Commands);
    }

    [Fact]
    public void A_double_tap_and_a_swipe_from_the_same_touch_both_act()
    {
        var f = new InputFixture();
        f.Host.Tap(start);
        f.Host.Swipe(start, start + new Vector2(300, 0));
        Assert.Equal(["skis", "right:True"], f.Runner.Commands);
    }

    [Fact]
    public void Keys_are_swipes_and_double_taps_one_press_one_command()
    {
        var f = new InputFixture();
        foreach (var key in new[] { Key.Left, Key.A, Key.GamepadLeft, Key.Right, Key.D, Key.Up, Key.W, Key.Down, Key.S, Key.GamepadDown, Key.Space, Key.GamepadA })
            f.Host.PressKey(key);
        Assert.Equal(
            ["left:True", "left:True", "left:True", "right:True", "right:True", "up:True", "up:True", "down:True",
             "down:True", "down:True", "skis", "skis"],
            f.Runner.Commands);

        f.Runner.Commands.Clear();
        f.Host.HoldKey(Key.Up, true);
        f.Host.Seconds(1f);
        f.Host.HoldKey(Key.Up, false);
        f.Host.Frame();
        Assert.Equal(["up:True"], f.Runner.Commands);
    }

    [Fact]
    public void While_game_time_is_frozen_touches_and_keys_do_nothing_and_leave_no_half_swipe()
    {
        var f = new InputFixture();
        f.Host.TouchDown(start);
        f.Host.Frame();
        f.Host.World.Time.TimeScale = 0f;
        f.Host.PressKey(Key.Left);
        f.Host.PressKey(Key.Space);
        f.Host.TouchDown(start + new Vector2(0, 400));
        f.Host.Frame();
        f.Host.Swipe(start, start + new Vector2(-400, 0));
        Assert.False(f.Page.firstSwipe);
        Assert.Empty(f.Runner.Commands);

        // The finger that was down through the freeze makes no swipe when the game goes on.
        f.Host.TouchDown(start);
        f.Host.Frame();
        f.Host.World.Time.TimeScale = 1f;
        f.Host.TouchDown(start + new Vector2(0, -500));
        f.Host.Frame();
        f.Host.TouchUp(start + new Vector2(0, -500));
        f.Host.Frame();
        Assert.Empty(f.Runner.Commands);
    }
}
