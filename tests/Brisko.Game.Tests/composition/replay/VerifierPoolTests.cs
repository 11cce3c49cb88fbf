/*
 * Sends recordings through a VerifierPool of one worker and checks the answers together with the
 * pool's counts of started and idle workers. The counts tell whether a process was reused,
 * replaced or stopped, which the answers alone would not show. The three tests cover reuse after
 * other input, a replay that overruns its wall time, and a worker left idle.
 */
using Brisko.Game.Core;
using Brisko.Protocol;
using Brisko.Verifier;

namespace Brisko.Game.Tests;

/// <summary>Warm verifier workers: run after run in one process, each as if in a process of its own.</summary>
public class VerifierPoolTests(RecordedRunFixture run) : StaticStateFixture, IClassFixture<RecordedRunFixture>
{
    static readonly ReplayLimits limits = new(CpuSeconds: 60, WallSeconds: 120);

    [Fact]
    public async Task One_warm_worker_replays_a_run_to_the_same_bits_after_another_run_and_a_broken_recording()
    {
        var r = run.Recording;
        var commands = r.Commands.ToList();
        // Without its first sideways swipe the recording is still readable but plays out
        // differently, so the worker has been through another run before it meets the first one
        // again.
        commands.RemoveAt(commands.FindIndex(c => c.Kind is RunCommandKind.left or RunCommandKind.right));
        var other = RunRecordingFormat.Write(new RunRecording
        {
            GameVersion = r.GameVersion, Seed = r.Seed, ClockTicks = r.ClockTicks, ScreenWidth = r.ScreenWidth,
            ScreenHeight = r.ScreenHeight, Start = r.Start, FrameSeconds = r.FrameSeconds, Commands = [.. commands],
            Claim = r.Claim,
        });
        using var pool = new VerifierPool(1, limits);

        // Each replay is awaited before the next is sent, so the order is fixed: the same bytes
        // come first and last, with a different run and unreadable bytes between them.
        var first = await pool.ReplayAsync(run.Bytes);
        var changed = await pool.ReplayAsync(other);
        var broken = await pool.ReplayAsync([1, 2, 3, 4, 5]);
        var again = await pool.ReplayAsync(run.Bytes);

        foreach (var answer in new[] { first, again })
        {
            Assert.Null(answer.Refused);
            Assert.True(answer.Reproduces);
            Assert.Equal(run.LiveState, answer.FinalState);
            Assert.Equal(r.Claim, new RunResult(answer.Score, answer.Coins, answer.Distance));
        }
        Assert.Null(changed.Refused);
        Assert.NotEqual(run.LiveState, changed.FinalState);
        Assert.NotNull(broken.Refused);
        // One start for four requests shows that even the broken recording was refused without
        // costing the worker its process.
        Assert.Equal(1, pool.WorkersStarted);
        Assert.Equal(1, pool.IdleWorkers);
    }

    [Fact]
    public async Task A_worker_past_its_time_is_killed_and_never_used_again()
    {
        // 0.3 seconds is too short for the replay, so both requests time out. The first worker is
        // not kept, so the second request needs a new one: two started, none idle.
        using var pool = new VerifierPool(1, limits with { WallSeconds = 0.3 });

        var late = await pool.ReplayAsync(run.Bytes);
        var next = await pool.ReplayAsync(run.Bytes);

        Assert.Contains("took longer than", late.Refused);
        Assert.Contains("took longer than", next.Refused);
        Assert.Equal(2, pool.WorkersStarted);
        Assert.Equal(0, pool.IdleWorkers);
    }

    [Fact]
    public async Task Idle_workers_are_stopped_after_their_idle_time()
    {
        using var pool = new VerifierPool(1, limits, idleSeconds: 0.5);
        Assert.True((await pool.ReplayAsync(run.Bytes)).Reproduces);
        Assert.Equal(1, pool.IdleWorkers);

        // The worker stops in real time, some while after its answer, so the count is polled
        // instead of read once.
        Assert.True(RealTime.WaitUntil(() => pool.IdleWorkers == 0), "the idle worker was kept");
    }
}
