/*
 * Builds the animation clips for running, jumping, rolling, lane changes, falls, crashes, the
 * balloon and the menu, and hands them to a hero. Field initialisers do the work when the instance
 * is created: each passes a pose function to ClipMaker.Make, or a list of timed poses to
 * ClipMaker.Keys, often through a private helper that fixes the timing for one kind of move. Time
 * in both runs from 0 to 1 over the clip, whatever its length in seconds. Shared creates one set
 * on first use; ApplyTo then copies its references into a hero, and All lists them by reflection.
 * A new clip therefore needs a public field for All and a line in ApplyTo.
 */
using Brisko.Game.Hero;
using Brisko.Platform;
using static Brisko.Game.Content.BodyPoses;
using static Brisko.Game.Content.CharacterBones;

namespace Brisko.Game.Content;

/// <summary>
/// Every clip a character plays, made from the poses of <see cref="BodyPoses"/>. Clips are shared data: all seven
/// characters (and the chaser, for the gaits) play the same clips on the same bones. Lengths are in clip seconds;
/// the hero plays them faster (running at 1.75, lane changes at 2.25, jumps at 5.25, rolls and crashes at 3), so each
/// length is chosen for its real duration at that speed.
/// </summary>
public sealed class CharacterClips
{
    static CharacterClips? shared;

    /// <summary>
    /// The first read builds all the clips, and later reads return the same instance. Heroes set up
    /// from it hold the same clip objects, so a change to a clip through one hero shows on the
    /// others.
    /// </summary>
    public static CharacterClips Shared => shared ??= new CharacterClips();

    // Running modes.
    public readonly AnimationClip RunNormal = Loop("run", 0.95f, t => Run(t));
    /// <summary>
    /// The magnet variant keeps the length and phase of the plain run and only passes each pose
    /// through WithMagnet, so the legs of the two clips match at equal times. The other magnet
    /// loops are paired the same way.
    /// </summary>
    public readonly AnimationClip RunMagnet = Loop("runMagnet", 0.95f, t => Run(t).WithMagnet());
    public readonly AnimationClip RunSkis = Loop("runSkis", 2.4f, Board);
    public readonly AnimationClip RunSkisMagnet = Loop("runSkisMagnet", 2.4f, t => Board(t).WithMagnet());
    public readonly AnimationClip RunRocket = Loop("runRocket", 2.0f, Jetpack);
    public readonly AnimationClip RunRocketMagnet = Loop("runRocketMagnet", 2.0f, t => Jetpack(t).WithMagnet());
    public readonly AnimationClip RunCable = Loop("runCable", 1.6f, Hoverbike);
    public readonly AnimationClip RunCableMagnet = Loop("runCableMagnet", 1.6f, t => Hoverbike(t).WithMagnet());
    public readonly AnimationClip RunJumper = Loop("runJumper", 2.0f, Spread);
    /// <summary>The bonus road's sprint: two long strides.</summary>
    public readonly AnimationClip RunBonus = ClipMaker.Make("runBonus", 1.8f, false, t => Run(t * 2f % 1f, 1.2f), 24);

    // Jumps: about 0.8 s at 5.25, ending on the landing pose that holds until the feet touch.
    public readonly AnimationClip JumpNormalTuck = JumpClip("jumpTuck", JumpTuck(), magnet: false);
    public readonly AnimationClip JumpNormalScissor = JumpClip("jumpScissor", JumpScissor(), magnet: false);
    /// <summary>
    /// The magnet is asked for twice on purpose: JumpClip applies the flag to the crouch and
    /// landing only, so the air pose has to arrive with the magnet already in it.
    /// </summary>
    public readonly AnimationClip JumpMagnet = JumpClip("jumpMagnet", JumpTuck().WithMagnet(), magnet: true);
    /// <summary>Sneakers: the legs keep running through the long air time (looped at 6).</summary>
    public readonly AnimationClip JumpPower = Loop("jumpPower", 1.6f, t => AirRun(t));
    public readonly AnimationClip JumpMagnetPower = Loop("jumpMagnetPower", 1.6f, t => AirRun(t).WithMagnet());
    public readonly AnimationClip JumpSkis = BoardJump("jumpSkis", magnet: false, spin: false);
    /// <summary>
    /// With spin the board and body make a full turn in the air; without it the same keys keep the
    /// turn at 0.
    /// </summary>
    public readonly AnimationClip JumpSkisPower = BoardJump("jumpSkisPower", magnet: false, spin: true);
    public readonly AnimationClip JumpSkisMagnet = BoardJump("jumpSkisMagnet", magnet: true, spin: false);
    public readonly AnimationClip JumpSkisMagnetPower = BoardJump("jumpSkisMagnetPower", magnet: true, spin: true);

    // Rolls: about 0.7 s at 3.
    public readonly AnimationClip DownRoll = RollClip("downRoll", magnet: false);
    public readonly AnimationClip DownSlide = SlideClip("downSlide", magnet: false);
    public readonly AnimationClip DownMagnet = SlideClip("downMagnet", magnet: true);
    /// <summary>
    /// The crouch is given at both 0.2 and 0.8 so that it is held between them, and the clip starts
    /// and ends on Board(0), the first pose of the riding loop.
    /// </summary>
    public readonly AnimationClip DownSkis = ClipMaker.Keys("downSkis", 2.1f, false,
        (0f, Board(0)), (0.2f, BoardCrouch()), (0.8f, BoardCrouch()), (1f, Board(0)));
    public readonly AnimationClip DownSkisMagnet = ClipMaker.Keys("downSkisMagnet", 2.1f, false,
        (0f, Board(0).WithMagnet()), (0.2f, BoardCrouch().WithMagnet()), (0.8f, BoardCrouch().WithMagnet()),
        (1f, Board(0).WithMagnet()));

    // Lane changes: a lean into the move, about 0.35 s at 2.25.
    public readonly AnimationClip LeftNormal = LaneClip("leftNormal", -1, t => Run(t));
    public readonly AnimationClip RightNormal = LaneClip("rightNormal", 1, t => Run(t));
    public readonly AnimationClip LeftMagnet = LaneClip("leftMagnet", -1, t => Run(t).WithMagnet());
    public readonly AnimationClip RightMagnet = LaneClip("rightMagnet", 1, t => Run(t).WithMagnet());
    /// <summary>
    /// Board, jetpack and hoverbike pass a larger lean than the 16 degrees LaneClip uses by default
    /// for running.
    /// </summary>
    public readonly AnimationClip LeftSkis = LaneClip("leftSkis", -1, Board, 24f);
    public readonly AnimationClip RightSkis = LaneClip("rightSkis", 1, Board, 24f);
    public readonly AnimationClip LeftSkisMagnet = LaneClip("leftSkisMagnet", -1, t => Board(t).WithMagnet(), 24f);
    public readonly AnimationClip RightSkisMagnet = LaneClip("rightSkisMagnet", 1, t => Board(t).WithMagnet(), 24f);
    public readonly AnimationClip LeftRocket = LaneClip("leftRocket", -1, Jetpack, 30f);
    public readonly AnimationClip RightRocket = LaneClip("rightRocket", 1, Jetpack, 30f);
    public readonly AnimationClip LeftRocketMagnet = LaneClip("leftRocketMagnet", -1, t => Jetpack(t).WithMagnet(), 30f);
    public readonly AnimationClip RightRocketMagnet = LaneClip("rightRocketMagnet", 1, t => Jetpack(t).WithMagnet(), 30f);
    public readonly AnimationClip LeftCable = LaneClip("leftCable", -1, Hoverbike, 22f);
    public readonly AnimationClip RightCable = LaneClip("rightCable", 1, Hoverbike, 22f);
    /// <summary>
    /// The look variants turn the head 35 degrees towards the side of the move and lean 26 degrees
    /// instead of 22. ApplyTo lists them beside the plain ones.
    /// </summary>
    public readonly AnimationClip LeftCableLook = LaneClip("leftCableLook", -1, t => Hoverbike(t).Add(Head, 0, -35f), 26f);
    public readonly AnimationClip RightCableLook = LaneClip("rightCableLook", 1, t => Hoverbike(t).Add(Head, 0, 35f), 26f);
    public readonly AnimationClip LeftCableMagnet = LaneClip("leftCableMagnet", -1, t => Hoverbike(t).WithMagnet(), 22f);
    public readonly AnimationClip RightCableMagnet = LaneClip("rightCableMagnet", 1, t => Hoverbike(t).WithMagnet(), 22f);

    // Hoverboard wall rides: the body tilts away from the wall the board climbs.
    public readonly AnimationClip LeftSkisWall = WallClip("leftSkisWall", -1, magnet: false);
    public readonly AnimationClip RightSkisWall = WallClip("rightSkisWall", 1, magnet: false);
    public readonly AnimationClip LeftSkisWallMagnet = WallClip("leftSkisWallMagnet", -1, magnet: true);
    public readonly AnimationClip RightSkisWallMagnet = WallClip("rightSkisWallMagnet", 1, magnet: true);

    // Falls: half a second of flailing at 3, then the last pose holds until the landing.
    public readonly AnimationClip FallNormal = ClipMaker.Make("fallNormal", 1.5f, false, Falling);
    public readonly AnimationClip FallMagnet = ClipMaker.Make("fallMagnet", 1.5f, false, t => Falling(t).WithMagnet());
    /// <summary>
    /// The arms flail in opposition because the sine has opposite signs: at t about 0.13 the left
    /// adds -40 degrees and the right 40. Twelve radians over the clip make nearly two swings.
    /// </summary>
    public readonly AnimationClip FallSkis = ClipMaker.Make("fallSkis", 1.5f, false,
        t => Board(t).Add(ArmUpperL, -40f * MathF.Sin(t * 12f), 0, -30f).Add(ArmUpperR, 40f * MathF.Sin(t * 12f), 0, 30f));
    /// <summary>
    /// Only the left arm flails here, since the magnet is in the right hand. WithMagnet comes last,
    /// so it has the final say over the pose.
    /// </summary>
    public readonly AnimationClip FallSkisMagnet = ClipMaker.Make("fallSkisMagnet", 1.5f, false,
        t => Board(t).Add(ArmUpperL, -40f * MathF.Sin(t * 12f), 0, -30f).WithMagnet());
    /// <summary>
    /// These three start from the first pose of the mode being left, pass through a flail and end
    /// on the landing pose. Each takes Falling at a different phase, 0.25, 0.5 or 0.75.
    /// </summary>
    public readonly AnimationClip FallRocket = ClipMaker.Keys("fallRocket", 1.5f, false, (0f, Jetpack(0)), (0.5f, Falling(0.25f)), (1f, JumpLanding()));
    public readonly AnimationClip FallJumper = ClipMaker.Keys("fallJumper", 1.5f, false, (0f, Spread(0)), (0.5f, Falling(0.5f)), (1f, JumpLanding()));
    public readonly AnimationClip FallCable = ClipMaker.Keys("fallCable", 1.5f, false, (0f, Hoverbike(0)), (0.5f, Falling(0.75f)), (1f, JumpLanding()));

    // Crashes: a second each at 3.
    public readonly AnimationClip DieFront = ClipMaker.Keys("dieFront", 3f, false,
        (0f, Run(0.25f)), (0.15f, Impact()), (0.55f, FlatOnFace()), (1f, FlatOnFace()));
    /// <summary>
    /// Like the other crashes, this starts in mid-stride at Run(0.25). The repeated last pose keeps
    /// the body still from 0.6 to the end.
    /// </summary>
    public readonly AnimationClip DieBack = ClipMaker.Keys("dieBack", 3f, false,
        (0f, Run(0.25f)), (0.15f, Impact()), (0.6f, FlatOnBack()), (1f, FlatOnBack()));
    /// <summary>Thrown back towards the camera until the body fills the view; the glass cracks as it ends.</summary>
    public readonly AnimationClip DieBackScene = ClipMaker.Keys("dieBackScene", 3f, false,
        (0f, Run(0.25f)), (0.15f, Impact()), (0.55f, Thrown(0.6f)), (1f, Thrown(1f)));
    /// <summary>
    /// Caught(0) is the grab with arms up and legs straight; Caught(1) is the slump, reached at
    /// half time and then held.
    /// </summary>
    public readonly AnimationClip DieCatch = ClipMaker.Keys("dieCatch", 3f, false,
        (0f, Run(0.25f)), (0.2f, Caught(0)), (0.5f, Caught(1)), (1f, Caught(1)));

    // Balloon.
    public readonly AnimationClip MoveUp = ClipMaker.Keys("balloonUp", 1.5f, false,
        (0f, Stand()), (0.4f, JumpCrouch()), (1f, Hanging(0)));
    /// <summary>
    /// The loop begins on Hanging(0), which is also the last key of MoveUp and the first of
    /// MoveDown, so the three join without a jump in the pose.
    /// </summary>
    public readonly AnimationClip Driver = Loop("balloonDriver", 2.4f, Hanging);
    public readonly AnimationClip MoveDown = ClipMaker.Keys("balloonDown", 1.5f, false,
        (0f, Hanging(0)), (0.35f, JumpCrouch()), (1f, Run(0)));

    // Menu and pages.
    public readonly AnimationClip IdleMenu = Loop("idleMenu", 3f, Idle);
    /// <summary>
    /// This clip loops, so it has to end on the pose it starts with, Idle(0). The alternating
    /// Wave(0) and Wave(1) keys swing the forearm.
    /// </summary>
    public readonly AnimationClip ActionMenu = ClipMaker.Keys("actionMenu", 3f, true,
        (0f, Idle(0)), (0.15f, Wave(0)), (0.3f, Wave(1)), (0.45f, Wave(0)), (0.6f, Wave(1)), (0.8f, HandsOnHips()),
        (1f, Idle(0)));
    /// <summary>The surprise at the run start, when the chaser appears: its length times the start animation.</summary>
    public readonly AnimationClip OhNoMenu = ClipMaker.Keys("ohNoMenu", 1.6f, false,
        (0f, Idle(0)), (0.2f, Startled()), (0.6f, Startled().Add(Head, 0, -40f)), (1f, Run(0)));

    // Look back over the shoulder after a push-back.
    public readonly AnimationClip SideLeft = ClipMaker.Make("sideLeft", 2.4f, false, t => LookBack(t, -1), 24);
    public readonly AnimationClip SideRight = ClipMaker.Make("sideRight", 2.4f, false, t => LookBack(t, 1), 24);

    /// <summary>A hop onto the board when it is called.</summary>
    public readonly AnimationClip CallSkis = ClipMaker.Keys("callSkis", 1.5f, false,
        (0f, Run(0)), (0.3f, JumpCrouch()), (0.6f, JumpTuck()), (1f, Board(0)));

    /// <summary>Puts every clip reference of a character in place.</summary>
    public void ApplyTo(HeroController hero)
    {
        // Fields given a bracketed list can hold alternatives for one move, as with the tuck and
        // scissor jumps or the roll and slide; a single variant still needs the list form. The
        // assignments replace what the hero held before.
        hero.aniRunNormal = RunNormal;
        hero.aniRunMagnet = RunMagnet;
        hero.aniRunSkis = RunSkis;
        hero.aniRunSkisMagnet = RunSkisMagnet;
        hero.aniRunRocket = RunRocket;
        hero.aniRunRocketMagnet = RunRocketMagnet;
        hero.aniRunJumper = RunJumper;
        hero.aniRunCable = RunCable;
        hero.aniRunCableMagnet = RunCableMagnet;
        hero.aniRunBonus = RunBonus;
        hero.aniJumpNormal = [JumpNormalTuck, JumpNormalScissor];
        hero.aniJumpPower = [JumpPower];
        hero.aniJumpMagnet = [JumpMagnet];
        hero.aniJumpMagnetPower = [JumpMagnetPower];
        hero.aniJumpSkis = [JumpSkis];
        hero.aniJumpSkisPower = [JumpSkisPower];
        hero.aniJumpSkisMagnet = [JumpSkisMagnet];
        hero.aniJumpSkisMagnetPower = [JumpSkisMagnetPower];
        hero.aniDownNormal = [DownRoll, DownSlide];
        hero.aniDownMagnet = [DownMagnet];
        hero.aniDownSkis = [DownSkis];
        hero.aniDownSkisMagnet = [DownSkisMagnet];
        hero.aniLeftNormal = LeftNormal;
        hero.aniRightNormal = RightNormal;
        hero.aniLeftMagnet = LeftMagnet;
        hero.aniRightMagnet = RightMagnet;
        hero.aniLeftSkis = LeftSkis;
        hero.aniRightSkis = RightSkis;
        hero.aniLeftSkisMagnet = LeftSkisMagnet;
        hero.aniRightSkisMagnet = RightSkisMagnet;
        hero.aniLeftRocket = LeftRocket;
        hero.aniRightRocket = RightRocket;
        hero.aniLeftRocketMagnet = LeftRocketMagnet;
        hero.aniRightRocketMagnet = RightRocketMagnet;
        hero.aniLeftCable = [LeftCable, LeftCableLook];
        hero.aniRightCable = [RightCable, RightCableLook];
        hero.aniLeftCableMagnet = [LeftCableMagnet];
        hero.aniRightCableMagnet = [RightCableMagnet];
        hero.aniLeftSkisWall = LeftSkisWall;
        hero.aniRightSkisWall = RightSkisWall;
        hero.aniLeftSkisWallMagnet = LeftSkisWallMagnet;
        hero.aniRightSkisWallMagnet = RightSkisWallMagnet;
        hero.aniFallNormal = FallNormal;
        hero.aniFallMagnet = FallMagnet;
        hero.aniFallSkis = FallSkis;
        hero.aniFallSkisMagnet = FallSkisMagnet;
        hero.aniFallRocket = FallRocket;
        hero.aniFallJumper = FallJumper;
        hero.aniFallCable = FallCable;
        hero.aniDieFront = DieFront;
        hero.aniDieBack = DieBack;
        hero.aniDieBackScene = DieBackScene;
        hero.aniDieCatch = DieCatch;
        hero.aniMoveUp = MoveUp;
        hero.aniMoveDown = MoveDown;
        hero.aniDriver = Driver;
        hero.aniIdleMenu = IdleMenu;
        hero.aniActionMenu = ActionMenu;
        hero.aniOhNoMenu = OhNoMenu;
        hero.aniSideLeft = SideLeft;
        hero.aniSideRight = SideRight;
        hero.aniCallSkis = CallSkis;
    }

    /// <summary>Every distinct clip, for players that hold them all up front.</summary>
    public IEnumerable<AnimationClip> All()
    {
        // GetFields without flags returns public fields only, which leaves out the private shared
        // instance. A clip made private or turned into a property would drop out of this list
        // without an error. Reflection promises no order, so callers should not rely on one.
        foreach (var field in typeof(CharacterClips).GetFields())
            if (field.GetValue(this) is AnimationClip clip) yield return clip;
    }

    /// <summary>
    /// The gait should return to its starting pose at t = 1, or the loop jerks at the seam. AirRun
    /// does so by feeding t times Tau to its sine.
    /// </summary>
    static AnimationClip Loop(string name, float length, Func<float, Pose> gait) =>
        ClipMaker.Make(name, length, true, gait, 24);

    /// <summary>
    /// Both upper arms get the same swing, between -90 and -30 degrees: t = 0.25 gives -60 + 30 =
    /// -30, and t = 0.75 gives -90.
    /// </summary>
    static Pose AirRun(float t) => Run(t, 1.2f).Both(ArmUpperL, ArmUpperR, -60f + 30f * MathF.Sin(t * MathF.Tau), 0, -40f);

    static AnimationClip JumpClip(string name, Pose air, bool magnet)
    {
        var crouch = magnet ? JumpCrouch().WithMagnet() : JumpCrouch();
        var land = magnet ? JumpLanding().WithMagnet() : JumpLanding();
        // The same air pose at 0.12 and 0.62 holds it for half the clip. Played at 5.25 the 4.2
        // seconds last 0.8, so the hold runs from about 0.1 to 0.5 seconds and the rest goes into
        // reaching for the ground.
        return ClipMaker.Keys(name, 4.2f, false, (0f, crouch), (0.12f, air), (0.62f, air), (1f, land));
    }

    static AnimationClip BoardJump(string name, bool magnet, bool spin)
    {
        // Builds the crouched air pose at a given turn in degrees. The calls to Set discard their
        // result, so this relies on Set changing p itself, while WithMagnet is used through its
        // return value.
        Pose Air(float turn)
        {
            var p = BoardCrouch();
            p.Offset.Y = -0.5f;
            // A grab of the board's edge with the free hand.
            p.Set(ArmUpperL, -45f, 0, 20f).Set(ArmLowerL, -40f);
            p.BodyTurn.Y = turn;
            return magnet ? p.WithMagnet() : p;
        }
        var board = magnet ? Board(0).WithMagnet() : Board(0);
        // 0 and 360 degrees are the same facing, so the key at 180 is what marks the turn between
        // them, and the closing board pose faces the way the spin ended.
        return ClipMaker.Keys(name, 4.2f, false, (0f, board), (0.15f, Air(0)), (0.55f, Air(spin ? 180f : 0f)),
            (0.85f, Air(spin ? 360f : 0f)), (1f, board));
    }

    static AnimationClip RollClip(string name, bool magnet)
    {
        Pose Ball(float turn)
        {
            // PivotTurn turns the curled body about a point at 0.75 rather than at the feet. The
            // drop is then subtracted instead of assigned, which keeps any offset the pose already
            // has.
            var p = RollBall().PivotTurn(turn, 0.75f);
            p.Offset.Y -= 0.9f;
            return magnet ? p.WithMagnet() : p;
        }
        // Half a turn takes 0.33 of the clip and the other half 0.35, so the roll is nearly even.
        // It comes out at Run(0.5), half a stride after the Run(0) it went in with.
        return ClipMaker.Keys(name, 2.1f, false, (0f, Run(0)), (0.12f, Ball(0)), (0.45f, Ball(180f)),
            (0.8f, Ball(360f)), (1f, Run(0.5f)));
    }

    static AnimationClip SlideClip(string name, bool magnet)
    {
        var slide = magnet ? Slide().WithMagnet() : Slide();
        // Uses the roll's length and the same first and last poses, so the two can stand in for
        // each other in the hero's list.
        return ClipMaker.Keys(name, 2.1f, false, (0f, Run(0)), (0.15f, slide), (0.8f, slide), (1f, Run(0.5f)));
    }

    static AnimationClip LaneClip(string name, int side, Func<float, Pose> gait, float degrees = 16f) =>
        ClipMaker.Make(name, 0.8f, false, t =>
        {
            // Lean in quickly, straighten out on arrival.
            float amount = MathF.Sin(MathF.Min(1f, t * 1.4f) * MathF.PI);
            return gait(t).Leaning(side, amount, degrees);
        }, 16);

    static AnimationClip WallClip(string name, int side, bool magnet) =>
        ClipMaker.Make(name, 1.8f, false, t =>
        {
            var p = Board(t);
            if (magnet) p = p.WithMagnet();
            // Same curve as in LaneClip but slower: full tilt at t about 0.42, level again at
            // about 0.83 and from there on.
            float amount = MathF.Sin(MathF.Min(1f, t * 1.2f) * MathF.PI);
            // On a left wall the feet go to the wall and the head leans right, and the reverse.
            p.BodyTurn.Z += side * 32f * amount;
            // The spine bends a further 10 degrees in the direction of the body's 32, so at the
            // peak the upper body is tilted by 42 in all.
            p.Add(Spine, 0, 0, side * 10f * amount);
            return p;
        }, 20);

    static Pose Impact()
    {
        var p = Stand().Set(Spine, -25f).Set(Head, -30f)
            .Both(ArmUpperL, ArmUpperR, -120f, 0, -45f).Both(ArmLowerL, ArmLowerR, -20f)
            .Both(LegUpperL, LegUpperR, -15f).Both(LegLowerL, LegLowerR, 20f);
        // The model faces +z, so a negative z knocks the body back from what it hit.
        p.Offset.Z = -0.3f;
        return p;
    }

    static Pose FlatOnFace()
    {
        // The sign of the turn decides the fall: 88 puts the body on its face, and -88 in
        // FlatOnBack puts it on its back.
        var p = Stand().PivotTurn(88f, 0f)
            .Both(ArmUpperL, ArmUpperR, -160f, 0, -20f).Both(LegUpperL, LegUpperR, 5f, 0, 6f)
            .Both(LegLowerL, LegLowerR, 15f).Set(Head, -40f);
        p.Offset += new System.Numerics.Vector3(0, 0.35f, -0.8f);
        return p;
    }

    static Pose FlatOnBack()
    {
        var p = Stand().PivotTurn(-88f, 0f)
            .Both(ArmUpperL, ArmUpperR, -100f, 0, -70f).Both(LegUpperL, LegUpperR, -20f, 0, 10f)
            .Both(LegLowerL, LegLowerR, 35f).Set(Head, 25f);
        // Added to the offset rather than assigned, so what PivotTurn left there is kept. The body
        // ends 1.6 back, twice as far as in FlatOnFace.
        p.Offset += new System.Numerics.Vector3(0, 0.35f, -1.6f);
        return p;
    }

    static Pose Thrown(float progress)
    {
        // Progress drives the flail, the turn and the flight together. At 0.6 the turn is -70
        // degrees and the added offset about 7.0 up and 6.6 back; at 1 it is -90 degrees, 5.7 up
        // and 11 back, so the body is already sinking as it nears the camera.
        var p = Falling(progress).PivotTurn(-40f - 50f * progress, 1.2f);
        // Up and back towards the camera, filling the view as the clip ends.
        p.Offset += new System.Numerics.Vector3(0, 5.5f * MathF.Sin(progress * MathF.PI * 0.8f) + 2.5f * progress, -11f * progress);
        return p;
    }

    static Pose Caught(float slump)
    {
        // Slump blends from 0 to 1: the arms come down from -170 to -130 degrees, the knees fold
        // to 70, spine and head sag forward and the body drops by 0.5.
        var p = Stand().Both(ArmUpperL, ArmUpperR, -170f + 40f * slump, 0, -25f)
            .Both(ArmLowerL, ArmLowerR, -30f)
            .Both(LegUpperL, LegUpperR, -35f * slump).Both(LegLowerL, LegLowerR, 70f * slump)
            .Set(Spine, 20f * slump).Set(Head, 25f * slump);
        p.Offset.Y = -0.5f * slump;
        return p;
    }

    /// <summary>
    /// Side 0 puts the forearm at 25 degrees and side 1 at -25, so switching between them waves the
    /// raised right arm.
    /// </summary>
    static Pose Wave(float side) => Stand()
        .Set(ArmUpperR, -10f, 0, 150f).Set(ArmLowerR, 0, 0, 25f - 50f * side).Set(Head, -5f, 10f);

    static Pose HandsOnHips() => Stand()
        .Both(ArmUpperL, ArmUpperR, 15f, 0, -40f).Both(ArmLowerL, ArmLowerR, -100f, -40f)
        .Set(Chest, -6f).Set(Head, -10f, 0, 6f);

    static Pose Startled()
    {
        // Only the left leg is lifted, which makes the pose a recoil on one foot.
        var p = Stand().Set(Spine, -18f).Set(Head, -15f)
            .Both(ArmUpperL, ArmUpperR, -120f, 0, -20f).Both(ArmLowerL, ArmLowerR, -90f)
            .Set(LegUpperL, -30f).Set(LegLowerL, 40f);
        p.Offset = new(0, 0.15f, -0.3f);
        return p;
    }

    static Pose LookBack(float t, int side)
    {
        float amount = MathF.Sin(t * MathF.PI);
        // Two and a half strides in 2.4 seconds take 0.96 each, close to the normal run's 0.95, so
        // the legs keep their pace during the look.
        var p = Run(t * 2.5f % 1f);
        p.Add(Chest, 0, side * 40f * amount);
        // The head hangs below the chest, so their turns add up: at the middle of the clip 40 + 45
        // gives 85 degrees. Amount is 0 at both ends, so the clip starts and ends looking ahead.
        p.Add(Head, -5f * amount, side * 45f * amount);
        return p;
    }
}
