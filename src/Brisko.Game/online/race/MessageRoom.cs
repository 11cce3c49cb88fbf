using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The room box of the lobby: the room's name with its players, the competitor's name, and for the room's creator the
/// kick and start buttons once a second player is in.
/// </summary>
public sealed class MessageRoom : Component
{
    public Label? textTitleMessage;
    public Label? nameCompetitor;
    public ButtonStatus? butKick;
    public ButtonStatus? butStart;

    int shownNames = -1;

    IRoomService? Rooms => World.Rooms;

    NetworkMagnager? Manager => Modules.networkManager?.GetComponent<NetworkMagnager>();

    public void CallStart()
    {
        shownNames = -1;
        UpdateStatus();
    }

    // The box follows the room: the names list changes with the remote calls, the room with the service.
    protected override void Update()
    {
        if (Rooms is not { InRoom: true })
        {
            if (GameObject.ActiveSelf && !Modules.startViewOnline) Close();
            return;
        }
        if (Modules.listNamePlayer.Count != shownNames) UpdateStatus();
    }

    public void UpdateStatus()
    {
        shownNames = Modules.listNamePlayer.Count;
        string room = Rooms?.RoomName ?? "";
        if (shownNames >= 2)
        {
            UiHelpers.SetText(textTitleMessage, room + " (2/2)");
            bool creator = Rooms is { IsMaster: true };
            SetCompetitor(creator ? Modules.listNamePlayer[1] : Modules.listNamePlayer[0]);
            if (creator)
            {
                butKick?.Enable();
                butStart?.Enable();
            }
            return;
        }
        UiHelpers.SetText(textTitleMessage, room + " (1/2)");
        SetCompetitor(AllLanguages.Text(AllLanguages.roomCompetitor));
        butKick?.Disable();
        butStart?.Disable();
    }

    void SetCompetitor(string name)
    {
        if (nameCompetitor == null) return;
        // Another player's name, shown as typed.
        nameCompetitor.RichText = false;
        nameCompetitor.Text = name;
    }

    public void ButtonKick()
    {
        Manager?.KickPlayer();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    public void ButtonStart() => Manager?.StartGame();

    public void ButtonClose()
    {
        Manager?.CancelRoom();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Close();
    }

    /// <summary>Closes once: a close asked for again while closing would be left waiting for the next opening.</summary>
    void Close()
    {
        var animator = GetComponent<Animator>();
        if (animator == null) GameObject.SetActive(false);
        else if (animator.CurrentStateName == DialogAnimation.OpenState) animator.SetTrigger(DialogAnimation.CloseTrigger);
    }
}
