using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// An in-run button that spends one head start or one score booster. It works only in play; a head start also
/// waits for the lock to open, and in the guided first run for the step that asks for it.
/// </summary>
public sealed class ButtonItemBuy : Component, IHeadStartButton
{
    public const string headStart = "headStart";
    public const string scoreBooster = "scoreBooster";

    /// <summary>"headStart" or "scoreBooster".</summary>
    public string codeItem = "";

    /// <summary>The button's click: a command of the run, carried out at the main screen's command point.</summary>
    public void ClickButton() => PageMainGame.Current?.GiveBuy(codeItem);

    /// <summary>Spends the item, as the run's buy command does.</summary>
    public void Press()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (codeItem == headStart) UseHeadStart();
        else if (codeItem == scoreBooster) UseScoreBooster();
    }

    void UseHeadStart()
    {
        if (!Modules.allowUseHoverbike) return;
        if (GameGuide.Pending)
        {
            if (Modules.stepGuide != GameGuide.stepHeadStart) return;
            FinishGuide();
        }
        if (Modules.totalHeadStart < 1) return;
        Modules.totalHeadStart -= 1;
        Modules.SaveHeadStart();
        ShowCount(Modules.totalHeadStart);
        RunOnHero(TypeItems.hoverbike);
        if (Modules.totalHeadStart < 1) Close();
    }

    void UseScoreBooster()
    {
        if (GameGuide.Pending) return;
        if (Modules.totalScoreBooster < 1) return;
        Modules.totalScoreBooster -= 1;
        Modules.SaveScoreBooster();
        ShowCount(Modules.totalScoreBooster);
        RunOnHero(TypeItems.scoreBooster);
        if (Modules.totalScoreBooster < 1) Close();
    }

    /// <summary>The head start was the last lesson of the guided first run.</summary>
    void FinishGuide()
    {
        Modules.stepGuide = GameGuide.stepFinished;
        var guide = Modules.panelGameGuide;
        if (guide != null)
        {
            UiHelpers.SetChildText(guide, "TextGuide", AllLanguages.Text(AllLanguages.playBeginMove));
            UiHelpers.SetChildImageEnabled(guide, "IconItemBuy", false);
        }
        Modules.gameGuide = GameGuide.done;
        Modules.SaveGameGuide();
        Invoke(nameof(RemoveGuide), 1f);
    }

    /// <summary>Ends the guided first run: the guide goes and the run's missions show.</summary>
    public void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        PageMainGame.Current?.ShowMissionsChallenge();
    }

    /// <summary>Starts the bought item on the hero of the run, where the hero is: a head start the hoverbike.</summary>
    static void RunOnHero(TypeItems item)
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed) return;
        hero.GetComponent<IPowerUpHero>()?.RunFunctionItem(item, hero.Transform.Position.X, true);
    }

    void ShowCount(int count) => UiHelpers.SetChildText(GameObject, "Number", count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    void Close()
    {
        ShowCount(0);
        UiHelpers.FireTrigger(GameObject, "TriClose");
    }

    /// <summary>Shows or hides the lock over the button, with everything drawn on it.</summary>
    void IHeadStartButton.ShowHeadStartLock(bool locked)
    {
        if (codeItem == headStart) ShowLock(locked);
    }

    public void ShowLock(bool locked)
    {
        var icon = GameObject.FindDescendant("IconLock");
        if (icon == null) return;
        UiHelpers.SetImageEnabled(icon, locked);
        foreach (var child in icon.Transform.Children) child.GameObject.SetActive(locked);
    }

    /// <summary>Called by the closing animation: the other buttons fall off the screen to close the gap.</summary>
    public void AddForeDown()
    {
        // A closed button no longer holds up the one above it.
        var own = GetComponent<UiCollider2D>();
        if (own != null) own.Enabled = false;
        var holder = Modules.containButtonBuy;
        if (holder == null) return;
        foreach (var child in holder.Transform.Children)
        {
            var other = child.GameObject.GetComponent<ButtonItemBuy>();
            if (other == null || other.codeItem == codeItem) continue;
            UiHelpers.Push(child.GameObject, new Vector2(1, -7000));
        }
    }
}
