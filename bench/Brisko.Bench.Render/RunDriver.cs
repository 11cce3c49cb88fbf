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
/// would start them, so their timers, models and flights are part of the load. The frames of running, after a warm-up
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

    /// <summary>The same for the second half of the measured frames, when what a run first shows has been drawn once.</summary>
    public long SecondHalfMainThreadBytes { get; private set; }

    private long allocatedAtLastUpdate;

    /// <summary>Frames out of running after which the run counts as over (no revive came).</summary>
    public const int GiveUpFrames = 1500;

    /// <summary>Measured running frames between two power-ups.</summary>
    public const int PowerUpEvery = 300;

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
            if (Measured.Count > MeasuredFrames / 2) SecondHalfMainThreadBytes += allocated - allocatedAtLastUpdate;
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
        if (Measured.Count >= MeasuredFrames) Finish();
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
