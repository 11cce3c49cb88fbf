using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The page after a run that beat the best score: the new best counting up while the player's character runs in,
/// and a tap (or the back key) on to the mystery boxes of the run, or to the leaderboard when there are none.
/// </summary>
public sealed class PageHighScore : Component, IResultPage
{
    public Label? textHighScore;
    public Label? textTitleHighScore;
    public Label? textTapToContinue;

    /// <summary>Where the character starts and where it runs to, in the page's space.</summary>
    public Vector3 pointBeginHero;
    public Vector3 pointShowHero;
    public Vector3 angleBeginHero;
    /// <summary>World units per second.</summary>
    public float speedMove = 3f;
    public GameObject? myHero;

    long openedOnFrame = -1;

    public void CallStart()
    {
        openedOnFrame = World.Time.FrameCount;
        ChangeAllLanguage();
        CountUp.Start(textHighScore, Modules.totalScore);
        PageCharacter.Remove(myHero);
        myHero = PageCharacter.CreateRunning(PageParent, pointBeginHero, angleBeginHero);
    }

    public void ChangeAllLanguage()
    {
        PageTexts.Caption(textTitleHighScore, AllLanguages.otherNewHighScore);
        PageTexts.Caption(textTapToContinue, AllLanguages.otherTapContinue);
    }

    protected override void Update()
    {
        if (myHero != null && !myHero.IsDestroyed)
        {
            myHero.Transform.LocalPosition = MoveTowards(myHero.Transform.LocalPosition, pointShowHero,
                speedMove * World.Time.DeltaTime);
        }
        if (World.Time.FrameCount != openedOnFrame && ResultPages.TakeBack(World.Input)) TapToContinue();
    }

    /// <summary>On to the mystery boxes of the run, or to the leaderboard when there are none.</summary>
    public void TapToContinue()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.totalMysteryBox >= 1)
        {
            Modules.nextPageOpenBox = PageOpenMysteryBox.nextLeaderboard;
            Modules.containOpenBox?.SetActive(true);
            Page?.SetActive(false);
            ResultPages.PageOn<PageOpenMysteryBox>(Modules.containOpenBox)?.CallStart();
            return;
        }
        if (ResultPages.OpenLeaderboard()) Page?.SetActive(false);
        else ResultPages.BackToMainScreen(Page, play: false);
    }

    /// <summary>Straight towards the target by at most <paramref name="step"/>, ending exactly on it.</summary>
    static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var left = to - from;
        float distance = left.Length();
        return distance <= step || distance == 0 ? to : from + left / distance * step;
    }

    GameObject? Page => Modules.containHighScore ?? Transform.Parent?.GameObject;

    // The character belongs to the page, beside its camera.
    GameObject PageParent => Transform.Parent?.GameObject ?? GameObject;
}
