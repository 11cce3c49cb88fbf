/*
 * Feeds raw key and touch reports into the input of a HeadlessHost and checks what the game sees
 * after each frame. Reports only collect between frames; host.Frame turns them into the state that
 * GetKeyDown, GetKey, GetKeyUp and GetTouch return until the next frame.
 */
using System.Numerics;

namespace Brisko.Platform.Tests;

public class InputStateTests
{
    [Fact]
    public void A_held_key_is_pressed_once_and_a_press_between_frames_still_counts()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        input.ReportKey(Key.Left, true);
        host.Frame();
        Assert.True(input.GetKeyDown(Key.Left));
        input.ReportKey(Key.Left, true); // the backend reports the held key again
        host.Frame();
        Assert.False(input.GetKeyDown(Key.Left));
        Assert.True(input.GetKey(Key.Left));
        input.ReportKey(Key.Left, false);
        host.Frame();
        Assert.True(input.GetKeyUp(Key.Left));

        input.ReportKey(Key.Space, true);
        // Press and release both arrive before the frame, so the final state alone would show
        // nothing; the press must still be seen for one frame.
        input.ReportKey(Key.Space, false);
        host.Frame();
        Assert.True(input.GetKeyDown(Key.Space));
        host.Frame();
        Assert.False(input.GetKeyDown(Key.Space));
    }

    [Fact]
    public void A_touch_goes_through_its_phases_and_a_click_shorter_than_a_frame_is_not_lost()
    {
        var host = new HeadlessHost();
        var input = host.Input;
        var phases = new List<TouchPhase>();
        // Notes a phase only when a touch exists, which is why five frames give four phases below:
        // the touch is gone in the frame after Ended.
        void Frame()
        {
            host.Frame();
            if (input.TouchCount > 0) phases.Add(input.GetTouch(0).Phase);
        }

        input.ReportTouch(0, true, new Vector2(10, 10));
        Frame();
        Frame();
        input.ReportTouch(0, true, new Vector2(30, 10));
        Frame();
        input.ReportTouch(0, false, new Vector2(30, 10));
        Frame();
        Frame();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases);

        phases.Clear();
        input.ReportTouch(0, true, new Vector2(5, 5));
        // Down and up fall into one frame, yet the phases are spread over two: Began first, Ended
        // in the next, and nothing in the third.
        input.ReportTouch(0, false, new Vector2(5, 5));
        Frame();
        Frame();
        Frame();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Ended }, phases);
    }
}
