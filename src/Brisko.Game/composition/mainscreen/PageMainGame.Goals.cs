using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The day's mission and challenge on the main screen: the dialogs prepared at every reset, and the menu buttons.
public sealed partial class PageMainGame
{
    /// <summary>Before every menu: shows the goal in use, or starts the day's download.</summary>
    void PrepareGoalDialogs()
    {
        GetComponent<MissionsController>()?.StartShowMessage(false);
        GetComponent<ChallengeController>()?.StartShowMessage(false);
    }

    public void ButtonMissionsClick() => OpenGoalDialog(GetComponent<MissionsController>(), missionsBox);

    public void ButtonChallengeClick() => OpenGoalDialog(GetComponent<ChallengeController>(), challengeBox);

    /// <summary>Only from the menu: the dialogs offer what the next run will collect.</summary>
    void OpenGoalDialog(GoalDialog? dialog, GameObject? box)
    {
        if (dialog == null || box == null || Modules.statusGame != StatusGame.menu || !CheckNoMessageShow()) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        dialog.UpdateLanguage();
        OpenDialog(box);
    }
}
