using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// Touches to swipes and double taps. Distances are set in pixels of the 480 x 800 reference screen and scaled to
// the real one, so the same gesture works on every screen.
public sealed partial class PageMainGame
{
    static readonly Vector2 noTap = new(-1000, -1000);

    /// <summary>Where the current touch began, in screen pixels.</summary>
    public Vector2 startPos;
    /// <summary>Where the last single tap landed; <c>(-1000, -1000)</c> when no second tap is awaited.</summary>
    public Vector2 oldTap = noTap;
    public float minSwipeDistY = 50;
    public float minSwipeDistX = 50;
    public float originSwipeDistY;
    public float originSwipeDistX;
    /// <summary>A finger is down and has not swiped yet.</summary>
    public bool firstSwipe;
    /// <summary>The swipe the current touch made, or <see cref="RunnerMove.none"/>.</summary>
    public RunnerMove oldSwipe = RunnerMove.none;

    /// <summary>Position of the touch the input calls read, in screen pixels with y growing upwards.</summary>
    public Vector2 touchPosition;

    /// <summary>Sets the swipe distances from their configured values and the player's sensitivity setting.</summary>
    public void UpdateValueSensitivity()
    {
        // Halves go to the even neighbour; whole-number settings never produce one.
        int offset = (int)Math.Round(2.0 * (50 - Modules.valueSensitivity) / 10.0, MidpointRounding.ToEven);
        minSwipeDistX = originSwipeDistX + offset;
        minSwipeDistY = originSwipeDistY + offset;
    }

    /// <summary>A touch began at <see cref="touchPosition"/>.</summary>
    public void InputButtonDown()
    {
        var screen = ScreenSize();
        if (Vector2.Distance(oldTap, touchPosition) <= 10f * (screen.X / Modules.KTCScenes.X))
        {
            GiveCommand(RunCommandKind.doubleTap);
            oldTap = noTap;
        }
        else
        {
            oldTap = touchPosition;
            CancelInvoke(nameof(ResetDoubleTap));
            Invoke(nameof(ResetDoubleTap), 0.25f);
        }
        startPos = touchPosition;
        firstSwipe = true;
    }

    /// <summary>The touch is held at <see cref="touchPosition"/>; recognises at most one swipe per touch.</summary>
    public void InputButtonStay()
    {
        if (!firstSwipe) return;
        var screen = ScreenSize();
        float dx = MathF.Abs(touchPosition.X - startPos.X);
        float dy = MathF.Abs(touchPosition.Y - startPos.Y);
        RunnerMove swipe;
        if (dx > dy)
        {
            if (dx <= minSwipeDistX * screen.X / Modules.KTCScenes.X) return;
            swipe = touchPosition.X < startPos.X ? RunnerMove.left : RunnerMove.right;
        }
        else
        {
            // A finger moving exactly diagonally counts as vertical.
            if (dy <= minSwipeDistY * screen.Y / Modules.KTCScenes.Y) return;
            swipe = touchPosition.Y > startPos.Y ? RunnerMove.up : RunnerMove.down;
        }
        Swipe(swipe);
        firstSwipe = false;
    }

    /// <summary>The touch ended.</summary>
    public void InputButtonUp()
    {
        oldSwipe = RunnerMove.none;
        firstSwipe = false;
    }

    void ResetDoubleTap() => oldTap = noTap;

    /// <summary>Gives a recognised swipe to the runner, as a command of the run.</summary>
    void Swipe(RunnerMove swipe)
    {
        bool first = oldSwipe == RunnerMove.none;
        oldSwipe = swipe;
        int firstOfTouch = first ? 1 : 0;
        switch (swipe)
        {
            case RunnerMove.left: GiveCommand(RunCommandKind.left, firstOfTouch); break;
            case RunnerMove.right: GiveCommand(RunCommandKind.right, firstOfTouch); break;
            case RunnerMove.up: GiveCommand(RunCommandKind.up, firstOfTouch); break;
            case RunnerMove.down: GiveCommand(RunCommandKind.down, firstOfTouch); break;
        }
    }

    static IRunnerCommands? Runner() => Modules.mainCharacter?.GetComponent<IRunnerCommands>();

    Vector2 ScreenSize() => new(World.Input.ScreenWidth, World.Input.ScreenHeight);
}
