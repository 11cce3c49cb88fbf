using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The course controller, on the main camera. The hero stays at z = 0; the active segments slide towards it every
/// frame, the passed one is recycled to the far end, and the distance run is scored. It also raises the run speed
/// slowly, slides the course back a little when the run is lost, lays the bonus road with its fly-back intro, and
/// keeps the rival marker up to date.
/// </summary>
public sealed partial class TerrainController : Component
{
    public int indexScenesNow = 0;
    public List<int> listIndexScenesNormal = new();
    public List<int> listIndexScenesBonus = new();
    /// <summary>Segments laid ahead when a course starts or a normal scene begins.</summary>
    public int maxShowTerrainFront = 4;
    /// <summary>Segments laid when a bonus scene begins.</summary>
    public int maxShowTerrainBack = 4;
    public int originMaxShowFront = 4;
    public int originMaxShowBack = 4;
    /// <summary>1 while the course runs forward, −1 during the bonus intro.</summary>
    public int runFront = 1;
    public List<GameObject> listShowTerrain = new();
    /// <summary>Index, in the current scene, of the next segment to lay.</summary>
    public int runCodeTerrain = 0;
    /// <summary>z of the first segment laid into an empty row.</summary>
    public float pointCodeTerrain = 0;
    /// <summary>";"-separated codes still to be restored (a resumed course).</summary>
    public string listCodeTerrain = "";
    /// <summary>Scale from run speed to world units per second.</summary>
    public float numEditSpeed = 0.75f;
    public float pointBySpeed = 1;
    public float timeChangeSpeed = 3;
    public float stepSpeedMove = 0.001f;
    /// <summary>Extra distance behind the hero before a segment is recycled.</summary>
    public float destanShowMore = 15;
    public GameObject? effectAvatar;
    public GameObject? containEffectAvatar;
    public float oldSpeedGame = 1;
    /// <summary>Scene to return to after a bonus scene; −1 when none.</summary>
    public int oldIndexScenesNow = -1;
    public float pointFirst = 0;
    public float distanEffect = 3;
    public float speedEffect = 0.25f;
    public float oldTimeEffect = 0;
    public float oldTimeLoad = 0;

    /// <summary>The pool the course is laid from; <see cref="Modules.poolTerrains"/> when not set.</summary>
    public CreatePoolTerrains? pool;

    /// <summary>The course controller of the running game scene.</summary>
    public static TerrainController? Current { get; private set; }

    // Segment components of the active segments, parallel to listShowTerrain.
    readonly List<TerrainInformation> listShowInformation = new();
    // The timers' delegates, made once (the course may be reset before it is first switched on).
    Action? updateSpeedMap, updateSpeedBack;

    protected override void Awake()
    {
        Current = this;
        originMaxShowFront = maxShowTerrainFront;
        originMaxShowBack = maxShowTerrainBack;
    }

    // The passed effect's template is configured after the controller is added, so its copies are made here.
    protected override void Start() => PrepareEffectAvatars();

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    CreatePoolTerrains? Pool => pool ??= Modules.poolTerrains?.GetComponent<CreatePoolTerrains>();

    ListUseTerrain? Use(int scene)
    {
        var p = Pool;
        return p != null && scene >= 0 && scene < p.listUseTerrain.Count ? p.listUseTerrain[scene] : null;
    }

    /// <summary>The segment component of the active segment at <paramref name="index"/> in the row.</summary>
    public TerrainInformation ShownInformation(int index) => listShowInformation[index];

    /// <summary>The segment component of an active segment, or null.</summary>
    public TerrainInformation? InformationOf(GameObject segment)
    {
        for (int i = 0; i < listShowTerrain.Count; i++)
            if (listShowTerrain[i] == segment) return listShowInformation[i];
        return null;
    }

    /// <summary>The segment laid last (the far end while running forward), or null with an empty row.</summary>
    public GameObject? LastShownSegment => listShowTerrain.Count > 0 ? listShowTerrain[^1] : null;

    /// <summary>The course speed in world units per second right now.</summary>
    public float WorldSpeed => numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse;

    static float Z(GameObject segment) => segment.Transform.LocalPosition.Z;

    static void MoveZ(GameObject segment, float dz)
    {
        var p = segment.Transform.LocalPosition;
        p.Z += dz;
        segment.Transform.LocalPosition = p;
    }

    void MoveRow(float dz)
    {
        for (int i = 0; i < listShowTerrain.Count; i++) MoveZ(listShowTerrain[i], dz);
    }

    // Runs after every other per-frame update, so the course has its final place when the frame is drawn.
    protected override void LateUpdate()
    {
        UpdateEffectAvatars();
        if (Modules.statusGame == StatusGame.over && !Modules.runGameOverEffect) GameOverSlide();

        var status = Modules.statusGame;
        if (status != StatusGame.play && status != StatusGame.bonusEffect) return;
        if (listShowTerrain.Count == 0) return;
        var backdrop = Modules.panelBGEffectBonus;
        if (backdrop != null && backdrop.ActiveSelf && !Modules.runAffterDownBonus) return;

        float d = WorldSpeed * World.Time.DeltaTime;
        MoveRow(-d * runFront);
        RecycleOne();
        if (runFront > 0) Modules.distanceRun += d;

        if (GameGuide.Pending || runFront < 0) return;
        Modules.scorePlayer += d * pointBySpeed * Modules.xPointPlayer;
        Modules.runSecondsPlayer += World.Time.DeltaTime;
        CourseTexts.ShowScore(Modules.scorePlayer);
        UpdateRivalMarker();
    }

    /// <summary>The lost run's course slides forward a little, a fixed amount per frame, once per lost run.</summary>
    void GameOverSlide()
    {
        if (listShowTerrain.Count == 0) return;
        if (!Modules.getPointFirst)
        {
            Modules.getPointFirst = true;
            pointFirst = Z(listShowTerrain[0]);
        }
        MoveRow(speedEffect);
        if (Z(listShowTerrain[0]) > pointFirst + distanEffect) Modules.runGameOverEffect = true;
    }

    /// <summary>At most one segment per frame: the one whose far end is <see cref="destanShowMore"/> behind the hero.</summary>
    void RecycleOne()
    {
        bool passed;
        if (runFront >= 1)
        {
            var first = listShowInformation[0];
            passed = Z(listShowTerrain[0]) <= -0.5f * first.lengthTerrain - destanShowMore;
        }
        else
        {
            passed = Z(listShowTerrain[^1]) >= -destanShowMore;
        }
        if (!passed) return;
        listShowTerrain[0].SetActive(false);
        listShowTerrain.RemoveAt(0);
        listShowInformation.RemoveAt(0);
        AddNewTerrain(true);
    }

    void ClearRow()
    {
        for (int i = 0; i < listShowTerrain.Count; i++) listShowTerrain[i].SetActive(false);
        listShowTerrain.Clear();
        listShowInformation.Clear();
    }
}
