using System.Diagnostics;
using System.Globalization;

namespace Brisko.Desktop.App;

/// <summary>
/// When the steps of the start happened (--profile): milliseconds after the process started, up to the first frame on
/// screen and the menu ready for the player. The wall-clock moments of those two go out as well, so a benchmark that
/// started the process can count from the moment it launched it. So does the processor time spent up to the first
/// frame, on the main thread and in the whole process, which a busy machine does not lengthen as it does the wall time.
/// </summary>
internal static class BootTimes
{
    private static readonly List<(string Step, DateTime At)> Steps = [];

    public const string FirstFrame = "first frame";
    public const string Menu = "menu";

    private static double mainThreadMs, processMs;

    public static void Mark(string step)
    {
        lock (Steps) Steps.Add((step, DateTime.UtcNow));
    }

    /// <summary>Marks the first frame; call on the main thread.</summary>
    public static void MarkFirstFrame()
    {
        Mark(FirstFrame);
        mainThreadMs = ResourceUsage.ProcessorMsOfThisThread();
        using var self = Process.GetCurrentProcess();
        processMs = self.TotalProcessorTime.TotalMilliseconds;
    }

    /// <summary>The moment of a step marked earlier, or null.</summary>
    public static DateTime? At(string step)
    {
        lock (Steps)
            foreach (var (s, at) in Steps)
                if (s == step) return at;
        return null;
    }

    public static string Report()
    {
        DateTime started;
        using (var self = Process.GetCurrentProcess()) started = self.StartTime.ToUniversalTime();
        lock (Steps)
            return "boot: " + string.Join(", ", Steps.Select(s =>
                string.Create(CultureInfo.InvariantCulture, $"{s.Step} {(s.At - started).TotalMilliseconds:0} ms"))) + " after the process started";
    }

    /// <summary>The first frame's and the menu's wall-clock moments, in ticks, for a benchmark to read.</summary>
    public static string Moments() => string.Create(CultureInfo.InvariantCulture,
        $"boot moments: {At(FirstFrame)?.Ticks ?? 0} {At(Menu)?.Ticks ?? 0} processor ms to the first frame: {mainThreadMs:0} main thread, {processMs:0} process");
}
