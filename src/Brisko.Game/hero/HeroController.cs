using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The runner. It never moves along the course (the course comes to it); it changes lanes, jumps, rolls and falls,
/// turns its physics contacts into landings, stumbles and crashes, and picks its clips. The same component sits on
/// the display copies of characters on the pages, where only the clip calls matter. The behaviour is split by topic
/// over the HeroController.*.cs files; this one holds the configuration, the state and the frame loop.
/// </summary>
public sealed partial class HeroController : Component, IRunnerCommands, ICameraSubject, IHeroOnCourse
{
    // ---- character template data ----
    public string idHero = "001";
    /// <summary>Skeleton kind: selects where item and board models attach.</summary>
    public string codeBody = "N01";
    public float costHero = 10000;
    /// <summary>Index of the character's description in the text table.</summary>
    public int noteHero;
    public Texture2D? iconSale;
    /// <summary>Props shown only in the menu, hidden on the run and on riding previews.</summary>
    public List<GameObject> listObjectHide = [];
    public GameObject? modelIdelStun;
    public GameObject? modelIdelWin;
    public GameObject? modelIdelLose;

    // ---- tuning: every speed is a factor of numSpeedAct ----
    public float numSpeedAct = 2;
    public float moveLeftRight = 5;
    public float speedMoveLeftRight = 1;
    public float speedMoveBack = 1;
    public float jumpNormalHeight = 5;
    public float speedJumpNormal = 1;
    public float jumpPowerHeight = 7;
    public float speedJumpPower = 1;
    public float jumpRocketHeight = 20;
    public float speedJumpRocket = 1;
    public float jumpJumperHeight = 20;
    public float speedJumpJumper = 1;
    public float jumpCableHeight = 20;
    public float speedJumpCable = 1;
    public float jumpBonusHeight = 10;
    public float speedJumpBonus = 1;
    public float balloonHeight = 100;
    public float speedBalloonFly = 1;

    // ---- scene references ----
    /// <summary>Origin of the ground and ceiling probes.</summary>
    public GameObject? pointCheckRay;
    /// <summary>Where the pages place the character.</summary>
    public GameObject? pointShowHero;
    /// <summary>The hoverboard template this character rides.</summary>
    public GameObject? mySkis;
    /// <summary>The child carrying the hero's collider; halved while rolling.</summary>
    public GameObject? myCollider;

    // ---- movement state ----
    float originScaleY = 1, originScaleX = 1, originPointY = 0.5f;
    public StatusHero statusHero = StatusHero.run;
    int onlyShowMenu;
    int addMoreMove;
    bool isDown;
    bool mesStartMove;
    float speedMove = 1;
    bool doneMoveLeftRight = true;
    bool stopMoveLeftRight;
    int sightCheckMove = 1;
    bool mesStartJump;
    float speedJump = 1;
    bool doneJumpHero = true;
    bool checkFalling;
    float timeLerpJump = 100;
    float maxHeightJump = 100;
    float timeBeginJump;
    float timeFallJumper = 2, countTimeFallJumper;
    float timeFallPower = 0.3f, countTimeFallPower;
    float timeFallNormal = 0.2f, countTimeFallNormal;
    /// <summary>The meshes are hidden on the bonus road.</summary>
    public bool hideMeshBonus;
    bool overBonusRoad;
    int handleJumpSkisWall;
    Vector3 oldPointBefore;
    int numberLaneOld, numberLaneNew;

    // ---- contact state ----
    TypeCollider typeCollider = TypeCollider.top;
    List<Collider> listCollCheck = [];
    bool mesStartBack;
    float speedBack = 1;
    bool doneBackHero = true;
    int sightCheckBack = 1;

    // ---- power-ups, pickups and flights ----
    public string valueChallenge = "";
    public int indexChallenge = -1;
    /// <summary>The camera target of a flight; a crash destroys it.</summary>
    public GameObject? itemCamera;
    /// <summary>The board model hidden during a flight.</summary>
    public GameObject? skisHide;
    /// <summary>The board model worn now.</summary>
    public GameObject? skisNow;

    Rigidbody? body;

    /// <summary>Layers the ground and ceiling probes see: everything but the hero itself and the interface.</summary>
    static readonly int probeMask = Layers.AllMask & ~(1 << Layers.Hero) & ~(1 << Layers.UI);

    public Rigidbody? Body => body;

    // Read-only views for the chaser, the pages and tests.
    public bool IsRolling => isDown;
    public bool IsFalling => checkFalling;
    public bool IsChangingLane => !doneMoveLeftRight;
    public bool IsJumping => !doneJumpHero;
    public bool IsClimbing => mesStartJump;
    public bool IsPushedBack => !doneBackHero;
    public int LaneNow => numberLaneOld;
    public int LaneTarget => numberLaneNew;
    public int QueuedCommand => addMoreMove;
    public TypeCollider LastContact => typeCollider;
    public int WallRide => handleJumpSkisWall;
    public float JumpTopHeight => maxHeightJump;
    public bool IsDisplayCopy => onlyShowMenu >= 1;

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (myCollider == null) return;
        originScaleY = myCollider.Transform.LocalScale.Y;
        originScaleX = myCollider.Transform.LocalScale.X;
        originPointY = myCollider.Transform.LocalPosition.Y;
    }

    protected override void Update()
    {
        if (onlyShowMenu >= 1 || Modules.statusGame == StatusGame.stop) return;
        ReturnRunBasic();
        RunMoveHero();
        RunJumpHero();
        RunBackHero();
        RunFlyBalloon();
        if (body != null && body.IsSleeping) body.WakeUp();
        if (Modules.statusGame == StatusGame.play) CheckLeftCourse();
    }

    /// <summary>The point the hero returns to when it is pushed back: its lane at its height.</summary>
    public Vector3 GetOldPoint() => oldPointBefore;

    /// <summary>Display-only mode for indexValue ≥ 1: no body, no collider, only the clip calls.</summary>
    public void SetupShowMenu(int indexValue)
    {
        onlyShowMenu = indexValue;
        if (indexValue < 1) return;
        if (body != null)
        {
            GameObject.Destroy(body);
            body = null;
        }
        if (myCollider != null)
        {
            GameObject.Destroy(myCollider);
            myCollider = null;
        }
        if (indexValue >= 2) RemoveShadowOfDisplayCopy();
    }

    Vector3 LanePoint(int lane, float height) => new(lane * moveLeftRight, height, 0);

    void CheckLeftCourse()
    {
        var p = Transform.Position;
        if (Modules.useBonus && p.Y < -5f)
        {
            // Dropped off the end of the bonus road: the road's exit brings the hero back.
            SetDownBonusRoad(0);
            return;
        }
        if (p.Y < -50f || p.X > 10f || p.X < -10f)
        {
            Modules.startViewOnline = false;
            ResetRoomOnLeave();
            Modules.statusGame = StatusGame.over;
            Modules.HandleGameOver();
        }
    }

    static void PlaySound(AudioClip? clip) => Modules.PlayAudioClipFree(clip, false);

    static CameraController? Camera => CameraController.Current;

    static void ResetCameraFollow() => Camera?.ResetTimeFollow();
}
