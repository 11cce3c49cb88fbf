using System.Collections;
using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.Progression;
using Brisko.Platform;
using Brisko.Protocol;

namespace Brisko.Game.Online;

/// <summary>
/// The room lobby: the player's and the room's names, the list of rooms (the first ten, refreshed every 3 s while
/// not in a room), creating, quick-joining and joining a named room, the short messages of a join or creation that
/// failed, and the two-player ranking tab.
/// </summary>
public sealed class MessageNetwork : Component
{
    /// <summary>The lobby lists at most this many rooms.</summary>
    public const int maxRooms = 10;

    public GameObject? contentFullA;
    public GameObject? loadingTextA;
    public GameObject? contentFullB;
    public GameObject? loadingTextB;
    public InputField? inputNamePlay;
    public InputField? inputNameRoom;
    public Color originColorPlay;
    public Color originColorRoom;
    /// <summary>The room list; its child "Item" is the row template.</summary>
    public GameObject? contentListRoom;
    public GameObject? quickMessageBox;
    public Label? textContentMessage;
    public GameObject? panelNetwork;
    public GameObject? panelRanking;
    /// <summary>The room box, opened once this player is in a room.</summary>
    public GameObject? roomBox;
    public GameObject? listTempMultiPlayer;
    public Vector3 pointListMultiPlayer;
    public GameObject? panelTopMultiPlayer;
    public List<Texture2D?> listAvatarMultiPlayer = [];
    public bool statusPost;

    bool listShown;
    IRoomService? subscribed;

    IRoomService? Rooms => World.Rooms;

    NetworkMagnager? Manager => Modules.networkManager?.GetComponent<NetworkMagnager>();

    public void CallStart()
    {
        Manager?.Connect();
        Subscribe();
        if (inputNamePlay != null)
        {
            inputNamePlay.Text = Modules.namePlayOnline;
            originColorPlay = inputNamePlay.PlaceholderColor;
        }
        if (inputNameRoom != null)
        {
            inputNameRoom.Text = Modules.nameRoomOnline;
            originColorRoom = inputNameRoom.PlaceholderColor;
        }
        listShown = false;
        contentFullA?.SetActive(false);
        ShowLoading(loadingTextA);
        quickMessageBox?.SetActive(false);
        CancelInvoke(nameof(UpdateRooms));
        InvokeRepeating(nameof(UpdateRooms), 0f, 3f);
        ButtonNetwork();
    }

    void Subscribe()
    {
        if (subscribed != null || Rooms is not { } rooms) return;
        subscribed = rooms;
        rooms.JoinRandomFailed += OnJoinRandomFailed;
        rooms.JoinRoomFailed += OnJoinRoomFailed;
        rooms.CreateRoomFailed += OnCreateRoomFailed;
        rooms.RoomCreated += OnInRoom;
        rooms.RoomJoined += OnInRoom;
    }

    protected override void OnDestroy()
    {
        if (subscribed == null) return;
        subscribed.JoinRandomFailed -= OnJoinRandomFailed;
        subscribed.JoinRoomFailed -= OnJoinRoomFailed;
        subscribed.CreateRoomFailed -= OnCreateRoomFailed;
        subscribed.RoomCreated -= OnInRoom;
        subscribed.RoomJoined -= OnInRoom;
        subscribed = null;
    }

    bool IsOpen => GameObject.ActiveInHierarchy;

    /// <summary>The room list, rebuilt from the service's while this player is in no room.</summary>
    public void UpdateRooms()
    {
        if (Rooms is not { IsConnected: true } rooms) return;
        if (!listShown)
        {
            listShown = true;
            contentFullA?.SetActive(true);
            loadingTextA?.SetActive(false);
        }
        if (rooms.InRoom || contentListRoom == null) return;
        var template = Modules.GetChildGameObject(contentListRoom, "Item");
        if (template == null) return;
        foreach (var child in contentListRoom.Transform.Children.ToList())
            if (child.GameObject != template) GameObject.DestroyImmediate(child.GameObject);
        foreach (var room in rooms.Rooms.Take(maxRooms))
        {
            var row = GameObject.Instantiate(template, contentListRoom.Transform);
            row.SetActive(true);
            SetText(row, "Member", $"{room.PlayerCount}/{room.MaxPlayers}");
            SetText(row, "Name", room.Name);
            var button = row.GetComponent<ButtonRoom>();
            if (button != null)
            {
                button.nameRoom = room.Name;
                button.networkManagerBox = GameObject;
            }
        }
        template.SetActive(false);
        contentListRoom.GetComponent<LayoutGroup>()?.Rebuild();
    }

    // Room names come from other players: shown as typed, never read as markup.
    static void SetText(GameObject row, string child, string text)
    {
        var label = Modules.GetChildGameObject(row, child)?.GetComponent<Label>();
        if (label == null) return;
        label.RichText = false;
        label.Text = text;
    }

    /// <summary>The trimmed player name, saved; false (and the input's placeholder red for a second) when it is empty.</summary>
    bool CheckNamePlay()
    {
        string name = (inputNamePlay?.Text ?? Modules.namePlayOnline).Trim();
        if (name.Length == 0)
        {
            if (inputNamePlay != null) inputNamePlay.PlaceholderColor = new Color(1, 0, 0);
            Invoke(nameof(ReturnColorPlay), 1f);
            return false;
        }
        Modules.namePlayOnline = name;
        Modules.SaveNetworkNamePlay();
        return true;
    }

    bool CheckNameRoom()
    {
        string name = (inputNameRoom?.Text ?? Modules.nameRoomOnline).Trim();
        if (name.Length == 0)
        {
            if (inputNameRoom != null) inputNameRoom.PlaceholderColor = new Color(1, 0, 0);
            Invoke(nameof(ReturnColorRoom), 1f);
            return false;
        }
        Modules.nameRoomOnline = name;
        Modules.SaveNetworkNameRoom();
        return true;
    }

    void ReturnColorPlay()
    {
        if (inputNamePlay != null) inputNamePlay.PlaceholderColor = originColorPlay;
    }

    void ReturnColorRoom()
    {
        if (inputNameRoom != null) inputNameRoom.PlaceholderColor = originColorRoom;
    }

    public void ButtonCreateRoom()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!CheckNamePlay() || !CheckNameRoom()) return;
        Rooms?.CreateRoom(Modules.nameRoomOnline, 2);
    }

    public void ButtonJoinRandom()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!CheckNamePlay()) return;
        Rooms?.JoinRandomRoom();
    }

    public void ButtonJoinSelect(string nameRoom)
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (!CheckNamePlay()) return;
        Rooms?.JoinRoom(nameRoom);
    }

    // The messages follow the outcome: shown when a join or a creation failed, never for one that was only sent.
    void OnJoinRandomFailed()
    {
        if (IsOpen) ShowQuickMessage(AllLanguages.Text(AllLanguages.roomNotFound));
    }

    void OnJoinRoomFailed(string reason)
    {
        if (IsOpen) ShowQuickMessage(AllLanguages.Text(reason == RoomFailures.NotFound ? AllLanguages.roomNotFound : AllLanguages.roomStarted));
    }

    void OnCreateRoomFailed(string reason)
    {
        if (IsOpen && reason == RoomFailures.NameTaken) ShowQuickMessage(AllLanguages.Text(AllLanguages.roomNameTaken));
    }

    /// <summary>In a room from the lobby: the room box takes over.</summary>
    void OnInRoom()
    {
        if (!IsOpen || roomBox == null) return;
        roomBox.SetActive(true);
        UiHelpers.FireTrigger(roomBox, DialogAnimation.OpenTrigger);
        roomBox.GetComponent<MessageRoom>()?.CallStart();
    }

    public void ShowQuickMessage(string text)
    {
        CancelInvoke(nameof(HideQuickMessage));
        quickMessageBox?.SetActive(true);
        UiHelpers.SetText(textContentMessage, text);
        Invoke(nameof(HideQuickMessage), 1f);
    }

    void HideQuickMessage() => quickMessageBox?.SetActive(false);

    public void ButtonCloseBox()
    {
        CancelInvoke(nameof(UpdateRooms));
        CancelInvoke(nameof(HideQuickMessage));
        quickMessageBox?.SetActive(false);
        UiHelpers.FireTrigger(GameObject, DialogAnimation.CloseTrigger);
        Modules.PlayAudioClipFree(Modules.audioButton, false);
    }

    public void ButtonNetwork()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        panelNetwork?.SetActive(true);
        panelRanking?.SetActive(false);
    }

    /// <summary>The ranking tab: the score post, then (once it is confirmed) the two-player list.</summary>
    public void ButtonRanking()
    {
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        panelNetwork?.SetActive(false);
        panelRanking?.SetActive(true);
        contentFullB?.SetActive(false);
        ShowLoading(loadingTextB);
        statusPost = false;
        StartRoutine(ScorePost.Run(confirmed => statusPost = confirmed));
        CancelInvoke(nameof(PostDataMultiplayer));
        Invoke(nameof(PostDataMultiplayer), 1f);
    }

    void PostDataMultiplayer()
    {
        if (!statusPost)
        {
            Invoke(nameof(PostDataMultiplayer), 1f);
            return;
        }
        StartRoutine(GetDataMultiplayer());
    }

    IEnumerator GetDataMultiplayer()
    {
        var request = WebServiceRequests.GetTwoPlayerList();
        yield return WebServiceRequests.WaitForAnswer(request);
        string body = request.Succeeded ? request.Text : "";
        if (ServiceRows.IsEmptyAnswer(body) || listTempMultiPlayer == null) yield break;
        GameObject.DestroyImmediate(panelTopMultiPlayer);
        listAvatarMultiPlayer = [];
        var avatars = listAvatarMultiPlayer;
        // The rows keep the template's picture: their pictures would be fetched only while the leaderboard page is
        // open, which it never is while the lobby is.
        var (panel, built) = RankingPanel.Build(listTempMultiPlayer, body, PageAchievement.maxRows, (i, _, _) =>
        {
            while (avatars.Count <= i) avatars.Add(null);
        });
        panelTopMultiPlayer = panel;
        if (!built) yield break;
        RankingPanel.Place(panel, contentFullB, pointListMultiPlayer);
        loadingTextB?.SetActive(false);
        contentFullB?.SetActive(true);
    }

    static void ShowLoading(GameObject? loading)
    {
        if (loading == null) return;
        loading.SetActive(true);
        loading.GetComponentInChildren<TextLoading>()?.CallStart();
    }
}
