namespace Brisko.Platform.Tests;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_in_the_background_is_handed_out_at_once_and_read_when_made()
    {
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
        Assert.Equal(1f, clip.Length);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void A_failure_to_make_a_clip_comes_out_where_the_clip_is_read()
    {
        var clip = AudioClip.InBackground(() => throw new InvalidOperationException("no such instrument"));
        Assert.Equal("no such instrument", Assert.Throws<InvalidOperationException>(() => clip.Samples).Message);
    }
}
