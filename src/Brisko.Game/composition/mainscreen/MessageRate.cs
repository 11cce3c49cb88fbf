using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The rating box: it sends the player to the game's rating page and remembers the answer, so the menu stops asking.
/// Closing it changes nothing; the menu may ask again at a later start.
/// </summary>
public sealed class MessageRate : Component
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;

    public void StartShowMessage()
    {
        PageTexts.Caption(textTitle, AllLanguages.menuRate);
        PageTexts.Caption(textNote, AllLanguages.menuNoteRate, bodyFont: true);
        PageTexts.Caption(textButton, AllLanguages.menuButtonRate);
    }

    public void ButtonRateClick()
    {
        // The answer is kept even when no page opened (no link configured, no browser): the player did say yes,
        // and asking again at every start would only nag.
        World.Links.Open(RatingLink.ForThisPlayer());
        World.Analytics.Event("MessageRate", "Rate Opened");
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    protected override void Update()
    {
        if (GetComponent<Animator>()?.CurrentStateName == DialogAnimation.ClosingState) return;
        if (ResultPages.TakeBack(World.Input)) ButtonCloseClick();
    }
}
