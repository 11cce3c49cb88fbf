using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

// Usage: Brisko.Game.SaveProbe <data folder> <coins> <best score> <character code>
// Boots the saved game from the folder like the game does, saves the given values through the game's own
// save operations, reports "saved" (or "not saved: " and the store's reason) and then waits to be killed.
if (args.Length != 4)
{
    Console.Error.WriteLine("usage: <data folder> <coins> <best score> <character code>");
    return 2;
}

// The game saves through the running world's storage, here the one world of a headless host.
var host = new HeadlessHost();
host.World.Storage.OpenDataFolder(args[0]);
Modules.CountStart();
Modules.LoadDataSave();

Modules.totalCoin = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
Modules.SaveCoin();
Modules.totalScore = float.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
Modules.SaveScore();
Modules.codeHeroUse = args[3];
Modules.SaveBodyHero();

var problem = host.World.Storage.Problem;
Console.Out.WriteLine(problem == SaveProblem.None ? "saved" : "not saved: " + problem);
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
