using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// Where touches and keys enter the main screen. On a computer the keys and gamepad buttons of the run's commands
// (RunControls: by default the arrows, WASD and the d-pad or left stick for the four swipes, Space or A for the double
// tap) stand in for the gestures; a press is one command, holding a key repeats nothing. The mouse is a finger. Enter
// and the gamepad's A press the primary button of an open dialog or page first (the interface takes those presses
// before these readers see them).
public sealed partial class PageMainGame
{
    static readonly (RunAction action, RunnerMove swipe)[] swipeActions =
    [
        (RunAction.Left, RunnerMove.left), (RunAction.Right, RunnerMove.right), (RunAction.Jump, RunnerMove.up),
        (RunAction.Roll, RunnerMove.down),
    ];

    /// <summary>Commands that press the in-run head-start and score-booster buttons, for play without a mouse.</summary>
    static readonly (RunAction action, string code)[] buyActions =
    [
        (RunAction.HeadStart, ButtonItemBuy.headStart), (RunAction.ScoreBooster, ButtonItemBuy.scoreBooster),
    ];

    /// <summary>Keys that start a run from the menu, as a tap on it would.</summary>
    static readonly Key[] playKeys = [Key.Space, Key.Enter, Key.GamepadA];

    /// <summary>The in-run touch area; a touch that begins on a button above it never reaches it.</summary>
    public TouchArea? touchArea;

    /// <summary>The back key of a phone: Escape, or the gamepad's B button.</summary>
    bool BackKeyPressed(InputState input) => input.BackPressed || input.GetKeyDown(Key.GamepadB);

    bool PauseKeyPressed(InputState input) => RunControls.Pressed(input, RunAction.Pause);

    void ListenToTouchArea()
    {
        if (touchArea == null) return;
        touchArea.Down += pointer => OnTouch(pointer, InputButtonDown);
        touchArea.Held += pointer => OnTouch(pointer, InputButtonStay);
        touchArea.Up += pointer => OnTouch(pointer, InputButtonUp);
    }

    /// <summary>Touches do nothing while a dialog holds game time; the per-frame routine clears what they left.</summary>
    void OnTouch(UiPointer pointer, Action call)
    {
        if (World.Time.TimeScale == 0f) return;
        touchPosition = pointer.Position;
        call();
    }

    /// <summary>Keys as gestures: each swipe key is a whole touch that swiped, each double-tap key a double tap.</summary>
    void ReadGestureKeys(InputState input)
    {
        foreach (var (action, swipe) in swipeActions)
        {
            if (!RunControls.Pressed(input, action)) continue;
            // A key is a touch that begins, swipes and ends at once; a finger that is down keeps its own state.
            RunnerMove fingerSwipe = oldSwipe;
            oldSwipe = RunnerMove.none;
            Swipe(swipe);
            oldSwipe = fingerSwipe;
        }
        if (RunControls.Pressed(input, RunAction.Hoverboard))
        {
            GiveCommand(RunCommandKind.doubleTap);
            oldTap = new(-1000, -1000);
        }
    }

    /// <summary>A buy key presses the button of its kind, as a tap on it would.</summary>
    void ReadBuyKeys(InputState input)
    {
        if (Modules.statusGame != StatusGame.play || containButtonBuy == null) return;
        foreach (var (action, code) in buyActions)
        {
            if (!RunControls.Pressed(input, action)) continue;
            foreach (var child in containButtonBuy.Transform.Children)
            {
                var buy = child.GameObject.GetComponent<ButtonItemBuy>();
                if (buy == null || buy.codeItem != code || !child.GameObject.ActiveInHierarchy) continue;
                GiveBuy(code);
                break;
            }
        }
    }

    /// <summary>In the menu, with nothing open over it, a play key is the tap that starts the run.</summary>
    void ReadStartKeys(InputState input)
    {
        if (Modules.statusGame != StatusGame.menu) return;
        if (containUIMenu is not { ActiveInHierarchy: true } || !CheckNoMessageShow()) return;
        foreach (var key in playKeys)
        {
            if (!input.GetKeyDown(key)) continue;
            GiveCommand(RunCommandKind.play, 1);
            return;
        }
    }

}
