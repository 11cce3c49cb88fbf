using System.Diagnostics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Game.Hero;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Bench.Render;

/// <summary>
/// Plays the part of the player in the game-run benchmark: once the menu has settled it taps to play, and after
/// every crash it buys the revive (the saved game holds keys enough), as a player keeping a run going would. It
/// gives no steering, but every few seconds of measured running it takes the next power-up of the game (the board,
/// the magnet, the sneakers, the multiplier, the jetpack, the trampoline, the hoverbike), as the pickups on the course
/// would start them, so their timers, models and flights are part of the load. It also presses a key every
/// <see cref="KeyEvery"/> measured frames, as a player does: a lane change, a jump or a roll through the game's own
/// input, so what a press costs is counted with the frame it lands in. The frames of running, after a warm-up
/// at the start and a few frames after every revive, are the measured ones; the others are kept out of the host's
/// profile.
/// </summary>
internal sealed class RunDriver : Component
{
    /// <summary>Menu frames to wait before the tap, so the menu's own start-up work is over.</summary>
    public const int MenuSettleFrames = 30;

    /// <summary>Frames left out after each return to running: the revive's own effects and dialog closing.</summary>
    public const int SettleAfterRevive = 20;

    public int WarmUpFrames { get; set; } = 60;
    public int MeasuredFrames { get; set; } = 1200;

    /// <summary>The host's count of finished frames, which is the index of the frame being stepped.</summary>
    public Func<int> HostFrame { get; set; } = () => 0;

    /// <summary>Told before each frame whether the next frame is to be measured.</summary>
    public Action<bool>? MeasureNext { get; set; }

    /// <summary>Called at the first measured frame and when measuring is over (allocation counts).</summary>
    public Action? MeasuringBegins { get; set; }
    public Action? MeasuringEnds { get; set; }

    /// <summary>Called once enough frames are measured, or when the run ended for good.</summary>
    public Action? Done { get; set; }

    /// <summary>Host frame indices of the measured frames.</summary>
    public List<int> Measured { get; } = [];

    /// <summary>Bytes the main thread allocated in the measured frames (each counted from this update to the next).</summary>
    public long MeasuredMainThreadBytes { get; private set; }

    /// <summary>
    /// Measured frames from which on every power-up has been taken once, so its panel, models and effects have been
    /// shown: what follows is steady play, in which nothing is seen for the first time.
    /// </summary>
    public static int SteadyFrom => PowerUpEvery * powerUps.Length;

    /// <summary>The main thread's bytes in the measured frames from <see cref="SteadyFrom"/> on.</summary>
    public long SteadyMainThreadBytes { get; private set; }

    /// <summary>Every thread's bytes and the wall time from the first steady frame to the end of measuring.</summary>
    public long SteadyAllThreadBytes => steadyAllAtEnd - steadyAllAtStart;
    public double SteadySeconds => Stopwatch.GetElapsedTime(steadyStartedAt, steadyEndedAt).TotalSeconds;

    /// <summary>The main thread's own bytes over the same span (running or not), to tell the other threads' share.</summary>
    public long SteadySpanMainThreadBytes => steadyMainAtEnd - steadyMainAtStart;

    private long steadyAllAtStart, steadyAllAtEnd, steadyMainAtStart, steadyMainAtEnd, steadyStartedAt, steadyEndedAt;

    private long allocatedAtLastUpdate;

    /// <summary>Frames out of running after which the run counts as over (no revive came).</summary>
    public const int GiveUpFrames = 1500;

    /// <summary>Measured running frames between two power-ups.</summary>
    public const int PowerUpEvery = 300;

    /// <summary>Measured running frames between two key presses: a player's pace, about two and a half a second.</summary>
    public const int KeyEvery = 24;

    static readonly Key[] keys = [Key.Left, Key.Up, Key.Right, Key.Down];
    private int keysPressed;
    private Key? held;

    static readonly TypeItems[] powerUps =
        [TypeItems.hoverboard, TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint, TypeItems.jetpack,
            TypeItems.trampoline, TypeItems.hoverbike];

    /// <summary>Records the run: presses record whenever the run is playing and not being recorded (after each revive).</summary>
    public bool Record { get; set; }

    /// <summary>Power-ups taken in the measured frames.</summary>
    public int PowerUpsTaken { get; private set; }

    private int menuFrames;
    private int idleFrames;
    private int settle;
    private bool tapped;
    private bool finished;
    private bool measuring;
    private bool wasPlaying;
    private bool everPlayed;
    private bool begun;

    protected override void Update()
    {
        if (finished) return;
        try
        {
            Step();
        }
        finally
        {
            // Read last, so the driver's own bookkeeping falls outside the frame it counts.
            allocatedAtLastUpdate = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    private void Step()
    {
        var current = HostFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        if (measuring)
        {
            Measured.Add(current);
            MeasuredMainThreadBytes += allocated - allocatedAtLastUpdate;
            if (Measured.Count > SteadyFrom) SteadyMainThreadBytes += allocated - allocatedAtLastUpdate;
            if (Measured.Count == SteadyFrom)
            {
                (steadyAllAtStart, steadyMainAtStart) = (GC.GetTotalAllocatedBytes(precise: true), allocated);
                steadyStartedAt = Stopwatch.GetTimestamp();
            }
        }
        var status = Modules.statusGame;
        if (!tapped)
        {
            if (status == StatusGame.menu && FindPage() is { } page && ++menuFrames >= MenuSettleFrames)
            {
                page.ButtonTapToPlayClick();
                tapped = true;
                settle = WarmUpFrames;
            }
            return;
        }
        var playing = status == StatusGame.play;
        if (playing && !wasPlaying && Measured.Count > 0) settle = SettleAfterRevive;
        wasPlaying = playing;
        everPlayed |= playing;
        if (!playing)
        {
            Measure(false);
            ReviveIfOffered();
            // Back on the menu after having run: the run is over.
            if ((status is StatusGame.menu && everPlayed) || ++idleFrames > GiveUpFrames) Finish();
            return;
        }
        idleFrames = 0;
        if (Record && FindPage() is { statusRecord: 0 } recorded) recorded.ButtonRecord();
        if (settle > 0) settle--;
        Measure(settle == 0);
        if (measuring && Measured.Count % PowerUpEvery == PowerUpEvery / 2) TakePowerUp();
        PressKeys();
        if (Measured.Count >= MeasuredFrames) Finish();
    }

    /// <summary>A key goes down in one frame and up in the next, as a tap of a key does.</summary>
    private void PressKeys()
    {
        if (held is { } up)
        {
            World.Input.ReportKey(up, false);
            held = null;
        }
        if (!measuring || Measured.Count % KeyEvery != 0) return;
        var key = keys[keysPressed++ % keys.Length];
        World.Input.ReportKey(key, true);
        held = key;
    }

    private void TakePowerUp()
    {
        var hero = Modules.mainCharacter?.GetComponent<HeroController>();
        if (hero == null) return;
        var kind = powerUps[PowerUpsTaken % powerUps.Length];
        if (kind == TypeItems.hoverboard) hero.UseSkis();
        else hero.RunFunctionItem(kind, hero.Transform.Position.X, false);
        PowerUpsTaken++;
    }

    private void Measure(bool next)
    {
        if (next && !begun)
        {
            begun = true;
            MeasuringBegins?.Invoke();
        }
        measuring = next;
        MeasureNext?.Invoke(next);
    }

    private void ReviveIfOffered()
    {
        foreach (var go in World.Objects)
            if (go.ActiveInHierarchy && go.GetComponent<MessageSaveMe>() is { IsCounting: true } box)
            {
                box.ButtonSaveMeClick();
                return;
            }
    }

    private void Finish()
    {
        (steadyAllAtEnd, steadyMainAtEnd) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        steadyEndedAt = Stopwatch.GetTimestamp();
        // The last frame also saves the picture, when one is asked for: it is no frame of the run.
        if (Measured.Count > 0 && Measured[^1] == HostFrame()) Measured.RemoveAt(Measured.Count - 1);
        finished = true;
        Measure(false);
        MeasuringEnds?.Invoke();
        Done?.Invoke();
    }

    private PageMainGame? FindPage()
    {
        foreach (var go in World.Objects)
            if (go.ActiveInHierarchy && go.GetComponent<PageMainGame>() is { } page) return page;
        return null;
    }
}
