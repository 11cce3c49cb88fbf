using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// The leaderboard page, shown after a run that set no new best and from the menus: the totals and the last run's
/// score and coins counting up, the player's character, and the country, world, two-player and daily race rankings. Each visit
/// posts the score again; once the service confirms it the rankings are fetched and rebuilt. The parts of the page
/// are split by topic over the PageAchievement.*.cs files.
/// </summary>
public sealed partial class PageAchievement : Component, IResultPage
{
    // Totals, and the score and coins of the last run (or the totals when opened from a menu).
    public Label? textKey;
    public Label? textCoin;
    public Label? textHighScore;
    public Label? textHighCoin;

    // Captions in the current language.
    public Label? textPlay;
    public Label? textScore;
    public Label? textShop;
    public List<Label> textTopCountry = [];
    public List<Label> textTopWorld = [];
    public List<Label> textTopMultiplayer = [];
    public List<Label> textTopDaily = [];

    // Ranking templates: each holds a child "Content" with one row "Item" (children "Avatar", "Name", "Score",
    // "Index" and a background picture).
    public GameObject? listTempCountry;
    public GameObject? listTempWorld;
    public GameObject? listTempMultiplayer;
    public GameObject? listTempDaily;
    // Where the built rankings go, one per tab; the tab buttons show and hide these.
    public GameObject? parentListCountry;
    public GameObject? parentListWorld;
    public GameObject? parentListMultiplayer;
    public GameObject? parentListDaily;
    /// <summary>Lays the page out the other way round for a right-to-left language.</summary>
    public MirrorForRightToLeft? mirror;
    public Vector3 pointListCountry;
    public Vector3 pointListWorld;
    public Vector3 pointListMultiplayer;
    public Vector3 pointListDaily;
    // Shown, with an animated "Loading" label, until a tab's ranking has been built.
    public GameObject? panelLoadingB;
    public GameObject? panelLoadingC;
    public GameObject? panelLoadingD;
    public GameObject? panelLoadingDaily;

    /// <summary>The downloaded pictures of each ranking, by row position.</summary>
    public List<Texture2D?> listAvatarCountry = [];
    public List<Texture2D?> listAvatarWorld = [];
    public List<Texture2D?> listAvatarMultiPlayer = [];
    public List<Texture2D?> listAvatarDaily = [];

    // The rankings built from the templates; kept between visits and rebuilt by each successful request.
    GameObject? panelTopCountry;
    GameObject? panelTopWorld;
    GameObject? panelTopMultiplayer;
    GameObject? panelTopDaily;

    // The player's character on the page.
    public Vector3 pointShowHero;
    public float scaleShowHero = 1f;
    public GameObject? mainCharacter;

    // The tab buttons' backgrounds: the shown ranking's tab is lit.
    public UiImage? buttonTopCountry;
    public UiImage? buttonTopWorld;
    public UiImage? buttonTopMultiplayer;
    public UiImage? buttonTopDaily;
    public Color colorTabOn = Color.White;
    public Color colorTabOff = Color.Grey;

    /// <summary>Shown only when the game has a shop page.</summary>
    public GameObject? buttonShop;
    /// <summary>Watch the run just ended; watch the best run.</summary>
    public GameObject? buttonWatchRun, buttonWatchBest;
    /// <summary>After a daily race run: watch the day's best run of every player, from the service.</summary>
    public GameObject? buttonWatchDaily;
    string dailyShown = "";

    /// <summary>The score post of this visit has been confirmed.</summary>
    public bool statusPost;

    // The back key that opened this page (on the page before) must not also close it.
    long openedOnFrame = -1;

    protected override void Update()
    {
        RunQueuedActions();
        // The login box over the page answers the back key itself.
        if (World.Time.FrameCount != openedOnFrame && !LoginBoxOpen && ResultPages.TakeBack(World.Input)) ButtonGoHomeClick();
    }

    // Every scheduled call of a visit ends with the visit.
    protected override void OnDisable() => CancelInvoke();
}
