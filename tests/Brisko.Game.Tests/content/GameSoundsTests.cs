/*
 * Measures the raw samples of the clips for length, peak, clean ends, loop seam and loudness, and
 * checks that they reach the game's store. The first two tests only read clips. The last one calls
 * RegisterInStore, which fills static fields of Modules, and then reads those fields back by
 * reflection.
 */
using Brisko.Game.Content;
using Brisko.Game.Core;

namespace Brisko.Game.Tests;

public class GameSoundsTests
{
    [Fact]
    public void EveryClipIsCleanAudibleAndBelowFullScale()
    {
        foreach (var clip in GameSounds.All())
        {
            float[] s = clip.Samples;
            Assert.True(clip.Length is > 0.05f and < 20f, $"{clip.Name} lasts {clip.Length} s");
            // Max ranks NaN below every number, so the peak check alone would not notice a broken
            // sample.
            Assert.DoesNotContain(s, float.IsNaN);
            float peak = s.Max(MathF.Abs);
            Assert.True(peak is > 0.1f and <= 0.9f, $"{clip.Name} peaks at {peak}");
            // A clip that starts or stops away from zero clicks when it is played.
            Assert.True(MathF.Abs(s[0]) < 0.02f && MathF.Abs(s[^1]) < 0.02f, $"{clip.Name} starts or ends with a click");
        }
    }

    [Fact]
    public void MusicLoopsJoinWithoutAJump()
    {
        foreach (var clip in new[] { GameSounds.StoreClips["audioBackgrond"], GameSounds.StoreClips["audioRoadBonus"] })
        {
            float[] s = clip.Samples;
            float seam = MathF.Abs(s[0] - s[^1]);
            // The seam is judged against the clip's own average step: with a step of 0.01, a jump
            // from last to first sample must stay under 0.2.
            float typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
            Assert.True(seam < typicalStep * 20, $"{clip.Name} jumps by {seam} at its seam");
        }
    }

    [Fact]
    public void TheStoreReceivesEveryClipAndTheFarSirenIsQuieterThanTheNearOne()
    {
        GameSounds.RegisterInStore();
        foreach (var (field, clip) in GameSounds.StoreClips)
        {
            // The keys of StoreClips are names of public static fields of Modules; a key without
            // such a field fails here.
            Assert.Same(clip, typeof(Modules).GetField(field)!.GetValue(null));
        }
        Assert.Equal(24, GameSounds.StoreClips.Count);
        static double Rms(float[] s) => Math.Sqrt(s.Average(x => (double)x * x));
        Assert.True(Rms(Modules.audioPoFar!.Samples) < Rms(Modules.audioPoNear!.Samples) / 2);
    }
}
