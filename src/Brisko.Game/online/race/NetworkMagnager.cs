using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The race's side of the room service: it answers the service's room events, runs the race protocol's remote calls
/// ("AskJoinRoom" ... "SendStartGame") and owns the two view objects of a race, the own one sending and the
/// opponent's receiving. The finder and the lobby ask the service through it.
/// </summary>
public sealed partial class NetworkMagnager : Component, IRaceRoom
{
    /// <summary>The largest avatar accepted from the other player.</summary>
    public const int MaxAvatarBytes = 24 * 1024;

    /// <summary>The opponent's avatar is a picture of this size.</summary>
    public const int AvatarSize = 128;

    public GameObject? messageFindBox;
    /// <summary>The lobby and its room box, which a race's start takes away like the finder.</summary>
    public GameObject? messageNetworkBox;
    public GameObject? messageRoomBox;
    /// <summary>The view object's templates: the room creator's and the joiner's.</summary>
    public GameObject? tranSyncServer;
    public GameObject? tranSyncClient;
    /// <summary>The picture that shows the opponent's live view.</summary>
    public UiImage? imageShowLive;
    /// <summary>The camera that renders the own view for streaming; on only during a race.</summary>
    public GameObject? cameraRender;
    public SendViewEnemyNew? syncWrite;
    public SendViewEnemyNew? syncRead;

    readonly Dictionary<int, SendViewEnemyNew> remoteObjects = new();
    // The finder asked for a room of its own and it has not come yet.
    bool finderRoomPending;
    IRoomService? subscribed;

    /// <summary>The room service of this world; null when the game has none.</summary>
    public IRoomService? Rooms => World.Rooms;

    /// <summary>The finder box's component, when the scene has one.</summary>
    MessageFindOpponent? Finder => messageFindBox?.GetComponent<MessageFindOpponent>();

    protected override void Awake() => Modules.networkManager = GameObject;

    protected override void Start() => Subscribe();

    protected override void OnDestroy()
    {
        if (subscribed == null) return;
        subscribed.RoomCreated -= OnCreatedRoom;
        subscribed.RoomJoined -= OnJoinedRoom;
        subscribed.RoomLeft -= OnLeftRoom;
        subscribed.PlayerLeft -= OnPlayerLeft;
        subscribed.ConnectionLost -= OnConnectionLost;
        subscribed.JoinRandomFailed -= OnJoinRandomFailed;
        subscribed.CallReceived -= OnCall;
        subscribed.ObjectCreated -= OnObjectCreated;
        subscribed.ObjectStateReceived -= OnObjectState;
        subscribed = null;
    }

    void Subscribe()
    {
        if (subscribed != null || Rooms is not { } rooms) return;
        subscribed = rooms;
        rooms.RoomCreated += OnCreatedRoom;
        rooms.RoomJoined += OnJoinedRoom;
        rooms.RoomLeft += OnLeftRoom;
        rooms.PlayerLeft += OnPlayerLeft;
        rooms.ConnectionLost += OnConnectionLost;
        rooms.JoinRandomFailed += OnJoinRandomFailed;
        rooms.CallReceived += OnCall;
        rooms.ObjectCreated += OnObjectCreated;
        rooms.ObjectStateReceived += OnObjectState;
    }

    /// <summary>Connects with the game's version unless already connected.</summary>
    public void Connect()
    {
        Subscribe();
        if (Rooms is { IsConnected: false, IsConnecting: false } rooms) rooms.Connect(RaceCalls.GameVersion);
    }

    /// <summary>The room creator ends the countdown: the room closes, its view object is made and the handshake begins.</summary>
    public void StartGame()
    {
        if (Rooms is not { InRoom: true, IsMaster: true } rooms) return;
        rooms.CloseRoom();
        syncWrite = CreateOwnView(tranSyncServer);
        rooms.Call(RoomTarget.Others, RaceCalls.SendSyncServer);
    }

    /// <summary>Sends the own avatar to the other player, or word that there is none.</summary>
    public void SyncAvatar()
    {
        if (Rooms is not { InRoom: true } rooms) return;
        var avatar = Modules.fbMyAvatar?.Texture;
        if (avatar == null)
        {
            rooms.Call(RoomTarget.Others, RaceCalls.SendNullAvatar);
            return;
        }
        var jpeg = PictureCodec.EncodeJpeg(avatar.Rgba, avatar.Width, avatar.Height, 4, PictureCodec.DefaultJpegQuality);
        rooms.Call(RoomTarget.Others, RaceCalls.SendSyncAvatar, null, jpeg);
    }

    /// <summary>The creator sends the joiner away.</summary>
    public void KickPlayer()
    {
        if (Modules.listNamePlayer.Count < 2 || Rooms is not { InRoom: true, IsMaster: true } rooms) return;
        rooms.Call(RoomTarget.Others, RaceCalls.SendKickPlayer, Modules.listNamePlayer[1]);
    }

    public void CancelRoom()
    {
        if (Rooms is { InRoom: true } rooms) rooms.LeaveRoom();
    }

    public void DisconectNetwork() => Rooms?.Disconnect();

    public void ResetRoom()
    {
        DestroyViews();
        cameraRender?.SetActive(false);
        Modules.listNamePlayer = [];
        if (Modules.startViewOnline && Modules.panelViewEnemy is { ActiveInHierarchy: true } panel)
            panel.GetComponent<RunEffectViewEnemy>()?.StartView(false);
        IMainScreen.Current?.EnablePauseButton();
        messageFindBox?.SetActive(false);
    }

    void OnJoinRandomFailed() => Finder?.OnJoinRandomFailed();

    /// <summary>The finder's own room: unnamed, for two.</summary>
    public void CreateFinderRoom()
    {
        if (Rooms is not { InLobby: true } rooms) return;
        finderRoomPending = true;
        rooms.CreateRoom(null, 2);
    }

    void OnCreatedRoom()
    {
        bool forFinder = finderRoomPending;
        finderRoomPending = false;
        if (forFinder && Finder is { isClose: true })
        {
            // The finder was closed while the room was on its way: nobody is waiting in it.
            Rooms?.LeaveRoom();
            return;
        }
        Modules.listNamePlayer = [Modules.namePlayOnline];
    }

    void OnJoinedRoom()
    {
        if (Rooms is { IsMaster: false } rooms) rooms.Call(RoomTarget.Master, RaceCalls.AskJoinRoom, Modules.namePlayOnline);
    }

    void OnLeftRoom() => ResetRoom();

    void OnPlayerLeft()
    {
        if (Modules.startViewOnline) Modules.panelViewEnemy?.GetComponent<RunEffectViewEnemy>()?.StartView(true);
        Rooms?.LeaveRoom();
    }

    void OnConnectionLost(string reason)
    {
        Log.Info($"race rooms: connection lost ({reason})");
        if (Modules.startViewOnline) Modules.failNow++;
        ResetRoom();
    }

    void DestroyViews()
    {
        if (syncWrite != null) GameObject.Destroy(syncWrite.GameObject);
        if (syncRead != null) GameObject.Destroy(syncRead.GameObject);
        foreach (var view in remoteObjects.Values) GameObject.Destroy(view.GameObject);
        remoteObjects.Clear();
        syncWrite = syncRead = null;
    }
}
