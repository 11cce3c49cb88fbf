/*
 * Checks clips whose samples are made by background work: InBackground returns a clip at once, and
 * reading its name, samples or length waits for the maker. HoldBackgroundWork postpones the making
 * until ReleaseBackgroundWork or a first read. The hold is static, so each one here is paired with
 * a release.
 */
namespace Brisko.Platform.Tests;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_in_the_background_is_handed_out_at_once_and_read_when_made()
    {
        // Blocks the maker until Set, so IsMade is certain to be false when it is checked.
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.InBackground(() =>
        {
            gate.Wait();
            return new AudioClip("chime", [0f, 0.5f, 0f, -0.5f], 4);
        });
        Assert.False(clip.IsMade);

        gate.Set();
        // Reading waits for the maker and then gives what it made.
        Assert.Equal("chime", clip.Name);
        Assert.Equal([0f, 0.5f, 0f, -0.5f], clip.Samples);
        // Four samples at a rate of 4 last one second.
        Assert.Equal(1f, clip.Length);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void Clips_asked_for_while_work_is_held_are_made_on_the_release_or_when_first_read()
    {
        var made = 0;
        AudioClip Make(string name)
        {
            Interlocked.Increment(ref made);
            return new AudioClip(name, [0f], 1);
        }
        AudioClip.HoldBackgroundWork();
        try
        {
            var released = AudioClip.InBackground(() => Make("released"));
            var read = AudioClip.InBackground(() => Make("read"));
            // Gives a maker that ignored the hold time to run and be counted.
            Thread.Sleep(100);
            Assert.Equal(0, Volatile.Read(ref made));
            Assert.False(released.IsMade);

            // Read while held (as the first frame might): it is made, not waited for for ever; so is the other.
            Assert.Equal("read", read.Name);
            Assert.Equal("released", released.Name);
            Assert.Equal(2, made);
        }
        finally
        {
            // Released even when an assertion fails, or clips made afterwards would stay held.
            AudioClip.ReleaseBackgroundWork();
        }

        AudioClip.HoldBackgroundWork();
        var later = AudioClip.InBackground(() => Make("later"));
        AudioClip.ReleaseBackgroundWork();
        // Polls IsMade, since a read would make the clip by itself and hide a release that did
        // nothing.
        Assert.True(SpinWait.SpinUntil(() => later.IsMade, TimeSpan.FromSeconds(10)));
        Assert.Equal(3, made);
    }

    [Fact]
    public void A_failure_to_make_a_clip_comes_out_where_the_clip_is_read()
    {
        var clip = AudioClip.InBackground(() => throw new InvalidOperationException("no such instrument"));
        // The maker's own exception type must come out, not a wrapper around it.
        Assert.Equal("no such instrument", Assert.Throws<InvalidOperationException>(() => clip.Samples).Message);
    }
}
