using Xunit.Abstractions;

namespace Brisko.Game.Tests;

/// <summary>
/// Many runs in a row in one game scene: whatever a run creates, starts or subscribes must be gone, stopped or
/// unsubscribed by the time the menu is back, so the tenth run costs what the first did.
/// BRISKO_SOAK_RUNS and BRISKO_SOAK_SECONDS make the session longer; the figures of every run are written out.
/// </summary>
public class LongSessionTests(ITestOutputHelper output) : MainScreenSceneFixture
{
    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int v) && v > 0 ? v : fallback;

    [Fact]
    public void Run_after_run_the_world_holds_what_it_held_after_the_first()
    {
        int runs = Setting("BRISKO_SOAK_RUNS", 6);
        int seconds = Setting("BRISKO_SOAK_SECONDS", 6);
        Modules.gameGuide = "NO";
        Modules.bonusFirst = 1;
        LoadScene();
        var player = new SessionPlayer(host);
        var samples = new List<SessionSample>();
        output.WriteLine($"menu    {player.Sample()}");
        for (int run = 1; run <= runs; run++)
        {
            string? stuck = player.PlayRun(seconds, revive: run % 2 == 0);
            Assert.True(stuck == null, $"run {run}: {stuck}");
            var sample = player.Sample();
            samples.Add(sample);
            output.WriteLine($"run {run,3} played {player.LastRunSeconds,4:F0} s score {player.LastScore,6:F0} {sample}");
        }
        // The first runs make what later runs reuse (the first box prize, a spare pickup model); past the middle of
        // the session a run may leave nothing behind.
        int settled = runs / 2;
        Assert.All(samples.Skip(settled), s => Assert.Equal(samples[settled - 1].Counts, s.Counts));
    }
}
