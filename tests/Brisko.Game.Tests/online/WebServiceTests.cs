/*
 * Tests how the service's text answers are parsed into ranked rows, which bodies count as having
 * no rows, and how a routine waits for a request. The first two call ServiceRows directly; the
 * wait needs a headless host whose frames advance the routine.
 */
using Brisko.Game.Online;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class WebServiceTests
{
    [Fact]
    public void Rows_keep_their_rank_and_skip_blank_or_malformed_lines()
    {
        var rows = ServiceRows.Parse("Ann;Null;900\n\nBob;http://x/b.png;800\nbroken;row\nCid;Null;12x\nDee;Null;700\n");
        // The rank is the line's position, counting skipped lines: the blank is 2, "broken;row" is
        // 4 and Cid's unreadable score is 5, so Bob is 3 and Dee is 6.
        Assert.Equal(new[] { (1, "Ann"), (3, "Bob"), (6, "Dee") }, rows.Select(r => (r.Rank, r.Name)));
        Assert.False(rows[0].HasAvatar);
        Assert.True(rows[1].HasAvatar);
        Assert.Equal(800, rows[1].Score);
    }

    /// <summary>
    /// The comparison is exact: a capital letter or a trailing line break makes the body count as
    /// an answer.
    /// </summary>
    [Theory]
    [InlineData("null", true)]
    [InlineData("", true)]
    [InlineData("Null", false)]
    [InlineData("null\n", false)]
    public void Only_exactly_null_or_empty_means_no_rows(string body, bool empty) =>
        Assert.Equal(empty, ServiceRows.IsEmptyAnswer(body));

    [Fact]
    public void The_timed_wait_polls_then_waits_for_completion()
    {
        var host = new HeadlessHost(frameSeconds: 0.05f);
        var runner = new GameObject("runner").AddComponent<RoutineOwner>();
        var request = host.World.Http.Get(""); // fails at once
        bool finished = false;
        runner.StartRoutine(Then(WebServiceRequests.WaitForAnswer(request, 0.1f, 10f), () => finished = true));
        host.Frame();
        Assert.True(finished);
    }

    /// <summary>
    /// Runs the callback only after the inner routine has ended, which lets a test see the moment
    /// the wait is over.
    /// </summary>
    static System.Collections.IEnumerator Then(System.Collections.IEnumerator first, Action after)
    {
        yield return first;
        after();
    }

    sealed class RoutineOwner : Component { }
}
