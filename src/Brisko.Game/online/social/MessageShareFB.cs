using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>The share box of the main screen: it tells what sharing gives (a character) and shares the game.</summary>
public sealed class MessageShareFB : Component
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;

    public void StartShowMessage()
    {
        PageTexts.Caption(textTitle, AllLanguages.menuShare);
        PageTexts.Caption(textNote, AllLanguages.menuNoteShare, bodyFont: true);
        PageTexts.Caption(textButton, AllLanguages.menuButtonShare);
    }

    public void ButtonShareClick()
    {
        Modules.ClickShareFB();
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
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
