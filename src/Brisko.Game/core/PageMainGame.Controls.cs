using Brisko.Platform;

namespace Brisko.Game;

// Where touches and keys enter the main screen. On a computer the arrow keys, WASD and a gamepad's d-pad or left
// stick are the four swipes and Space or the gamepad's A button the double tap; a press is one command, holding a key
// repeats nothing. The mouse is a finger.
public sealed partial class PageMainGame
{
    static readonly (Key key, string swipe)[] swipeKeys =
    [
        (Key.Left, "left"), (Key.A, "left"), (Key.GamepadLeft, "left"),
        (Key.Right, "right"), (Key.D, "right"), (Key.GamepadRight, "right"),
        (Key.Up, "up"), (Key.W, "up"), (Key.GamepadUp, "up"),
        (Key.Down, "down"), (Key.S, "down"), (Key.GamepadDown, "down"),
    ];

    static readonly Key[] doubleTapKeys = [Key.Space, Key.GamepadA];

    /// <summary>The in-run touch area: touches become swipes only while it is shown. Unset, touches always do.</summary>
    public GameObject? touchArea;

    /// <summary>Tells whether a touch at this screen position began over a control of the interface.</summary>
    public Func<System.Numerics.Vector2, bool>? touchOverInterface;

    int trackedFinger = -1;

    /// <summary>The back key of a phone: Escape, or the gamepad's B button.</summary>
    bool BackKeyPressed(InputState input) => input.BackPressed || input.GetKeyDown(Key.GamepadB);

    bool PauseKeyPressed(InputState input) => input.GetKeyDown(Key.P) || input.GetKeyDown(Key.GamepadStart);

    /// <summary>Feeds the tracked finger to the touch-area calls: one finger at a time makes gestures.</summary>
    void PumpTouches(InputState input)
    {
        bool areaShown = touchArea == null || touchArea.ActiveInHierarchy;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (trackedFinger < 0)
            {
                if (touch.Phase != TouchPhase.Began || !areaShown) continue;
                if (touchOverInterface != null && touchOverInterface(touch.Position)) continue;
                trackedFinger = touch.Id;
                touchPosition = touch.Position;
                InputButtonDown();
                continue;
            }
            if (touch.Id != trackedFinger) continue;
            touchPosition = touch.Position;
            if (touch.Phase == TouchPhase.Ended)
            {
                trackedFinger = -1;
                InputButtonUp();
            }
            else
            {
                InputButtonStay();
            }
        }
    }

    /// <summary>Keys as gestures: each swipe key is a whole touch that swiped, each double-tap key a double tap.</summary>
    void ReadGestureKeys(InputState input)
    {
        foreach (var (key, swipe) in swipeKeys)
        {
            if (!input.GetKeyDown(key)) continue;
            // A key is a touch that begins, swipes and ends at once; a finger that is down keeps its own state.
            string fingerSwipe = oldSwipe;
            oldSwipe = "";
            Swipe(swipe);
            oldSwipe = fingerSwipe;
        }
        foreach (var key in doubleTapKeys)
        {
            if (!input.GetKeyDown(key)) continue;
            Runner()?.UseSkis();
            oldTap = new(-1000, -1000);
        }
    }

    /// <summary>Drops the finger being tracked, as when game time freezes under it.</summary>
    void ClearTouchState()
    {
        trackedFinger = -1;
        InputButtonUp();
    }
}
