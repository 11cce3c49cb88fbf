using Brisko.Platform;

namespace Brisko.Game.Core;

// Objects of the game scene, registered by the main screen when it is created. The scene owns them; they are
// gone after a scene change until the main screen registers them again.
public static partial class Modules
{
    public static GameObject? containMainGame;
    public static GameObject? containHeroConstruct;
    public static GameObject? containAchievement;
    public static GameObject? containShopItem;
    public static GameObject? containHighScore;
    public static GameObject? containOpenBox;

    public static Label? textCoinPlay;
    public static Label? textScorePlay;
    /// <summary>The multiplier label: always "x" followed by <see cref="xPointPlayer"/>.</summary>
    public static Label? textXPointPlay;
    public static Label? textHighScore;

    /// <summary>Text of the optional debug overlay.</summary>
    public static Label? textDebug;

    /// <summary>Holder of the power-up timer panels.</summary>
    public static GameObject? containMesItems;
    /// <summary>Holder of the in-run head start and score booster buttons.</summary>
    public static GameObject? containButtonBuy;
    public static GameObject? containEffectAddPoint;

    public static GameObject? panelShowEatItemsLeft;
    public static GameObject? panelShowEatItemsRight;
    /// <summary>Template of the floating "+N" effect.</summary>
    public static GameObject? panelEffectAddPoint;
    public static GameObject? panelHighScoreNow;
    public static GameObject? panelViewEnemy;
    public static GameObject? panelGameGuide;
    public static GameObject? panelMissions;
    public static GameObject? panelChallenge;
    public static GameObject? panelBonus;
    public static GameObject? panelCrackGlass;
    public static GameObject? panelBGEffectBonus;
    public static GameObject? panelTextEffectBonus;
    public static GameObject? panelTextEffectWinLose;
    public static GameObject? parentResultOnline;
    public static GameObject? panelFakeCity;

    public static GameObject? mesSaveMeBox;
    public static GameObject? mesNotEnoughKey;
    public static GameObject? bonusFirstBox;
    public static GameObject? resultOnlineBox;

    public static ParticleSystem? parSpeedFly;
    public static ParticleSystem? parReborn;
    public static ParticleSystem? parSkisCollider;

    // Power-up models attached to the hero's body.
    public static GameObject? itemShoeLeft;
    public static GameObject? itemShoeRight;
    public static GameObject? itemMagnet;
    public static GameObject? itemRocket;
    public static GameObject? itemCable;

    /// <summary>The hero object of the current run.</summary>
    public static GameObject? mainCharacter;
}
