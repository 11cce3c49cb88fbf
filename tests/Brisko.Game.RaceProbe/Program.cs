using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.Online;
using Brisko.Game.Progression;
using Brisko.Platform;

// Usage: Brisko.Game.RaceProbe <room hub address> <player name>
// One whole headless game, in real time, whose player is scripted through standard input, one command a line:
//   finder            the menu's online button
//   lobby             the finder's rooms button: the room lobby
//   create NAME       the lobby's create button with NAME as the room's name
//   join NAME         the lobby's row of the room NAME
//   kick, start       the room box's buttons
//   wins N PAID       sets and saves the races won and the milestone paid
//   avatar            gives the player a 128 x 128 picture, as the social network would
//   crash             the runner runs into an obstacle
//   ok                the result box's button
//   state             writes the game's state as one JSON line ("state {...}")
//   quit              leaves the game as closing its window does
// It writes "ready" once the menu is up, "count N" as the finder counts down, "call NAME" for each remote call
// of the race it receives and "message TEXT" for each short message of the lobby.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: <room hub address> <player name>");
    return 2;
}

var commands = new BlockingCollection<string>();
var reader = new Thread(() =>
{
    while (Console.In.ReadLine() is { } line) commands.Add(line.Trim());
    commands.Add("quit");
})
{ IsBackground = true };
reader.Start();

var host = new HeadlessHost(randomSeed: Environment.ProcessId);
World.Current = host.World;
Modules.linkRoom = args[0];
MainGameScene.Register(host.World.Scenes);
GameScenes.Boot(host.World, []);
if (!host.RunUntil(() => IMainScreen.Current is PageMainGame && Modules.statusGame == StatusGame.menu, 60 * 120))
{
    Console.Error.WriteLine("the game scene did not come up");
    return 1;
}
var page = (PageMainGame)IMainScreen.Current!;
Modules.namePlayOnline = args[1];
Modules.gameGuide = GameGuide.done;
var manager = Modules.networkManager!.GetComponent<NetworkMagnager>()!;
host.World.Rooms!.CallReceived += call => Say("call " + call.Method);
var finder = page.findOpponentsBox!.GetComponent<MessageFindOpponent>()!;
var lobby = page.networkBox!.GetComponent<MessageNetwork>()!;
var roomBox = page.roomBox!.GetComponent<MessageRoom>()!;
string shownCount = "", shownMessage = "";
Say("ready");

var frame = TimeSpan.FromSeconds(host.FrameSeconds);
var next = DateTime.UtcNow;
while (true)
{
    while (commands.TryTake(out var command))
    {
        var words = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) continue;
        switch (words[0])
        {
            case "finder":
                page.ButtonOnlineClick();
                break;
            case "lobby":
                page.ButtonNetworkClick();
                break;
            case "create":
                lobby.inputNameRoom!.Text = command[7..];
                lobby.ButtonCreateRoom();
                break;
            case "join":
                lobby.ButtonJoinSelect(command[5..]);
                break;
            case "kick":
                roomBox.ButtonKick();
                break;
            case "start":
                roomBox.ButtonStart();
                break;
            case "wins":
                Modules.totalWin = int.Parse(words[1], CultureInfo.InvariantCulture);
                Modules.bonusWin = int.Parse(words[2], CultureInfo.InvariantCulture);
                Modules.SaveBonusWinFirst();
                break;
            case "avatar":
                Modules.fbMyAvatar = Sprite.FromTexture(Texture2D.Solid("my avatar", new Color(0.9f, 0.3f, 0.2f), 128));
                break;
            case "crash":
                Modules.mainCharacter?.GetComponent<HeroController>()?.ColliderWithBarrier(TypeFalling.front);
                break;
            case "ok":
                Modules.resultOnlineBox?.GetComponent<MessageResultOnline>()?.ButtonOkayClick();
                break;
            case "state":
                Say("state " + State());
                break;
            case "quit":
                host.World.Rooms?.Dispose();
                return 0;
        }
    }
    host.Frame();
    if (finder.numLoading is { } count && count.GameObject.ActiveInHierarchy && count.Text != shownCount)
    {
        shownCount = count.Text;
        Say("count " + shownCount);
    }
    string message = lobby.quickMessageBox!.ActiveInHierarchy ? lobby.textContentMessage!.Text : "";
    if (message != shownMessage)
    {
        shownMessage = message;
        if (message.Length > 0) Say("message " + message);
    }
    next += frame;
    var wait = next - DateTime.UtcNow;
    if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    else next = DateTime.UtcNow;
}

string State()
{
    var view = Modules.panelViewEnemy?.GetComponent<RunEffectViewEnemy>();
    var rooms = host.World.Rooms!;
    return JsonSerializer.Serialize(new Dictionary<string, object?>
    {
        ["status"] = Modules.statusGame.ToString(),
        ["race"] = Modules.startViewOnline,
        ["winNow"] = Modules.winNow,
        ["loseNow"] = Modules.loseNow,
        ["failNow"] = Modules.failNow,
        ["totalWin"] = Modules.totalWin,
        ["bonusWin"] = Modules.bonusWin,
        ["totalCoin"] = Modules.totalCoin,
        ["players"] = Modules.listNamePlayer,
        ["enemyAvatar"] = Modules.fbEnemyAvatar?.Texture is { Width: 128, Height: 128 },
        ["inRoom"] = rooms.InRoom,
        ["connected"] = rooms.IsConnected,
        ["framesShown"] = manager.syncRead?.FramesShown ?? 0,
        ["framesSent"] = manager.syncWrite?.FramesSent ?? 0,
        ["spinner"] = view?.imageLoading?.ActiveSelf ?? false,
        ["panel"] = Modules.panelViewEnemy?.ActiveSelf ?? false,
        ["message"] = view?.textMessage?.Text ?? "",
        ["resultBox"] = Modules.resultOnlineBox?.ActiveSelf ?? false,
        ["finder"] = page.findOpponentsBox?.ActiveSelf ?? false,
        ["roomsListed"] = lobby.contentListRoom!.Transform.Children.Count(c => c.GameObject.ActiveSelf),
        ["quickMessage"] = lobby.quickMessageBox!.ActiveSelf ? lobby.textContentMessage!.Text : "",
        ["roomBox"] = page.roomBox!.ActiveSelf,
        ["competitor"] = roomBox.nameCompetitor!.Text,
    });
}

static void Say(string line)
{
    Console.Out.WriteLine(line);
    Console.Out.Flush();
}
