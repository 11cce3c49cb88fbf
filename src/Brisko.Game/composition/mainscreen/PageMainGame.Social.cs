using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The menu's share and invite buttons.
public sealed partial class PageMainGame
{
    /// <summary>Once the share's character was given the game is shared at once; before, the box says what it gives.</summary>
    public void ButtonShareFBClick()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.CheckReceivedFB() || shareFBBox == null)
        {
            Modules.ClickShareFB();
            return;
        }
        shareFBBox.GetComponent<MessageShareFB>()?.StartShowMessage();
        OpenDialog(shareFBBox);
    }

    public void ButtonInviteFBClick()
    {
        if (inviteFBBox == null || Modules.statusGame != StatusGame.menu) return;
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        OpenDialog(inviteFBBox);
        inviteFBBox.GetComponent<MessageInviteFB>()?.StartShowMessage();
    }
}
