using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>The welcome bonus box of the first game over; closing it ends the run as usual.</summary>
public sealed class MessageBonusFirst : Component
{
    public Label? textContent;

    public void ButtonCloseBox()
    {
        GameObject.SetActive(false);
        Modules.HandleGameOver();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }
}
