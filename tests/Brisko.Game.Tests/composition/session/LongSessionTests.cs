using Brisko.Game.Core;
using Brisko.Game.Progression;
using Xunit.Abstractions;

namespace Brisko.Game.Tests;

/// <summary>
/// Many runs in a row in one game scene: whatever a run creates, starts or subscribes must be gone, stopped or
/// unsubscribed by the time the menu is back, so the tenth run costs what the first did.
/// A round is two runs (one from the menu, one from the result pages). BRISKO_SOAK_ROUNDS and BRISKO_SOAK_SECONDS
/// (play per run before the pilot steers into a train) make the session longer; the figures of every round are written out.
/// </summary>
public class LongSessionTests(ITestOutputHelper output) : MainScreenSceneFixture
{
    static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out int v) && v > 0 ? v : fallback;

    [Fact]
    public void Round_after_round_the_world_comes_back_to_the_same_figures()
    {
        int rounds = Setting("BRISKO_SOAK_ROUNDS", 6);
        int seconds = Setting("BRISKO_SOAK_SECONDS", 6);
        Modules.gameGuide = "NO";
        Modules.bonusFirst = 1;
        // The stocks a run can add to are saved from the start: which round first picks up a board or a key
        // depends on the course, and a key saved for the first time is not a leak.
        Modules.SaveSkis();
        Modules.SaveKey();
        LoadScene();
        var player = new SessionPlayer(host);
        var samples = new List<SessionSample>();
        output.WriteLine($"menu      {player.Sample()}");
        for (int round = 1; round <= rounds; round++)
        {
            string? stuck = player.PlayRound(seconds, revive: round % 2 == 0);
            Assert.True(stuck == null, $"round {round}: {stuck}");
            var sample = player.Sample();
            samples.Add(sample);
            output.WriteLine($"round {round,3} last run played {player.LastRunSeconds,4:F0} s score {player.LastScore,6:F0} {sample}");
        }
        // The first runs make what later runs reuse (the first box prize, a spare pickup model); past the middle of
        // the session a run may leave nothing behind.
        int settled = Math.Max(1, rounds / 2);
        Assert.All(samples.Skip(settled), s => Assert.Equal(samples[settled - 1].Counts, s.Counts));
        // The store holds each saved value with its check copy, and never anything else, however long the session.
        int mostKeys = 2 * SavedKeys.all.Count + 2 + SavedKeys.getKey.Keys.Count() + SavedKeys.getSkis.Keys.Count();
        Assert.All(samples, s => Assert.InRange(s.SavedKeys, 0, mostKeys));
    }
}
