using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The opponent panel of a race: the opponent's avatar and live picture while the race runs, then the result
/// ("YOU WIN" or "YOU LOSE"), counted once per race for the leaderboard with the milestone rewards of the wins; when
/// the result's animation ends, the result box.
/// </summary>
public sealed class RunEffectViewEnemy : Component
{
    public const string WinTrigger = "TriWin", LoseTrigger = "TriLose", CloseTrigger = "TriClose";

    public Label? textMessage;
    public Color colorWin = new(0, 1, 0);
    public Color colorLose = new(1, 0, 0);
    public AudioClip? audioEffect;
    public UiImage? avatarEnemy;
    /// <summary>The picture of a player without an avatar, when the store has none registered.</summary>
    public Sprite? avatarNull;
    /// <summary>The opponent's live picture.</summary>
    public UiImage? imageCheck;
    /// <summary>The spinner until the first frame comes.</summary>
    public GameObject? imageLoading;
    public Animator? myAni;
    /// <summary>A result was already shown in this race.</summary>
    public bool statusRun;
    public GameObject? modelResultOnline;
    public bool mesWin = true;
    public string stringTitle = "";
    public int bonusCoins;

    /// <summary>A race run starts: the opponent's avatar, no picture yet, the spinner.</summary>
    public void ResetView()
    {
        if (avatarEnemy != null) avatarEnemy.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull ?? avatarNull;
        if (myAni != null)
        {
            myAni.ResetTrigger(WinTrigger);
            myAni.ResetTrigger(LoseTrigger);
            myAni.SetTrigger(CloseTrigger);
        }
        if (imageCheck != null) imageCheck.Sprite = null;
        imageLoading?.SetActive(true);
        statusRun = false;
    }

    /// <summary>The race's result, taken once: a later call in the same race (the loss of leaving after a win) does nothing.</summary>
    public void StartView(bool gameWin)
    {
        if (statusRun) return;
        statusRun = true;
        // A race can end before play has shown the panel (the opponent gone during the run start).
        GameObject.SetActive(true);
        if (gameWin) Win();
        else Lose();
        Modules.PlayAudioClipFree(audioEffect, false);
    }

    void Win()
    {
        if (myAni != null)
        {
            myAni.ResetTrigger(LoseTrigger);
            myAni.ResetTrigger(CloseTrigger);
            myAni.SetTrigger(WinTrigger);
        }
        SetMessage(AllLanguages.playWinTop, AllLanguages.playWinDown, colorWin);
        Modules.winNow++;
        mesWin = true;
        stringTitle = "";
        bonusCoins = 0;
        if (Modules.totalWin >= RaceMilestones.MaxCountedWins) return;
        Modules.totalWin++;
        var (coins, paidLevel, milestoneWins) = RaceMilestones.Due(Modules.totalWin, Modules.bonusWin);
        if (coins > 0)
        {
            bonusCoins = coins;
            stringTitle = AllLanguages.Text(AllLanguages.playWinXTimes)
                .Replace("?", milestoneWins.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
            Modules.bonusWin = paidLevel;
            // Paid with the milestone's record: a game closed before the result box shows has its coins all the same.
            Modules.totalCoin += coins;
            Modules.SaveCoin();
        }
        Modules.SaveBonusWinFirst();
    }

    void Lose()
    {
        if (myAni != null)
        {
            myAni.ResetTrigger(WinTrigger);
            myAni.ResetTrigger(CloseTrigger);
            myAni.SetTrigger(LoseTrigger);
        }
        SetMessage(AllLanguages.playLoseTop, AllLanguages.playLoseDown, colorLose);
        Modules.loseNow++;
        mesWin = false;
    }

    void SetMessage(string[] top, string[] bottom, Color color)
    {
        if (textMessage == null) return;
        textMessage.Font = HeroTexts.FontOf(false);
        textMessage.Text = AllLanguages.Text(top) + "\n" + AllLanguages.Text(bottom);
        textMessage.Color = color;
    }

    /// <summary>The result's animation has ended: the result and the result box take the screen.</summary>
    public void HideEffect()
    {
        GameObject.SetActive(false);
        Modules.panelHighScoreNow?.SetActive(true);
        IMainScreen.Current?.HidePlayInterface();
        if (mesWin)
        {
            Modules.mainCharacter?.GetComponent<HeroController>()?.SetStopGame();
            Modules.ShowMessageWinLose(0, stringTitle, bonusCoins);
        }
        else
        {
            Modules.ShowMessageWinLose(1, "", 0);
        }
        Modules.parentResultOnline?.GetComponent<ColorBGWinLose>()?.SetColor(mesWin);
        // Shown first, so the character made on it wakes up there.
        Modules.parentResultOnline?.SetActive(true);
        ShowResultModel(mesWin);
        if (Modules.resultOnlineBox is { } box)
        {
            box.SetActive(true);
            box.GetComponent<Animator>()?.SetTrigger(DialogAnimation.OpenTrigger);
            box.GetComponent<MessageResultOnline>()?.ShowMessageBox();
        }
        Modules.startViewOnline = false;
    }

    /// <summary>The character on the result stage: its own win or lose model, or else its display copy standing.</summary>
    void ShowResultModel(bool win)
    {
        GameObject.Destroy(modelResultOnline);
        modelResultOnline = null;
        if (Modules.parentResultOnline is not { } parent || PageCharacter.ChosenTemplate() is not { } template) return;
        var hero = template.GetComponent<HeroController>();
        if ((win ? hero?.modelIdelWin : hero?.modelIdelLose) is { } model)
        {
            var copy = GameObject.Instantiate(model, parent.Transform);
            copy.Transform.LocalPosition = ResultModelPlace;
            copy.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 180, 0);
            copy.Transform.LocalScale = new System.Numerics.Vector3(ResultModelScale);
            copy.SetActive(true);
            modelResultOnline = copy;
            return;
        }
        modelResultOnline = PageCharacter.CreateStanding(parent, ResultModelPlace, ResultModelScale, afterRun: false);
    }

    /// <summary>Where on the result stage the character stands, facing its camera, and how large.</summary>
    static readonly System.Numerics.Vector3 ResultModelPlace = new(0, -0.3f, 0);
    const float ResultModelScale = 0.45f;
}
