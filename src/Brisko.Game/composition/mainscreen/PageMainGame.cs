using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The main screen, on the game scene's main camera: it registers the scene's interface in the store, resets the
/// game before every run, plays the run start, turns touches and keys into the runner's commands, and opens the
/// menu's pages and dialogs. The parts of the screen are split by topic over the PageMainGame.*.cs files.
/// </summary>
public sealed partial class PageMainGame : Component, IMainScreen
{
    /// <summary>The main screen of the running game scene, for the pages and boxes that call back into it.</summary>
    public static PageMainGame? Current => IMainScreen.Current as PageMainGame;

    protected override void Awake()
    {
        IMainScreen.Current = this;
        originSwipeDistX = minSwipeDistX;
        originSwipeDistY = minSwipeDistY;
        UpdateValueSensitivity();
        RegisterInStore();
        ListenToTouchArea();
        ChangeAllLanguage();
    }

    protected override void Start()
    {
        InvokeRepeating(nameof(UpdateMenuCounters), 2f, 2f);
        ResetGame();
        Started = true;
    }

    /// <summary>The screen has made its first reset: the menu is laid out and a run can be tapped.</summary>
    public bool Started { get; private set; }

    protected override void OnDestroy()
    {
        if (IMainScreen.Current == this) IMainScreen.Current = null;
        // A run cut off with its scene has no result to keep.
        Modules.runRecorder.Abandon();
    }

    protected override void Update()
    {
        var input = World.Input;
        // A replay plays its recorded commands: the touches and keys of whoever watches never reach its run.
        bool live = Modules.runReplay == null;
        // The interface answers first: a submit key that pressed a dialog's button is gone from the frame's keys.
        if (live) UiSystem.Of(World).Input.Process();
        if (World.Time.TimeScale == 0f)
        {
            // A dialog holds the game: nothing the player does reaches the run, and no half-made swipe survives.
            InputButtonUp();
            RunCommands();
            return;
        }
        if (live)
        {
            ReadMenuKeys(input);
            ReadStartKeys(input);
            ReadGestureKeys(input);
            ReadBuyKeys(input);
        }
        RunCommands();
        RunStartStep(World.Time.DeltaTime);
    }
}
