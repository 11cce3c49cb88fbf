using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Core;

/// <summary>
/// What the dialogs and pages of the lower subsystems ask of the main screen. The main screen itself belongs to the
/// scene composition, which they may not name; it registers itself in <see cref="Current"/> while it lives.
/// </summary>
public interface IMainScreen
{
    /// <summary>The main screen of the running game scene, for the pages and boxes that call back into it.</summary>
    static IMainScreen? Current { get; set; }

    World World { get; }

    /// <summary>The main camera the screen sits on; the background music plays from it.</summary>
    GameObject GameObject { get; }

    bool IsDestroyed { get; }

    /// <summary>The scene has a settings box the pause box can open.</summary>
    bool HasSettings { get; }

    /// <summary>Back to the menu, ready for the next run.</summary>
    void ResetGame();

    /// <summary>Starts a run at once when a page asked for it (<see cref="Modules.autoTapPlay"/>).</summary>
    void CheckTapNow();

    /// <summary>
    /// The language or the keys changed: the screen's captions, its help line and the boxes it owns (the pause box)
    /// are written again.
    /// </summary>
    void RefreshLanguage();

    void ShowMissionsChallenge();

    /// <summary>Recomputes the swipe distances from the sensitivity setting.</summary>
    void UpdateValueSensitivity();

    void UpdateKeys();

    /// <summary>The in-run buy buttons again, after a prize changed the head starts or score boosters in stock.</summary>
    void ReCreateButtonItemBuys();

    void UpdateNeedKeys(int total);

    /// <summary>A two-player race starts: a run begins at once, as a tap on the menu starts one.</summary>
    void StartRaceRun();

    /// <summary>The race is over for the room: the pause button works again.</summary>
    void EnablePauseButton();

    /// <summary>The race's result takes the screen: the run's own interface goes.</summary>
    void HidePlayInterface();

    /// <summary>Stops a recording of the run in progress (the save-me box opens, the run is stopped).</summary>
    void ButtonStopRecord();

    /// <summary>A command of the run, carried out at the main screen's command point (and recorded there).</summary>
    void GiveCommand(RunCommandKind kind, int argument = 0);
}
