using Brisko.Game.Core;
using Brisko.Game.Presentation;

namespace Brisko.Game.Online;

/// <summary>The share box of the main screen: it tells what sharing gives (a character) and shares the game.</summary>
public sealed class MessageShareFB : AskingBox
{
    protected override (string[] title, string[] note, string[] button) Texts =>
        (AllLanguages.menuShare, AllLanguages.menuNoteShare, AllLanguages.menuButtonShare);

    public void ButtonShareClick()
    {
        Modules.ClickShareFB();
        ButtonCloseClick();
    }
}
