using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// Every clip of the game, synthesised once and shared. The resource holder hands them to the state store; pickups
/// and obstacles take theirs (coin, key, power-up, horn) from here. Each clip is synthesised on a worker thread from
/// its first mention on, so the loading screen is on screen without waiting for the sounds; they are long made when
/// the menu plays its music.
/// </summary>
public static class GameSounds
{
    private static readonly Lazy<AudioClip> coin = new(() => AudioClip.InBackground(SoundEffects.Coin));
    private static readonly Lazy<AudioClip> key = new(() => AudioClip.InBackground(SoundEffects.Key));
    private static readonly Lazy<AudioClip> powerUp = new(() => AudioClip.InBackground(SoundEffects.PowerUp));
    private static readonly Lazy<AudioClip> horn = new(() => AudioClip.InBackground(SoundEffects.Horn));

    public static AudioClip Coin => coin.Value;
    public static AudioClip Key => key.Value;
    public static AudioClip PowerUp => powerUp.Value;
    public static AudioClip Horn => horn.Value;

    /// <summary>The clips the state store holds, by store field name; started on first use.</summary>
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> storeClips = new(() =>
        new Dictionary<string, AudioClip>
        {
            [nameof(Modules.audioBackgrond)] = AudioClip.InBackground(MusicLoops.Theme),
            [nameof(Modules.audioRoadBonus)] = AudioClip.InBackground(MusicLoops.BonusRoad),
            [nameof(Modules.audioButton)] = AudioClip.InBackground(SoundEffects.Button),
            [nameof(Modules.audioTapPlay)] = AudioClip.InBackground(SoundEffects.TapPlay),
            [nameof(Modules.audioOpenBox)] = AudioClip.InBackground(SoundEffects.OpenBox),
            [nameof(Modules.audioSwipeMove)] = AudioClip.InBackground(SoundEffects.SwipeMove),
            [nameof(Modules.audioSwipeUp)] = AudioClip.InBackground(SoundEffects.SwipeUp),
            [nameof(Modules.audioSwipeDown)] = AudioClip.InBackground(SoundEffects.SwipeDown),
            [nameof(Modules.audioUpSkis)] = AudioClip.InBackground(SoundEffects.UpSkis),
            [nameof(Modules.audioCollider)] = AudioClip.InBackground(SoundEffects.Collider),
            [nameof(Modules.audioColliderDie)] = AudioClip.InBackground(SoundEffects.ColliderDie),
            [nameof(Modules.audioSurprise)] = AudioClip.InBackground(SoundEffects.Surprise),
            [nameof(Modules.audioShowMessage)] = AudioClip.InBackground(SoundEffects.ShowMessage),
            [nameof(Modules.audioRocket)] = AudioClip.InBackground(SoundEffects.Rocket),
            [nameof(Modules.audioCable)] = AudioClip.InBackground(SoundEffects.Cable),
            [nameof(Modules.audioTrapoline)] = AudioClip.InBackground(SoundEffects.Trapoline),
            [nameof(Modules.audioBrokenGlass)] = AudioClip.InBackground(SoundEffects.BrokenGlass),
            [nameof(Modules.audioParReborn)] = AudioClip.InBackground(SoundEffects.ParReborn),
            [nameof(Modules.audioParColSkis)] = AudioClip.InBackground(SoundEffects.ParColSkis),
            [nameof(Modules.audioBonusText)] = AudioClip.InBackground(SoundEffects.BonusText),
            [nameof(Modules.audioEatBonusBox)] = AudioClip.InBackground(SoundEffects.EatBonusBox),
            [nameof(Modules.audioPoStart)] = AudioClip.InBackground(SoundEffects.PoStart),
            [nameof(Modules.audioPoNear)] = AudioClip.InBackground(SoundEffects.PoNear),
            [nameof(Modules.audioPoFar)] = AudioClip.InBackground(SoundEffects.PoFar),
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
