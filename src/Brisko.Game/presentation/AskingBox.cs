using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Presentation;

/// <summary>
/// A box that asks one thing of the player: a title, a note and one button in the player's language, and a close
/// button that the back key presses too (not again while the box is already closing).
/// </summary>
public abstract class AskingBox : Component
{
    public Label? textTitle;
    public Label? textNote;
    public Label? textButton;

    /// <summary>The rows of the title, the note and the button.</summary>
    protected abstract (string[] title, string[] note, string[] button) Texts { get; }

    public void StartShowMessage()
    {
        var (title, note, button) = Texts;
        PageTexts.Caption(textTitle, title);
        PageTexts.Caption(textNote, note, bodyFont: true);
        PageTexts.Caption(textButton, button);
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
