using System.Diagnostics;
using Brisko.Desktop.Audio;
using Brisko.Desktop.Display;
using Brisko.Desktop.Input;
using Brisko.Desktop.Rendering;
using Brisko.Desktop.Screenshots;
using Brisko.Desktop.Text;
using Brisko.Desktop.Ui;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.App;

/// <summary>
/// The desktop window and its frame loop: input in, one world step, the scene and the interface drawn,
/// sound streams fed. F11 toggles full screen; F12 saves a screenshot into the pictures folder.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    private readonly AppOptions options;
    private readonly InputBridge input = new();
    private readonly RaylibAudioOutput audio;
    private readonly SceneRenderer renderer;
    private readonly FontSet fonts;
    private readonly UiRenderer ui;
    private readonly Stopwatch frameClock = new();
    private readonly FrameProfile? profile;
    private readonly SteadyAllocations? steady;
    private readonly FrameHitches? hitches;
    private readonly DesktopWindow window = new();
    // Made once: a lambda written into the loop would be a new delegate every frame.
    private readonly Action maskOpaqueDepth;
    private readonly bool keepFrameTimes;

    private DesktopHost(AppOptions options, Task<FontSet.Packed?> packedFonts, Task audioOpening)
    {
        this.options = options;
        if (options.Profile)
        {
            profile = new FrameProfile(warmUpFrames: 60);
            hitches = new FrameHitches();
        }
        if (options.Profile && options.Frames is { } frames) steady = new SteadyAllocations(fromFrame: frames / 2);
        audio = new RaylibAudioOutput(audioOpening);
        renderer = new SceneRenderer();
        fonts = new FontSet(packedFonts.GetAwaiter().GetResult());
        ui = new UiRenderer(renderer.Textures, fonts);
        World.TextMeasurer = new DesktopTextMeasurer(fonts.Sources);
        maskOpaqueDepth = () => ui.MaskOpaqueDepth(World);
        // Frame times are kept only for whoever reads them, with room for a long run, so keeping them creates nothing.
        keepFrameTimes = options.FrameTimesPath is not null || options.Profile;
        if (keepFrameTimes) FrameTimes = new List<double>(1 << 16);
    }

    public World World { get; } = new();

    public FontSet Fonts => fonts;

    internal SceneRenderer Renderer => renderer;

    /// <summary>Where the frame time goes, with --profile; a benchmark restarts it when the part it measures begins.</summary>
    internal FrameProfile? Profile => profile;

    /// <summary>True while the game runs (not in a menu, dialog or result page), for --profile's running-frame figures.</summary>
    public Func<bool>? Running
    {
        get => running;
        set
        {
            running = value;
            runningAllocations = value is not null && options.Profile ? new RunningAllocations(value, warmUpFrames: 1800) : null;
        }
    }

    private Func<bool>? running;
    private RunningAllocations? runningAllocations;

    /// <summary>Takes over the frames (a replay being watched, a run being recorded); null for the game as it is played.</summary>
    internal IFrameDriver? Driver { get; set; }

    /// <summary>True once the game's menu is ready for the player: the end of the start, for --profile and --until-menu.</summary>
    public Func<bool>? MenuReady { get; set; }

    /// <summary>Called once the first frame is on screen: work the start put off until then.</summary>
    public Action? AfterFirstFrame { get; set; }

    /// <summary>Ends the frame loop after the current frame, as closing the window does (a benchmark that has its figures).</summary>
    internal bool StopRequested { get; set; }

    /// <summary>A picture of the next frame is saved to this file (benchmarks and showcases ask mid-run), then cleared.</summary>
    internal string? ScreenshotRequest { get; set; }

    /// <summary>
    /// Milliseconds between the ends of successive frames (the whole loop, presenting included), with --frame-times
    /// or --profile; empty otherwise.
    /// </summary>
    public List<double> FrameTimes { get; } = [];

    /// <summary>Opens the window (or explains why it cannot) and runs until it closes.</summary>
    /// <param name="playersGame">
    /// false for the windows of recorded runs: they leave the player's come-back reminder alone and never ask where
    /// the machine is.
    /// </param>
    public static int Run(AppOptions options, Action<DesktopHost> buildScene, bool playersGame = true)
    {
        var display = XDisplayProbe.Open(null, out var problem);
        if (display is null)
        {
            Console.Error.WriteLine($"brisko: {problem}");
            return 3;
        }

        // raylib's own warnings (font glyph sizes, the missing sound card) say nothing the player can act on.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        RaylibFileHooks.Install();
        // The fonts' glyphs are rasterised while the window opens: neither needs the other.
        var packedFonts = FontSet.PackInBackground(FontFiles.Directory, FontFiles.FallbackOrder);
        // The audio device opens meanwhile as well.
        var audioOpening = RaylibAudioOutput.OpenInBackground();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = options.Size ?? (WindowSize.DefaultWidth, WindowSize.DefaultHeight);
        Raylib.InitWindow(width, height, "Brisko");
        BootTimes.Mark("window");
        // Only now, with raylib connected, may the probe hang up without letting the server reset under it.
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            RaylibAudioOutput.CloseUnused(audioOpening);
            Console.Error.WriteLine("brisko: the window could not be created (no OpenGL 3.3?)");
            return 4;
        }
        WindowIcon.Apply();
        var monitor = Raylib.GetCurrentMonitor();
        var (screenW, screenH) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (fitW, fitH) = options.Size is null ? WindowSize.Fit(screenW, screenH) : WindowSize.Cap(width, height, screenW, screenH);
        if (options.Size is not null && (fitW, fitH) != (width, height))
            Log.Warning($"--size {width}x{height} is larger than the screen ({screenW}x{screenH}); the window is {fitW}x{fitH}");
        if (fitW != width || fitH != height) Raylib.SetWindowSize(fitW, fitH);
        Raylib.SetWindowMinSize(120, 200);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The frame rate is held by the host's own pacer (see FramePacer), not by raylib's wait.
        Raylib.SetTargetFPS(0);

        try
        {
            using var host = new DesktopHost(options, packedFonts, audioOpening);
            World.Current = host.World;
            host.World.AudioOutput = host.audio;
            host.World.Window = host.window;
            host.World.Links.Opener = new SystemLinkOpener();
            host.World.Replays = new WindowReplayViewer();
            if (playersGame && SystemdTimerReminders.ForThisMachine() is { } reminders) host.World.Reminders = reminders;
            host.InstallRecorder();
            if (playersGame && GeoClueLocation.ForThisMachine() is { } location) host.World.Location = location;
            BootTimes.Mark("renderer, fonts and sound");
            try
            {
                // The sounds the scene asks for are made once its first frame is on screen (see AudioClip).
                AudioClip.HoldBackgroundWork();
                buildScene(host);
                BootTimes.Mark("scene");
                return host.Loop();
            }
            finally
            {
                AudioClip.ReleaseBackgroundWork();
                // However the loop ended, a run in progress is banked and the saves are folded into their one file.
                host.World.Quit();
                host.World.Storage.Dispose();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private FfmpegScreenRecorder? recorder;
    private ScreenFrames? screenFrames;

    /// <summary>Records the window with ffmpeg where it is installed; otherwise the game has no recording buttons.</summary>
    private void InstallRecorder()
    {
        var folder = Path.Combine(Brisko.LocalData.DataFolder.Resolve(), "recordings");
        if (FfmpegScreenRecorder.ForThisMachine(folder, World.MainThread, World.Links) is not { } machine) return;
        if (ScreenFrames.For(machine) is not { } frames)
        {
            machine.Dispose();
            return;
        }
        recorder = machine;
        screenFrames = frames;
        World.Recorder = machine;
    }

    private int Loop()
    {
        var frame = 0;
        frameClock.Start();
        if (!RunFrames(ref frame)) return 5;
        if (profile is not null)
        {
            Console.Error.WriteLine(BootTimes.Report());
            Console.Error.WriteLine(BootTimes.Moments());
            if (steady?.Report(frame) is { } steadyPlay) Console.Error.WriteLine(steadyPlay);
            if (runningAllocations is not null) Console.Error.WriteLine(runningAllocations.Report());
            Console.Error.WriteLine(hitches?.Report());
            Console.Error.WriteLine($"frame profile: {profile.Report()}  (last frame: {renderer.DrawCalls} scene draws, {ui.LastBatchCount} interface batches)");
            Console.Error.WriteLine($"frame profile: {profile.SceneReport()}");
            if (screenFrames is { Captured: > 0 } frames)
                Console.Error.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"frame profile: recording: {frames.Captured} frames read back, {frames.CaptureTicks * 1000.0 / Stopwatch.Frequency / frames.Captured:0.000} ms each"));
        }
        if (options.FrameTimesPath is { } times)
            File.WriteAllLines(times, FrameTimes.Select(t => t.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)));
        return 0;
    }

    private enum FrameOutcome { Next, Last, ScreenshotFailed }

    /// <summary>Frames until the window closes or the last is drawn; false when its picture could not be saved.</summary>
    private bool RunFrames(ref int frame)
    {
        while (!Raylib.WindowShouldClose() && !StopSignals.Requested && !StopRequested && !World.Window.QuitRequested)
        {
            var outcome = Frame(ref frame);
            if (outcome == FrameOutcome.ScreenshotFailed) return false;
            if (outcome == FrameOutcome.Last) break;
        }
        return true;
    }

    /// <summary>
    /// One frame: input, step, drawing, the swap and the pacer's wait. A method of its own, called once a frame, so
    /// the runtime recompiles it optimised on a worker after a few frames. Written inside the loop, the loop's long
    /// method was recompiled on the main thread about ten thousand frames in, a frame-long stall; the loop left in
    /// <see cref="RunFrames"/> is small enough that its own recompiling costs next to nothing.
    /// </summary>
    private FrameOutcome Frame(ref int frame)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) window.Toggle();
        window.Apply();
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        profile?.StartFrame(frame);
        steady?.AtFrame(frame);
        runningAllocations?.FrameStarts();
        hitches?.FrameStarts();
        if (Driver is { FeedsInput: false })
        {
            World.Input.ScreenWidth = width;
            World.Input.ScreenHeight = height;
        }
        else
        {
            input.Poll(World.Input, width, height);
        }
        if (Driver is { } driver) driver.Step(World, RecordableFrameTime(Raylib.GetFrameTime()));
        else World.Step(RecordableFrameTime(Raylib.GetFrameTime()));
        ApplyFramePacing();
        audio.Update();
        profile?.End(0);

        Raylib.BeginDrawing();
        ui.Prepare(World);
        profile?.End(1);
        renderer.Render(World, width, height, maskOpaqueDepth, ui.SceneCovers);
        if (profile is not null)
        {
            // Flushing here puts each phase's drawing in its own account.
            Rlgl.DrawRenderBatchActive();
            profile.End(2);
            profile.AddScene(renderer.Stats);
        }
        ui.Draw(World);
        Driver?.DrawOverlay(width, height);
        if (profile is not null)
        {
            Rlgl.DrawRenderBatchActive();
            profile.End(3);
        }
        screenFrames?.Capture(width, height);
        frame++;
        var last = (options.Frames is { } frames && frame >= frames) || StopRequested || Driver is { Finished: true };
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveScreenshot(ScreenshotFolder.NewFile(ScreenshotFolder.Current(), DateTime.Now));
        if (ScreenshotRequest is { } requested)
        {
            ScreenshotRequest = null;
            SaveScreenshot(requested);
        }
        if (last && options.ScreenshotPath is { } path && !SaveScreenshot(path)) return FrameOutcome.ScreenshotFailed;
        Raylib.EndDrawing();
        profile?.End(4);
        // After the swap, so that the time the window system takes to show the frame is part of the period
        // rather than added to it.
        pacer.Wait(options.Uncapped ? 0 : appliedFrameRate);
        profile?.End(5);
        runningAllocations?.FrameEnds();
        if (frame == 1)
        {
            BootTimes.MarkFirstFrame();
            AudioClip.ReleaseBackgroundWork();
            AfterFirstFrame?.Invoke();
        }
        if (MenuReady is { } ready && ready())
        {
            BootTimes.Mark(BootTimes.Menu);
            MenuReady = null;
            if (options.UntilMenu) last = true;
        }
        var frameMs = frameClock.Elapsed.TotalMilliseconds;
        if (keepFrameTimes) FrameTimes.Add(frameMs);
        hitches?.FrameEnds(frameMs, profile);
        frameClock.Restart();
        return last ? FrameOutcome.Last : FrameOutcome.Next;
    }

    /// <summary>
    /// The frame time the world is stepped with: at most the game's clamp of one frame (a stalled window does not
    /// make a frame no replay would take), in whole microseconds, so a recorded run's times stay compact.
    /// </summary>
    internal float RecordableFrameTime(float seconds)
    {
        float clamped = Math.Clamp(seconds, 0f, World.Time.MaximumDeltaTime);
        return (float)(Math.Round(clamped * 1e6) / 1e6);
    }

    private int appliedFrameRate = 60;
    private readonly FramePacer pacer = new();
    private bool appliedVSync;

    /// <summary>Follows the game's frame-rate and vertical-sync wishes; --uncapped (benchmarks) overrides them.</summary>
    private void ApplyFramePacing()
    {
        if (options.Uncapped) return;
        var time = World.Time;
        appliedFrameRate = time.TargetFrameRate;
        if (time.VSync != appliedVSync)
        {
            appliedVSync = time.VSync;
            if (appliedVSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    private static bool SaveScreenshot(string path)
    {
        var saved = ScreenCapture.Save(path);
        if (saved) Log.Info($"screenshot saved to {path}");
        return saved;
    }

    public void Dispose()
    {
        // A race room hears at once that this player left, rather than when its connection times out.
        World.Rooms?.Dispose();
        // A recording in progress is closed, so its video is whole.
        recorder?.Dispose();
        screenFrames?.Dispose();
        ui.Dispose();
        fonts.Dispose();
        renderer.Dispose();
        audio.Dispose();
    }
}
