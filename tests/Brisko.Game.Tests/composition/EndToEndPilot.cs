using System.Numerics;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// Plays the run through the keyboard the way a player would: it looks at the obstacles coming down the hero's lane
/// and jumps the low ones, rolls under the high ones and changes lane away from trains. It can also steer into a
/// train on purpose. Everything it does goes through key presses into the main screen.
/// </summary>
sealed class EndToEndPilot
{
    readonly HeadlessHost host;
    Key? pressed;

    public EndToEndPilot(HeadlessHost host) => this.host = host;

    /// <summary>Low barriers that passed under a jumping hero while the run went on.</summary>
    public int BarriersJumped { get; private set; }

    /// <summary>What stood in front of the hero in its lane when the run stopped being played.</summary>
    public string? LastObstacleAhead { get; private set; }

    readonly HashSet<BarrierInformation> jumpedOver = new(ReferenceEqualityComparer.Instance);

    public readonly record struct Obstacle(BarrierInformation Info, Bounds Bounds, string Kind)
    {
        public float Near => Bounds.Min.Z;
        public float Far => Bounds.Max.Z;
    }

    static HeroController Hero => Modules.mainCharacter!.GetComponent<HeroController>()!;

    /// <summary>The obstacles of the active course, with the kind the pilot reads from their shape.</summary>
    public List<Obstacle> Obstacles()
    {
        var list = new List<Obstacle>();
        foreach (var go in host.World.Objects)
        {
            if (!go.ActiveInHierarchy) continue;
            var info = go.GetComponent<BarrierInformation>();
            var box = go.GetComponent<BoxCollider>();
            if (info == null || box == null || !box.Enabled) continue;
            var b = box.Bounds;
            // Side walls and ramps never end a run by themselves.
            if (MathF.Abs(b.Center.X) > 7.5f || info.typeBarrier == TypeBarrier.neverFall) continue;
            string kind = b.Max.Y <= 2.01f ? "low" : b.Min.Y >= 1.99f ? "high" : "train";
            list.Add(new Obstacle(info, b, kind));
        }
        return list;
    }

    static bool InLane(Obstacle o, int lane) => o.Bounds.Min.X < lane * 5f + 1f && o.Bounds.Max.X > lane * 5f - 1f;

    /// <summary>Runs frames, dodging, until the condition holds or the time is up; false when time ran out.</summary>
    public bool Dodge(Func<bool> until, float maxSeconds)
    {
        int frames = (int)(maxSeconds / host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (until()) return true;
            if (Modules.statusGame == StatusGame.play) Decide(Obstacles());
            Step();
        }
        return until();
    }

    /// <summary>Steers into the next train and runs on until the run is lost.</summary>
    public bool CrashIntoTrain(float maxSeconds)
    {
        int frames = (int)(maxSeconds / host.FrameSeconds);
        for (int i = 0; i < frames && Modules.statusGame == StatusGame.play; i++)
        {
            var obstacles = Obstacles();
            var hero = Hero;
            var train = obstacles.Where(o => o.Kind == "train" && o.Near > 12f && o.Near < 40f)
                .OrderBy(o => o.Near).FirstOrDefault();
            if (train.Info != null && !hero.IsChangingLane)
            {
                int lane = (int)MathF.Round(train.Bounds.Center.X / 5f);
                if (lane < hero.LaneNow) Press(Key.Left);
                else if (lane > hero.LaneNow) Press(Key.Right);
            }
            if (train.Info == null || !InLane(train, hero.LaneNow)) DodgeSmall(obstacles);
            Step();
        }
        NoteWhatWasAhead();
        return Modules.statusGame != StatusGame.play;
    }

    void NoteWhatWasAhead()
    {
        var hero = Hero;
        var ahead = Obstacles().Where(o => InLane(o, hero.LaneNow) && o.Far > -1f).OrderBy(o => o.Near).FirstOrDefault();
        LastObstacleAhead = ahead.Info?.GameObject.Transform.Root.GameObject == null ? null : NameOf(ahead);
    }

    static string NameOf(Obstacle o)
    {
        for (var t = o.Info.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<BarrierController>() != null) return t.GameObject.Name;
        return o.Info.GameObject.Name;
    }

    void Decide(List<Obstacle> obstacles)
    {
        var hero = Hero;
        int lane = hero.LaneNow;
        float feet = hero.Transform.Position.Y;
        var ahead = obstacles.Where(o => InLane(o, lane) && o.Far > -0.5f && o.Bounds.Max.Y > feet + 0.3f)
            .OrderBy(o => o.Near).ToList();
        foreach (var o in obstacles)
            if (o.Kind == "low" && o.Far < -0.5f && InLane(o, lane) && hero.IsJumping && jumpedOver.Add(o.Info))
                BarriersJumped++;

        var threat = ahead.FirstOrDefault();
        if (threat.Info == null) return;
        if (threat.Kind == "train")
        {
            if (threat.Near > 30f || hero.IsChangingLane) return;
            int best = lane;
            float bestRoom = Room(obstacles, lane, feet);
            foreach (int next in new[] { lane - 1, lane + 1 })
            {
                if (next < -1 || next > 1) continue;
                float room = Room(obstacles, next, feet);
                if (room > bestRoom + 5f)
                {
                    best = next;
                    bestRoom = room;
                }
            }
            if (best < lane) Press(Key.Left);
            else if (best > lane) Press(Key.Right);
            return;
        }
        DodgeSmall(obstacles);
    }

    /// <summary>Jumps the low barriers and rolls under the high ones in the hero's lane.</summary>
    void DodgeSmall(List<Obstacle> obstacles)
    {
        var hero = Hero;
        float feet = hero.Transform.Position.Y;
        var threat = obstacles.Where(o => InLane(o, hero.LaneNow) && o.Far > -0.5f && o.Kind != "train"
                && o.Bounds.Max.Y > feet + 0.3f)
            .OrderBy(o => o.Near).FirstOrDefault();
        if (threat.Info == null || threat.Near > 7f) return;
        if (threat.Kind == "low" && !hero.IsJumping) Press(Key.Up);
        else if (threat.Kind == "high" && !hero.IsRolling) Press(Key.Down);
    }

    /// <summary>How far the lane is free of anything that needs more than a jump or a roll.</summary>
    static float Room(List<Obstacle> obstacles, int lane, float feet)
    {
        float room = 60f;
        foreach (var o in obstacles)
            if (o.Kind == "train" && InLane(o, lane) && o.Far > -2f && o.Bounds.Max.Y > feet + 0.3f)
                room = MathF.Min(room, MathF.Max(0f, o.Near));
        return room;
    }

    /// <summary>A key goes down before a frame and comes up after it: one press, as a player's finger makes.</summary>
    public void Press(Key key)
    {
        if (pressed != null) return;
        host.Input.ReportKey(key, true);
        pressed = key;
    }

    /// <summary>
    /// Bytes the frames the pilot stepped allocated, counting only frames that began and ended in running with no key
    /// pressed for them (a lane change's first frame still creates a little).
    /// </summary>
    public long RunningFrameBytes { get; set; }
    public int RunningFrames { get; set; }
    public int RunningFramesThatAllocated { get; set; }

    public void Step()
    {
        bool running = Modules.statusGame == StatusGame.play && pressed == null;
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame();
        if (running && Modules.statusGame == StatusGame.play)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            RunningFrameBytes += allocated;
            RunningFrames++;
            if (allocated > 0) RunningFramesThatAllocated++;
        }
        if (pressed is Key key) host.Input.ReportKey(key, false);
        pressed = null;
    }
}
