using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The opponent finder: it connects, joins any open room or makes one, and once two players are in the room it
/// exchanges their avatars and counts 3, 2, 1 on both sides; the room creator's count reaching 0 starts the race.
/// </summary>
public sealed class MessageFindOpponent : Component
{
    public UiImage? myAvatar;
    public UiImage? enemyAvatar;
    /// <summary>The picture of a player without an avatar, when the store has none registered.</summary>
    public Sprite? avatarNull;
    /// <summary>The spinner while no opponent is there.</summary>
    public GameObject? iconLoading;
    /// <summary>The countdown's number.</summary>
    public Label? numLoading;
    /// <summary>A random join was asked for already.</summary>
    public bool randomRoom;
    public int countTime = 3;
    /// <summary>The box was closed.</summary>
    public bool isClose;

    NetworkMagnager? Manager => Modules.networkManager?.GetComponent<NetworkMagnager>();

    IRoomService? Rooms => World.Rooms;

    public void CallStart()
    {
        Manager?.Connect();
        Modules.fbEnemyAvatar = null;
        if (myAvatar != null) myAvatar.Sprite = Modules.fbMyAvatar ?? Modules.iconAvatarNull ?? avatarNull;
        UpdateAvatarEnemy();
        iconLoading?.SetActive(true);
        numLoading?.GameObject.SetActive(false);
        randomRoom = false;
        isClose = false;
        countTime = 3;
        CancelInvoke();
        CheckRooms();
    }

    /// <summary>Shows the opponent's avatar, or the placeholder while there is none.</summary>
    public void UpdateAvatarEnemy()
    {
        if (enemyAvatar != null) enemyAvatar.Sprite = Modules.fbEnemyAvatar ?? Modules.iconAvatarNull ?? avatarNull;
    }

    void CheckRooms()
    {
        if (Rooms is { InRoom: true } rooms)
        {
            if (rooms.PlayerCount == 2)
            {
                Manager?.SyncAvatar();
                iconLoading?.SetActive(false);
                if (numLoading != null)
                {
                    numLoading.GameObject.SetActive(true);
                    numLoading.Text = countTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }
                Invoke(nameof(RunCountTime), 1f);
                return;
            }
        }
        else if (Rooms is { InLobby: true } lobby && !randomRoom)
        {
            lobby.JoinRandomRoom();
            randomRoom = true;
        }
        Invoke(nameof(CheckRooms), 1f);
    }

    /// <summary>No open room: make one for the next player who looks.</summary>
    public void OnJoinRandomFailed()
    {
        if (isClose || !GameObject.ActiveInHierarchy) return;
        Manager?.CreateFinderRoom();
    }

    void RunCountTime()
    {
        countTime--;
        if (numLoading != null) numLoading.Text = countTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (countTime > 0)
        {
            Invoke(nameof(RunCountTime), 1f);
            return;
        }
        CancelInvoke();
        Manager?.StartGame();
    }

    public void ButtonCloseBox()
    {
        CancelInvoke();
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
        if (Rooms is { InRoom: true } rooms) rooms.LeaveRoom();
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        isClose = true;
    }
}
