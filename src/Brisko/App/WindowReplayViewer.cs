using System.Diagnostics;
using Brisko.Platform;

namespace Brisko.Desktop.App;

/// <summary>
/// Shows a recorded run in a window of its own: the recording goes to a file of the user's temporary folder and the
/// game starts itself again with --watch on it. That window runs on a save of its own, so the game playing on beside
/// it, and its saved game, are never touched by what the replay does.
/// </summary>
internal sealed class WindowReplayViewer : IReplayViewer
{
    public void Watch(byte[] recording)
    {
        var folder = Directory.CreateTempSubdirectory("brisko-replay-").FullName;
        var file = Path.Combine(folder, "run.brun");
        File.WriteAllBytes(file, recording);
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        // Started as "dotnet Brisko.dll": the same again; started as its own program: that program.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brisko.dll"));
        start.ArgumentList.Add("--watch");
        start.ArgumentList.Add(file);
        var process = Process.Start(start);
        if (process == null)
        {
            Log.Error("the replay window did not start");
            return;
        }
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            process.Dispose();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        };
    }
}
