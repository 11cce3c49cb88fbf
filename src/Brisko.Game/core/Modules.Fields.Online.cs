using System.Numerics;

namespace Brisko.Game.Core;

// Social network, rivals, service configuration, adverts, missions, two-player races and rewards.
public static partial class Modules
{
    public static string fbID = "Null";
    public static string fbName = "Null";
    public static string fbLinkAvatar = "Null";
    public static string bonusFacebook = "No";
    public static int coinBonusInvite = 300;
    /// <summary>Coins still payable for invitations today.</summary>
    public static int coinMaxInvite = 5000;
    // Parallel lists of the players to beat; the last entry is the current rival.
    public static List<string> fbAvatarEnemy = [];
    public static List<string> fbNameEnemy = [];
    public static List<float> fbHighScore = [];

    // Addresses of the game's web services: configuration, empty until configured.
    public static string linkPost = "";
    public static string linkGet = "";
    public static string linkGetCountry = "";
    public static string linkGetDataMultiplayer = "";
    public static string linkGetMissions = "";
    public static string linkGetChallenge = "";
    /// <summary>The room service's hub that two-player races meet at; empty: no races.</summary>
    public static string linkRoom = "";
    /// <summary>The social network's graph (accounts, friends, their board); empty: no social network.</summary>
    public static string linkGraph = "";
    /// <summary>Where an installation gets its player identifier and secret from the service (first contact).</summary>
    public static string linkPlayer = "";
    /// <summary>The daily race: its day and seed, posting a run, the day's ranking and its best run's recording.</summary>
    public static string linkDailySeed = "";
    public static string linkDailyPost = "";
    public static string linkDailyList = "";
    public static string linkDailyBest = "";
    /// <summary>The reverse geocoder that names the country of the machine's position.</summary>
    public static string linkGeocoder = "";
    /// <summary>Polling interval of web requests, seconds.</summary>
    public static float requestTime = 0.1f;
    /// <summary>Time limit of web requests, seconds.</summary>
    public static float maxTime = 10;
    public static string linkStoreGame = "";
    /// <summary>The privacy-policy document the settings box opens.</summary>
    public static string linkPrivacyPolicy = "";
    public static string linkRate = "";
    public static string linkIconGame = "";

    public static List<string> listProductID = ["ProductCoinA", "ProductKeyA"];
    public static string itemBonusViewAds = "Skis";
    public static Vector2 numberSkisBonus = new(1, 3);
    public static Vector2 numberKeyBonus = new(1, 2);
    public static int timeShowInterstitial = 2;
    public static int runTimeShowInterstitial = 0;

    public static bool newMissions = false;
    public static bool newChallenge = false;
    public static string dataMissionsUse = "";
    public static string dataChallengeUse = "";
    public static string dataMissionsNew = "";
    public static string dataChallengeNew = "";
    public static string dataMissionsOld = "";
    public static string dataChallengeOld = "";
    public static int indexItemMissions = 0;
    public static int totalItemMissions = 0;
    public static int runItemMissions = 0;
    public static int indexBonusMissions = 0;
    public static int totalBonusMissions = 0;
    public static int indexBonusChallenge = 0;
    public static int totalBonusChallenge = 0;
    public static List<string> listTextRequire = [];
    public static List<string> listTextColect = [];
    public static bool autoGetMissions = true;
    public static bool autoGetChallenge = true;

    public static string namePlayOnline = "";
    public static string nameRoomOnline = "";
    public static List<string> listNamePlayer = [];
    /// <summary>A two-player race is running.</summary>
    public static bool startViewOnline = false;
    // Race results since the last confirmed score post; not saved.
    public static int winNow = 0;
    public static int loseNow = 0;
    public static int failNow = 0;
    public static int bonusFirst = 0;
    public static int bonusWin = 0;
    public static int totalWin = 0;

    /// <summary>Kind of the last bonus-road banner.</summary>
    public static int oldTypeMessage = 2;
    public static string codeSkisReward = "002";
    public static string codeHeroReward = "002";

    /// <summary>Reference screen size in pixels (width, height) against which touch distances are scaled.</summary>
    public static Vector2 KTCScenes = new(480, 800);
}
