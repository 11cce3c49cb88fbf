using System.Numerics;
using Brisko.Platform;

namespace Brisko.Game.Composition;

// The objects the scene hands the main screen. Each is optional: a missing one ends the step that needs it.
public sealed partial class PageMainGame
{
    // Page roots; every page but the main game keeps its page component on a child named "MainCamera".
    public GameObject? containMainGame;
    public GameObject? containHeroConstruct;
    public GameObject? containAchievement;
    public GameObject? containShopItem;
    public GameObject? containHighScore;
    public GameObject? containOpenBox;
    public GameObject? containUIMenu;
    public GameObject? containUIPlay;

    // Holders and panels that the store makes known to the rest of the game.
    public GameObject? containMesItems;
    public GameObject? containButtonBuy;
    public GameObject? containEffectAddPoint;
    public GameObject? panelShowEatItemsLeft;
    public GameObject? panelShowEatItemsRight;
    public GameObject? panelEffectAddPoint;
    public GameObject? panelHighScoreNow;
    public GameObject? panelViewEnemy;
    public GameObject? panelGameGuide;
    public GameObject? panelMissions;
    public GameObject? panelChallenge;
    public GameObject? panelBonus;
    public GameObject? panelCrackGlass;
    public GameObject? panelFakeCity;
    public GameObject? panelBGEffectBonus;
    public GameObject? panelTextEffectBonus;
    public GameObject? panelTextEffectWinLose;
    public GameObject? parentResultOnline;
    public ParticleSystem? parSpeedFly;
    public ParticleSystem? parReborn;
    public ParticleSystem? parSkisCollider;
    public GameObject? itemShoeLeft;
    public GameObject? itemShoeRight;
    public GameObject? itemMagnet;
    public GameObject? itemRocket;
    public GameObject? itemCable;

    /// <summary>Template of an in-run head-start or score-booster button.</summary>
    public GameObject? panelShowBuyItems;

    // Dialogs; each opens on its animator's "TriOpen".
    public GameObject? mesSaveMeBox;
    public GameObject? mesPauseGame;
    public GameObject? mesCountTime;
    public GameObject? mesNotEnoughKey;
    public GameObject? mesSetting;
    public GameObject? getSkisBox;
    public GameObject? getKeysBox;
    public GameObject? missionsBox;
    public GameObject? challengeBox;
    public GameObject? listLanguageBox;
    /// <summary>The box where the run's keys are bound, over the settings box.</summary>
    public GameObject? mesControls;
    public GameObject? rateBox;
    public GameObject? shareFBBox;
    public GameObject? inviteFBBox;
    public GameObject? networkBox;
    public GameObject? roomBox;
    public GameObject? bonusFirstBox;
    public GameObject? findOpponentsBox;
    public GameObject? resultOnlineBox;

    // The actors of the run start.
    /// <summary>Template of the chaser.</summary>
    public GameObject? enemyLeft;
    /// <summary>Where the chaser waits in the menu: on its near line, so the run start sets it running, not stepping back.</summary>
    public Vector3 pointStartEnemyLeft = new(-1.5f, 0, -7.5f);
    /// <summary>Template of the parked police car.</summary>
    public GameObject? policeCar;
    public Vector3 pointPoliceCar = new(3.5f, 0, -9f);
    /// <summary>The camera rig.</summary>
    public GameObject? parentCam;
    /// <summary>The chaser of the current run.</summary>
    public GameObject? createEnemyLeft;
    /// <summary>The police car of the current run.</summary>
    public GameObject? carPolice;

    /// <summary>Where the "+N" effects of the menu's hoverboard and key counters appear.</summary>
    public GameObject? parentSkis;
    public GameObject? parentKey;
}
