using Brisko.Platform;

namespace Brisko.Game.Core;

// The one sound-effect player, with the rising pitch of coins taken in quick succession, and the music player.
public static partial class Modules
{
    /// <summary>Coin sounds closer together than this are dropped, so a row of coins does not turn into noise.</summary>
    private const float minCoinInterval = 0.1f;
    /// <summary>Coins closer together than this continue the rising-pitch streak.</summary>
    private const float coinStreakGap = 0.5f;

    /// <summary>
    /// Plays <paramref name="audio"/> on the first idle player of <see cref="audioSource"/>, or cuts off the first
    /// player when all are busy. A coin sound rises in pitch while coins keep coming.
    /// </summary>
    public static void PlayAudioClipFree(AudioClip? audio, bool typeCoin)
    {
        if (audio == null || volumeAction < 1) return;

        float now = (float)Engine.Time.Time;
        if (typeCoin)
        {
            if (now - oldTimePlayCoin < minCoinInterval) return;
            AdvanceCoinPitch(now);
        }

        AudioSource? player = FreePlayer();
        if (player == null) return;

        player.Clip = audio;
        if (typeCoin)
        {
            player.Pitch = pitchCoin;
            oldTimePlayCoin = now;
        }
        else
        {
            player.Pitch = 1;
        }
        player.Play();
    }

    private static void AdvanceCoinPitch(float now)
    {
        if (oldTime == 0)
        {
            pitchCoin = minPitchCoin;
        }
        else if (now - oldTime < coinStreakGap)
        {
            pitchCoin += numChangePith;
            if (pitchCoin > maxPitchCoin) pitchCoin = maxPitchCoin;
        }
        else
        {
            pitchCoin = minPitchCoin;
        }
        oldTime = now;
    }

    private static AudioSource? FreePlayer()
    {
        foreach (AudioSource player in audioSource)
        {
            if (!player.IsDestroyed && !player.IsPlaying) return player;
        }
        return audioSource.Count > 0 && !audioSource[0].IsDestroyed ? audioSource[0] : null;
    }

    /// <summary>Loops <paramref name="audio"/> on <paramref name="tran"/> at the music volume, adding a player when needed.</summary>
    public static void PlayAudioClipLoop(AudioClip? audio, GameObject tran)
    {
        AudioSource player = tran.GetComponent<AudioSource>() ?? tran.AddComponent<AudioSource>();
        player.Clip = audio;
        player.Volume = volumeBackground;
        player.Loop = true;
        player.Play();
    }
}
