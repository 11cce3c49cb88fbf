/*
 * Tests how Modules picks an AudioSource, raises the pitch of successive coins and loops music.
 * The tests share a headless host whose frames last 0.1 s, so the number of frames between two
 * calls sets the gap between coins. The streak lives in the static fields pitchCoin and oldTime.
 */
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class ModulesAudioTests : StaticStateFixture
{
    private readonly HeadlessHost host = new(frameSeconds: 0.1f);
    private readonly AudioClip coin = new("coin", new float[44100]);
    private readonly AudioClip bump = new("bump", new float[44100]);

    /// <summary>
    /// Modules gets the very list that is returned, so an index in a test is also the order in
    /// which players are tried.
    /// </summary>
    private List<AudioSource> Players(int count)
    {
        var holder = new GameObject("players", host.World);
        var players = Enumerable.Range(0, count).Select(_ => holder.AddComponent<AudioSource>()).ToList();
        Modules.audioSource = players;
        return players;
    }

    [Fact]
    public void CoinsInQuickSuccessionRiseInPitchAndAGapStartsAgain()
    {
        var players = Players(8);
        var pitches = new List<float>();
        host.Frame();
        for (int i = 0; i < 8; i++)
        {
            Modules.PlayAudioClipFree(coin, true);
            pitches.Add(players.Where(p => p.IsPlaying).Select(p => p.Pitch).Last());
            // Stopping them all leaves a single player busy after the next coin, the one whose
            // pitch is read.
            foreach (var p in players) p.Stop();
            host.Frames(3); // 0.3 s apart
        }
        // Each coin adds 0.04 until the cap: 0.75 + 5 × 0.04 = 0.95, reached by the sixth coin and
        // then held.
        Assert.Equal([0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.95f, 0.95f], pitches.Select(p => MathF.Round(p, 2)));

        // The loop already ended with three frames, so these three double the gap.
        host.Frames(3); // 0.6 s since the last coin
        Modules.PlayAudioClipFree(coin, true);
        Assert.Equal(0.75f, Modules.pitchCoin, 3);
    }

    [Fact]
    public void ACoinWithinATenthOfASecondOfTheLastIsDropped()
    {
        var players = Players(2);
        host.Frame();
        Modules.PlayAudioClipFree(coin, true);
        // Half the normal frame, which puts the second coin only 0.05 s after the first.
        host.FrameSeconds = 0.05f;
        host.Frame();
        Modules.PlayAudioClipFree(coin, true);
        Assert.Single(players, p => p.IsPlaying);
        // A coin that counted would have raised the pitch to 0.79.
        Assert.Equal(0.75f, Modules.pitchCoin, 3);
    }

    [Fact]
    public void SoundOffPlaysNothingAndHoldsTheStreak()
    {
        var players = Players(2);
        Modules.volumeAction = 0;
        host.Frame();
        Modules.PlayAudioClipFree(coin, true);
        Modules.PlayAudioClipFree(bump, false);
        Assert.DoesNotContain(players, p => p.IsPlaying);
        // The clock has moved on to 0.1 s, yet neither the time of the last coin nor the pitch
        // follows a muted coin.
        Assert.Equal(0f, Modules.oldTime);
        Assert.Equal(0.95f, Modules.pitchCoin);
    }

    [Fact]
    public void TheFirstIdlePlayerIsUsedAndWhenAllAreBusyTheFirstIsCutOff()
    {
        var players = Players(2);
        Modules.PlayAudioClipFree(bump, false);
        Modules.PlayAudioClipFree(coin, false);
        Assert.Same(bump, players[0].Clip);
        Assert.Same(coin, players[1].Clip);

        var third = new AudioClip("third", new float[100]);
        Modules.PlayAudioClipFree(third, false);
        // Both players are still busy, so the third clip replaces the bump and leaves the coin
        // playing.
        Assert.Same(third, players[0].Clip);
        Assert.Equal(1f, players[0].Pitch);

        Modules.audioSource = [];
        Modules.PlayAudioClipFree(bump, false); // nothing to play on, and no error
        Modules.PlayAudioClipFree(null, false);
    }

    /// <summary>
    /// The object starts without an AudioSource, so PlayAudioClipLoop has to add one. At volume 0
    /// the loop still runs, silently, whereas PlayAudioClipFree starts nothing when its volume is
    /// 0.
    /// </summary>
    [Fact]
    public void MusicLoopsOnTheGivenObjectAtTheMusicVolume()
    {
        var radio = new GameObject("radio", host.World);
        Modules.volumeBackground = 0;
        Modules.PlayAudioClipLoop(bump, radio);
        var player = radio.GetComponent<AudioSource>();
        Assert.NotNull(player);
        Assert.True(player.Loop && player.IsPlaying);
        Assert.Equal(0f, player.Volume);
        Assert.Same(bump, player.Clip);
    }
}
