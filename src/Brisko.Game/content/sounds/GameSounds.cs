using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Every clip of the game, synthesised once on first use and shared. The resource holder hands them to the
/// state store; pickups and obstacles take theirs (coin, key, power-up, horn) from here.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> coin = new(SoundEffects.Coin);
    private static readonly Lazy<AudioClip> key = new(SoundEffects.Key);
    private static readonly Lazy<AudioClip> powerUp = new(SoundEffects.PowerUp);
    private static readonly Lazy<AudioClip> horn = new(SoundEffects.Horn);

    public static AudioClip Coin => coin.Value;
    public static AudioClip Key => key.Value;
    public static AudioClip PowerUp => powerUp.Value;
    public static AudioClip Horn => horn.Value;

    /// <summary>The clips the state store holds, by store field name; built on first use.</summary>
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> storeClips = new(() =>
        new Dictionary<string, AudioClip>
        {
            [nameof(Modules.audioBackgrond)] = MusicLoops.Theme(),
            [nameof(Modules.audioRoadBonus)] = MusicLoops.BonusRoad(),
            [nameof(Modules.audioButton)] = SoundEffects.Button(),
            [nameof(Modules.audioTapPlay)] = SoundEffects.TapPlay(),
            [nameof(Modules.audioOpenBox)] = SoundEffects.OpenBox(),
            [nameof(Modules.audioSwipeMove)] = SoundEffects.SwipeMove(),
            [nameof(Modules.audioSwipeUp)] = SoundEffects.SwipeUp(),
            [nameof(Modules.audioSwipeDown)] = SoundEffects.SwipeDown(),
            [nameof(Modules.audioUpSkis)] = SoundEffects.UpSkis(),
            [nameof(Modules.audioCollider)] = SoundEffects.Collider(),
            [nameof(Modules.audioColliderDie)] = SoundEffects.ColliderDie(),
            [nameof(Modules.audioSurprise)] = SoundEffects.Surprise(),
            [nameof(Modules.audioShowMessage)] = SoundEffects.ShowMessage(),
            [nameof(Modules.audioRocket)] = SoundEffects.Rocket(),
            [nameof(Modules.audioCable)] = SoundEffects.Cable(),
            [nameof(Modules.audioTrapoline)] = SoundEffects.Trapoline(),
            [nameof(Modules.audioBrokenGlass)] = SoundEffects.BrokenGlass(),
            [nameof(Modules.audioParReborn)] = SoundEffects.ParReborn(),
            [nameof(Modules.audioParColSkis)] = SoundEffects.ParColSkis(),
            [nameof(Modules.audioBonusText)] = SoundEffects.BonusText(),
            [nameof(Modules.audioEatBonusBox)] = SoundEffects.EatBonusBox(),
            [nameof(Modules.audioPoStart)] = SoundEffects.PoStart(),
            [nameof(Modules.audioPoNear)] = SoundEffects.PoNear(),
            [nameof(Modules.audioPoFar)] = SoundEffects.PoFar(),
        });

    public static IReadOnlyDictionary<string, AudioClip> StoreClips => storeClips.Value;

    /// <summary>Puts every store clip into its field of the same name.</summary>
    public static void RegisterInStore()
    {
        var clips = StoreClips;
        Modules.audioBackgrond = clips[nameof(Modules.audioBackgrond)];
        Modules.audioRoadBonus = clips[nameof(Modules.audioRoadBonus)];
        Modules.audioButton = clips[nameof(Modules.audioButton)];
        Modules.audioTapPlay = clips[nameof(Modules.audioTapPlay)];
        Modules.audioOpenBox = clips[nameof(Modules.audioOpenBox)];
        Modules.audioSwipeMove = clips[nameof(Modules.audioSwipeMove)];
        Modules.audioSwipeUp = clips[nameof(Modules.audioSwipeUp)];
        Modules.audioSwipeDown = clips[nameof(Modules.audioSwipeDown)];
        Modules.audioUpSkis = clips[nameof(Modules.audioUpSkis)];
        Modules.audioCollider = clips[nameof(Modules.audioCollider)];
        Modules.audioColliderDie = clips[nameof(Modules.audioColliderDie)];
        Modules.audioSurprise = clips[nameof(Modules.audioSurprise)];
        Modules.audioShowMessage = clips[nameof(Modules.audioShowMessage)];
        Modules.audioRocket = clips[nameof(Modules.audioRocket)];
        Modules.audioCable = clips[nameof(Modules.audioCable)];
        Modules.audioTrapoline = clips[nameof(Modules.audioTrapoline)];
        Modules.audioBrokenGlass = clips[nameof(Modules.audioBrokenGlass)];
        Modules.audioParReborn = clips[nameof(Modules.audioParReborn)];
        Modules.audioParColSkis = clips[nameof(Modules.audioParColSkis)];
        Modules.audioBonusText = clips[nameof(Modules.audioBonusText)];
        Modules.audioEatBonusBox = clips[nameof(Modules.audioEatBonusBox)];
        Modules.audioPoStart = clips[nameof(Modules.audioPoStart)];
        Modules.audioPoNear = clips[nameof(Modules.audioPoNear)];
        Modules.audioPoFar = clips[nameof(Modules.audioPoFar)];
    }

    /// <summary>Every clip, store clips and pickup clips alike, for checks and for a listening tool.</summary>
    public static IEnumerable<AudioClip> All() => StoreClips.Values.Concat([Coin, Key, PowerUp, Horn]);
}
