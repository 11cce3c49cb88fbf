using Brisko.Platform;

namespace Brisko.Game.Core;

// Objects and resources registered at boot by the loading scene and its resource holder.
public static partial class Modules
{
    /// <summary>The resource holder's object; the rival list loader sits on it.</summary>
    public static GameObject? listResources;
    public static GameObject? poolTerrains;
    public static GameObject? poolOthers;

    public static List<Sprite> listIconItem = [];
    public static List<Sprite> listIconBonus = [];
    public static List<ListMissionsClass> listMissions = [];
    public static List<ListChallengeClass> listChallenge = [];
    public static Sprite? iconHeadStart;
    public static Sprite? iconScoreBooster;
    public static Sprite? iconAvatarNull;

    /// <summary>The fixed set of sound-effect players; effects reuse these instead of creating players.</summary>
    public static List<AudioSource> audioSource = [];

    public static AudioClip? audioBackgrond;
    public static AudioClip? audioRoadBonus;
    public static AudioClip? audioButton;
    public static AudioClip? audioTapPlay;
    public static AudioClip? audioOpenBox;
    public static AudioClip? audioSwipeMove;
    public static AudioClip? audioSwipeUp;
    public static AudioClip? audioSwipeDown;
    public static AudioClip? audioUpSkis;
    public static AudioClip? audioCollider;
    public static AudioClip? audioColliderDie;
    public static AudioClip? audioSurprise;
    public static AudioClip? audioShowMessage;
    public static AudioClip? audioRocket;
    public static AudioClip? audioCable;
    public static AudioClip? audioTrapoline;
    public static AudioClip? audioBrokenGlass;
    public static AudioClip? audioParReborn;
    public static AudioClip? audioParColSkis;
    public static AudioClip? audioBonusText;
    public static AudioClip? audioEatBonusBox;
    public static AudioClip? audioPoStart;
    public static AudioClip? audioPoNear;
    public static AudioClip? audioPoFar;

    /// <summary>Character templates, filled by the character list holder.</summary>
    public static List<GameObject> listHeroUse = [];
    /// <summary>Hoverboard templates, filled by the character list holder.</summary>
    public static List<GameObject> listSkisUse = [];

    public static Sprite? fbMyAvatar;
    public static Sprite? fbEnemyAvatar;
    /// <summary>The social network component's object.</summary>
    public static GameObject? facebookController;
    /// <summary>The two-player room component's object.</summary>
    public static GameObject? networkManager;
}
