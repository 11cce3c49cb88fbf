using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Composition;

// From the tap on the menu to the first frame of play: the hide-menu animation, the hero's surprised look back at
// the chaser, and the switch to play with the in-run interface.
public sealed partial class PageMainGame
{
    /// <summary>How fast the hero and the chaser walk to their run places during the run start, units per second.</summary>
    const float runStartWalkSpeed = 7.5f;

    public bool mesAniStart;
    public float timeAniStart = 1;
    public float runTimeAniStart;
    public Vector3 pointHeroTarget;
    public Vector3 pointEnemyLeftTarget;

    /// <summary>The menu's play area.</summary>
    public void ButtonTapToPlayClick()
    {
        if (Modules.statusGame != StatusGame.menu || !CheckNoMessageShow()) return;
        GiveCommand(RunCommandKind.play, 1);
    }

    /// <summary>The tap that starts a run; the hide-menu animation calls <see cref="StartMainGame"/> when it ends.</summary>
    public void ClickPlayGame(bool playAudio)
    {
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        Modules.PlayAudioClipFree(Modules.audioPoStart, false);
        UiHelpers.FireTrigger(GameObject, "TriPlay");
        rateBox?.SetActive(false);
        containUIMenu?.SetActive(false);
    }

    /// <summary>Begins the run start: the hero turns round in surprise while the chaser starts running.</summary>
    public void StartMainGame()
    {
        Modules.statusGame = StatusGame.start;
        World.Analytics.Screen("PlayingGame");
        Modules.PlayAudioClipFree(Modules.audioSurprise, false);
        if (!BeginActorsRunStart()) return;
        runTimeAniStart = 0;
        mesAniStart = true;
        CancelInvoke(nameof(HideCarPolice));
        Invoke(nameof(HideCarPolice), 5f);
    }

    void HideCarPolice() => carPolice?.SetActive(false);

    /// <summary>One frame of the run start; play begins once the surprised clip has had its time.</summary>
    void RunStartStep(float deltaTime)
    {
        if (!mesAniStart) return;
        if (runTimeAniStart < timeAniStart)
        {
            MoveTowards(Modules.mainCharacter, pointHeroTarget, runStartWalkSpeed * deltaTime);
            MoveTowards(createEnemyLeft, pointEnemyLeftTarget, runStartWalkSpeed * deltaTime);
            runTimeAniStart += deltaTime;
            return;
        }
        mesAniStart = false;
        if (Modules.mainCharacter != null) Modules.mainCharacter.Transform.Position = pointHeroTarget;
        BeginPlay();
    }

    void BeginPlay()
    {
        Modules.statusGame = StatusGame.play;
        containUIPlay?.SetActive(true);
        // In a race both players must run on: nobody may pause.
        if (buttonPause != null)
        {
            // Without a pause box the button would lead nowhere; a recorded run being watched is paused by its
            // viewer's own bar, and its run takes no touch.
            buttonPause.GameObject.SetActive(mesPauseGame != null && Modules.runReplay == null);
            if (Modules.startViewOnline) buttonPause.Disable();
            else buttonPause.Enable();
        }
        ShowRecordingButtons();
        CreateButtonItemBuys();
        SetupCharacterPlay();
        // A race shows its opponent at once; the rival marker waits a second for the rivals to be known.
        if (Modules.startViewOnline) Modules.panelViewEnemy?.SetActive(true);
        else Invoke(nameof(CheckAvatarEnemy), 1f);
        Modules.panelMissions?.SetActive(false);
        Modules.panelChallenge?.SetActive(false);
        if (GameGuide.Pending)
        {
            if (Modules.startViewOnline)
            {
                Modules.gameGuide = GameGuide.done;
                return;
            }
            Modules.SetAllowHoverbike(false);
            if (Modules.panelGameGuide != null)
            {
                Modules.panelGameGuide.SetActive(true);
                UiHelpers.SetChildText(Modules.panelGameGuide, "TextGuide", AllLanguages.Text(AllLanguages.playSwipeLeft));
            }
            Modules.distanceEnemy = 2;
            return;
        }
        ShowMissionsChallenge();
    }

    /// <summary>A straight move towards the target that stops exactly on it.</summary>
    static void MoveTowards(GameObject? actor, Vector3 target, float maxStep)
    {
        if (actor == null) return;
        var position = actor.Transform.Position;
        var offset = target - position;
        float distance = offset.Length();
        actor.Transform.Position = distance <= maxStep || distance == 0f ? target : position + offset / distance * maxStep;
    }

    /// <summary>Shows the run's mission panel, and the challenge panel for two seconds.</summary>
    public void ShowMissionsChallenge()
    {
        if (Modules.dataMissionsUse.Length > 0 && Modules.panelMissions != null)
        {
            Modules.UpdateValueMissions();
            Modules.panelMissions.SetActive(true);
        }
        if (Modules.dataChallengeUse.Length > 0 && Modules.panelChallenge != null)
        {
            Modules.UpdateValueChallenge();
            Modules.panelChallenge.SetActive(true);
            Invoke(nameof(AudoHideChallenge), 2f);
        }
    }

    void AudoHideChallenge() => Modules.panelChallenge?.SetActive(false);
}
