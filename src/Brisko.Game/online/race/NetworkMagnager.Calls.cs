using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Online;

// The race protocol's remote calls as they arrive, and the view objects they make.
public sealed partial class NetworkMagnager
{
    void OnCall(RoomMessage call)
    {
        switch (call.Method)
        {
            case RaceCalls.AskJoinRoom:
                if (Rooms is not { IsMaster: true } rooms || string.IsNullOrEmpty(call.Text)) return;
                Modules.listNamePlayer.Add(call.Text);
                rooms.Call(RoomTarget.Others, RaceCalls.SendJoinRoom, RaceCalls.JoinNames(Modules.listNamePlayer));
                break;
            case RaceCalls.SendJoinRoom:
                if (RaceCalls.SplitNames(call.Text) is { } names) Modules.listNamePlayer = names;
                break;
            case RaceCalls.SendKickPlayer:
                if (call.Text == Modules.namePlayOnline) Rooms?.LeaveRoom();
                break;
            case RaceCalls.SendSyncAvatar:
                ReceiveAvatar(call.Bytes);
                break;
            case RaceCalls.SendNullAvatar:
                Finder?.UpdateAvatarEnemy();
                break;
            case RaceCalls.SendSyncServer:
                // The creator made its view object just before this call, so it is here by now.
                syncRead = StartRemoteView(tranSyncServer);
                syncWrite = CreateOwnView(tranSyncClient);
                Rooms?.Call(RoomTarget.Master, RaceCalls.SendSyncClient);
                break;
            case RaceCalls.SendSyncClient:
                syncRead = StartRemoteView(tranSyncClient);
                Rooms?.Call(RoomTarget.All, RaceCalls.SendStartGame);
                break;
            case RaceCalls.SendStartGame:
                cameraRender?.SetActive(true);
                Modules.startViewOnline = true;
                // The race's result is taken once from here on; the panel shows when play begins.
                Modules.panelViewEnemy?.GetComponent<RunEffectViewEnemy>()?.ResetView();
                IMainScreen.Current?.StartRaceRun();
                messageFindBox?.SetActive(false);
                messageNetworkBox?.SetActive(false);
                messageRoomBox?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// The other player's avatar. Its bytes come from the network: bounded, decoded by the checking decoder, and taken
    /// only as a picture of the avatar's size; anything else leaves the opponent without one.
    /// </summary>
    void ReceiveAvatar(byte[]? bytes)
    {
        if (bytes is { Length: > 0 and <= MaxAvatarBytes } && PictureCodec.TryDecode(bytes) is { } picture
            && picture.Width == AvatarSize && picture.Height == AvatarSize)
        {
            var texture = new Texture2D("opponent avatar", picture.Width, picture.Height, picture.Pixels);
            Modules.fbEnemyAvatar = Sprite.FromTexture(texture);
        }
        Finder?.UpdateAvatarEnemy();
    }

    /// <summary>A view object of this player: made here and announced, so the other side makes its copy too.</summary>
    SendViewEnemyNew? CreateOwnView(GameObject? template)
    {
        if (template == null || Rooms is not { } rooms) return null;
        var view = MakeView(template);
        view.objectId = rooms.CreateObject(template.Name);
        view.isWriting = true;
        view.myImage = imageShowLive;
        view.CallStart();
        return view;
    }

    /// <summary>Starts the other player's copy of <paramref name="template"/>'s view object, receiving.</summary>
    SendViewEnemyNew? StartRemoteView(GameObject? template)
    {
        if (template == null) return null;
        string copyName = template.Name + "(Clone)";
        foreach (var view in remoteObjects.Values)
        {
            if (view.GameObject.Name != copyName) continue;
            view.isWriting = false;
            view.myImage = imageShowLive;
            view.CallStart();
            return view;
        }
        return null;
    }

    void OnObjectCreated(int id, string templateName)
    {
        var template = templateName == tranSyncServer?.Name ? tranSyncServer
            : templateName == tranSyncClient?.Name ? tranSyncClient : null;
        if (template == null || remoteObjects.ContainsKey(id)) return;
        var view = MakeView(template);
        view.objectId = id;
        view.isWriting = false;
        remoteObjects[id] = view;
    }

    void OnObjectState(int id, byte[] state)
    {
        if (remoteObjects.TryGetValue(id, out var view)) view.ReceiveState(state);
    }

    SendViewEnemyNew MakeView(GameObject template)
    {
        var copy = GameObject.Instantiate(template, Transform);
        copy.SetActive(true);
        return copy.GetComponent<SendViewEnemyNew>() ?? copy.AddComponent<SendViewEnemyNew>();
    }
}
