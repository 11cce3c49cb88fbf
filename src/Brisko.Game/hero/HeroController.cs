using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The runner. It never moves along the course (the course comes to it); it changes lanes, jumps, rolls and falls,
/// turns its physics contacts into landings, stumbles and crashes, and picks its clips. The same component sits on
/// the display copies of characters on the pages, where only the clip calls matter. The behaviour is split by topic
/// over the HeroController.*.cs files; this one holds the configuration, the state (its lane change, jump and fall,
/// push-back and item parts in state/) and the frame loop.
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
    /// <summary>Seconds the balloon stays at the top before it comes down.</summary>
    public float timeFlying = 0;

    // ---- scene references ----
    /// <summary>Origin of the ground and ceiling probes.</summary>
    public GameObject? pointCheckRay;
    /// <summary>Where the pages place the character.</summary>
    public GameObject? pointShowHero;
    /// <summary>The hoverboard template this character rides.</summary>
    public GameObject? mySkis;
    /// <summary>The child carrying the hero's collider; halved while rolling.</summary>
    public GameObject? myCollider;

    // ---- state, grouped by what works on it ----
    float originScaleY = 1, originScaleX = 1, originPointY = 0.5f;
    public StatusHero statusHero = StatusHero.run;
    int onlyShowMenu;
    /// <summary>The one command that came too early and waits for the hero to be free.</summary>
    RunnerMove addMoreMove;
    bool isDown;
    readonly LaneChangeState lane = new();
    readonly JumpFallState jump = new();
    readonly PushBackState pushBack = new();
    readonly ItemState items = new();

    Rigidbody? body;

    /// <summary>Layers the ground and ceiling probes see: everything but the hero itself and the interface.</summary>
    static readonly int probeMask = Layers.AllMask & ~(1 << Layers.Hero) & ~(1 << Layers.UI);

    public Rigidbody? Body => body;

    // Read-only views for the chaser, the pages and tests.
    public bool IsRolling => isDown;
    /// <summary>The bonus road's exit is running.</summary>
    public bool IsLeavingBonusRoad => jump.overBonusRoad;
    /// <summary>The body is hidden while the bonus road's entry covers the screen.</summary>
    public bool IsHiddenForBonus => items.hideMeshBonus;
    public bool IsFalling => jump.checkFalling;
    public bool IsChangingLane => !lane.doneMoveLeftRight;
    public bool IsJumping => !jump.doneJumpHero;
    public bool IsClimbing => jump.mesStartJump;
    public bool IsPushedBack => !pushBack.doneBackHero;
    public int LaneNow => lane.numberLaneOld;
    public int LaneTarget => lane.numberLaneNew;
    public RunnerMove QueuedCommand => addMoreMove;
    public TypeCollider LastContact => pushBack.typeCollider;
    public WallSide WallRide => jump.handleJumpSkisWall;
    public float JumpTopHeight => jump.maxHeightJump;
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
        // A balloon's fall is watched too: a landing that never comes must not leave the hero falling for ever.
        if (Modules.statusGame is StatusGame.play or StatusGame.flyScene) CheckLeftCourse();
    }

    /// <summary>The point the hero returns to when it is pushed back: its lane at its height.</summary>
    public Vector3 GetOldPoint() => lane.oldPointBefore;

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
