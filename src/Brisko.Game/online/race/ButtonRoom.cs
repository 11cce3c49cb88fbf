using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>A row of the lobby's room list: pressing it asks the lobby to join that room.</summary>
public sealed class ButtonRoom : Component
{
    public string nameRoom = "Room1";
    public GameObject? networkManagerBox;

    public void ClickButton() => networkManagerBox?.GetComponent<MessageNetwork>()?.ButtonJoinSelect(nameRoom);
}
