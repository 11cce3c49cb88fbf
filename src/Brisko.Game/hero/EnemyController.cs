using System.Numerics;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>
/// The police chaser. It runs behind the hero repeating the hero's moves a few physics steps late, stays far back
/// (out of sight) or close behind as the stumbles bring it nearer, and catches the hero on a stumble too many.
/// </summary>
public sealed class EnemyController : Component
{
    public ClipPlayer? aniEnemy;
    public AnimationClip? aniRun, aniJump, aniFall, aniStan, aniAttack, aniIdleStart;
    /// <summary>Base clip speed.</summary>
    public float numEditSpeed = 0.75f;
    StatusHero mesRunAniNow = StatusHero.run;
    StatusHero mesRunAniOld = StatusHero.run;
    Vector3 detalPoint;
    /// <summary>How many physics steps the chaser repeats the hero's moves late.</summary>
    public int timeDelayFollow = 10;
    public bool playAudio = true;
    readonly List<Vector3> stepHero = [];
    readonly List<StatusHero> aniHero = [];
    public int speedMoveNearFar = 15;
    /// <summary>Z of the near and far positions behind the hero (far is further back).</summary>
    /// <remarks>
    /// Near is far enough back that, seen from the run camera, the officer's cap stays below the hero's feet: close
    /// behind he looms at the bottom of the picture and never hides the hero, even as it runs past him.
    /// </remarks>
    public float pointZNear = -7.5f;
    public float pointZFar = -24f;
    /// <summary>X of the chaser when it is placed anew.</summary>
    public float pointX = -1.5f;
    int oldDistanceEnemy = 1;
    bool mesMoveNearFar;
    bool overGame;
    HeroController? myHero;
    Vector3 pointNewEnemy;
    float speedMove = 1;
    float pointFinalMove = 1;
    int sightCheckMove = 1;

    /// <summary>The chaser of the current run.</summary>
    public static EnemyController? Current { get; private set; }

    public int ReplayCount => stepHero.Count;
    public bool IsMovingNearFar => mesMoveNearFar;
    public StatusHero ReplayedState => mesRunAniNow;
    public bool IsShown => Transform.ChildCount > 0 && Transform.GetChild(0).GameObject.ActiveSelf;

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void Start() => CallAni(aniIdleStart, StatusHero.idle, true, 1, 0, -1);

    /// <summary>Starts the chase for a run (and again after a revive).</summary>
    public void ReStart(bool firstStart)
    {
        overGame = false;
        stepHero.Clear();
        aniHero.Clear();
        SetNearFarPoint(true);
        myHero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (Modules.mainCharacter != null) detalPoint = Modules.mainCharacter.Transform.Position - Transform.Position;
        if (!firstStart) PlayRun();
    }

    public void SetNearFarPoint(bool newPointX)
    {
        float x = newPointX ? pointX : Transform.Position.X;
        float z = Modules.distanceEnemy < 2 ? pointZNear : pointZFar;
        float y = Modules.mainCharacter?.Transform.Position.Y ?? Transform.Position.Y;
        Transform.Position = new Vector3(x, y, z);
        pointNewEnemy = Transform.Position;
        if (Modules.distanceEnemy < 2) ShowMesh();
        else HideMesh();
    }

    public void ShowMesh()
    {
        if (Modules.useBonus) return;
        SetChildren(true);
    }

    public void HideMesh() => SetChildren(false);

    void SetChildren(bool active)
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.SetActive(active);
    }

    static bool Chasing => Modules.statusGame is not (StatusGame.menu or StatusGame.start or StatusGame.pause);

    protected override void FixedUpdate()
    {
        if (!Chasing || myHero == null || myHero.IsDestroyed) return;
        stepHero.Add(myHero.Transform.Position);
        aniHero.Add(myHero.statusHero);
        if (stepHero.Count < timeDelayFollow) return;
        var p = stepHero[0] - detalPoint;
        // Once the run is over the chaser closes in on the lane the hero is in.
        float x = Modules.statusGame == StatusGame.over ? myHero.GetOldPoint().X : p.X;
        pointNewEnemy = new Vector3(x, p.Y, Transform.Position.Z);
        mesRunAniNow = aniHero[0];
        stepHero.RemoveAt(0);
        aniHero.RemoveAt(0);
    }

    protected override void Update()
    {
        if (!Chasing || World.Time.TimeScale == 0f) return;
        var status = Modules.statusGame;
        if (status is StatusGame.over or StatusGame.stop && !overGame)
        {
            overGame = true;
            var heroState = myHero?.statusHero ?? StatusHero.run;
            if (heroState == StatusHero.fallC) CallAni(aniAttack, heroState, false, 1, 0, -1);
            else if (heroState is StatusHero.fallB or StatusHero.fallA) CallAni(aniStan, heroState, false, 1, 0, -1);
        }
        StartNearFarMove();
        float dt = World.Time.DeltaTime;
        var position = Transform.Position;
        if (mesMoveNearFar)
        {
            position = MoveTowardsZ(position, pointFinalMove, speedMove * dt);
            if ((pointFinalMove - position.Z) * sightCheckMove <= 0)
            {
                mesMoveNearFar = false;
                if (sightCheckMove < 0) HideMesh();
            }
        }
        var target = new Vector3(pointNewEnemy.X, pointNewEnemy.Y, position.Z);
        Transform.Position = ExactMath.Lerp(position, target, MathF.Min(1f, 20f * dt));

        if (status == StatusGame.play && mesRunAniNow != mesRunAniOld)
        {
            PlayFor(mesRunAniNow);
            mesRunAniOld = mesRunAniNow;
        }
        if (status != StatusGame.over && aniEnemy != null && !aniEnemy.IsPlaying && mesRunAniNow != StatusHero.fall)
            PlayFor(mesRunAniNow);
    }

    /// <summary>A change of the chase distance starts a move between the near and far lines, with its siren.</summary>
    void StartNearFarMove()
    {
        int distance = Modules.distanceEnemy;
        if (distance == oldDistanceEnemy || distance == 0) return;
        oldDistanceEnemy = distance;
        speedMove = speedMoveNearFar * Modules.speedGame;
        if (distance >= 2)
        {
            if (playAudio) Modules.PlayAudioClipFree(Modules.audioPoFar, false);
            pointFinalMove = pointZFar;
            sightCheckMove = -1;
        }
        else
        {
            if (playAudio) Modules.PlayAudioClipFree(Modules.audioPoNear, false);
            pointFinalMove = pointZNear;
            sightCheckMove = 1;
            ShowMesh();
        }
        mesMoveNearFar = true;
    }

    static Vector3 MoveTowardsZ(Vector3 start, float z, float maxStep)
    {
        float d = z - start.Z;
        if (MathF.Abs(d) <= maxStep) return start with { Z = z };
        return start with { Z = start.Z + MathF.Sign(d) * maxStep };
    }

    void PlayFor(StatusHero state)
    {
        switch (state)
        {
            case StatusHero.run: PlayRun(); break;
            case StatusHero.jump: CallAni(aniJump, state, false, 1, 0, -1); break;
            case StatusHero.fall: CallAni(aniFall, state, false, 1, 0, -1); break;
        }
    }

    void PlayRun() => CallAni(aniRun, StatusHero.run, true, 1, Modules.moreSpeedAni, Modules.maxSpeedAni);

    void CallAni(AnimationClip? clip, StatusHero kind, bool loop, float speedMore, float speedAdd, float maxSpeed)
    {
        if (aniEnemy == null || clip == null) return;
        mesRunAniNow = kind;
        ClipCalls.Restart(aniEnemy, clip, ClipCalls.Speed(numEditSpeed, speedMore, speedAdd, maxSpeed), loop);
    }

    /// <summary>The display player of the run start: plays a clip at a speed and returns how long it lasts.</summary>
    public float CallAniMenu(AnimationClip? clip, float speedAni)
    {
        if (aniEnemy == null || clip == null) return 0;
        return ClipCalls.PlayShown(aniEnemy, clip, speedAni, loop: true);
    }
}
