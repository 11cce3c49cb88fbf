using System.Diagnostics;

namespace Brisko.Platform;

/// <summary>
/// The desktop's recorder: the window's frames, read back small and at a steady rate by the backend
/// (<see cref="NextFrame"/>), are encoded by an ffmpeg child process into the game's recordings folder. Every
/// recording replaces the last one; sharing copies the last one, with its tags, into the user's videos folder, and
/// playing opens it in the desktop's video player. ffmpeg only ever runs on threads of its own.
/// </summary>
public sealed class FfmpegScreenRecorder : IScreenRecorder, IDisposable
{
    /// <summary>The video's rate: every other frame of a 60 fps game.</summary>
    public const int FramesPerSecond = 30;

    /// <summary>The longer side of the video; the window is scaled down to it, keeping its shape.</summary>
    public const int LongSide = 540;

    readonly string ffmpeg;
    readonly string recordingsFolder;
    readonly Func<string?> videosFolder;
    readonly MainThreadQueue mainThread;
    readonly Links links;
    readonly Dictionary<string, string> metadata = [];
    readonly Task<string[]?> codec;
    Action<bool>? readyListener;
    Action<SharedVideo>? uploadListener;
    VideoEncoder? encoder;
    VideoFramePool? frames;
    Texture2D? thumbnailTarget;
    VideoFrame? thumbnailFrame;
    bool thumbnailWanted;
    bool thumbnailAtEnd;
    double recordedSeconds;
    double lastClock = double.NaN;
    int recordings;
    int shares;
    volatile string? lastRecording;

    public FfmpegScreenRecorder(string ffmpeg, string recordingsFolder, Func<string?> videosFolder,
        MainThreadQueue mainThread, Links links)
    {
        this.ffmpeg = ffmpeg;
        this.recordingsFolder = recordingsFolder;
        this.videosFolder = videosFolder;
        this.mainThread = mainThread;
        this.links = links;
        codec = Task.Run(() =>
        {
            RemoveUnfinished();
            return ChooseCodec();
        });
        codec.ContinueWith(t => mainThread.Post(() => TellReady(t.Result != null)), TaskScheduler.Default);
    }

    /// <summary>The recorder of this machine, or null (with one log line) when ffmpeg is not installed.</summary>
    public static FfmpegScreenRecorder? ForThisMachine(string recordingsFolder, MainThreadQueue mainThread, Links links)
    {
        var program = ProgramOnPath("ffmpeg");
        if (program == null)
        {
            Log.Info("recording is off: ffmpeg is not installed");
            return null;
        }
        return new FfmpegScreenRecorder(program, recordingsFolder, VideosFolder.Current, mainThread, links);
    }

    /// <summary>The full path of a program found on PATH, or null.</summary>
    public static string? ProgramOnPath(string name)
    {
        var file = OperatingSystem.IsWindows() ? name + ".exe" : name;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var path = Path.Combine(folder, file);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>The video size for a window: its shape kept, the longer side at most <see cref="LongSide"/>, both even.</summary>
    public static (int Width, int Height) VideoSize(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(2, windowWidth);
        windowHeight = Math.Max(2, windowHeight);
        double scale = Math.Min(1.0, LongSide / (double)Math.Max(windowWidth, windowHeight));
        static int Even(double v) => Math.Max(2, (int)Math.Round(v / 2) * 2);
        return (Even(windowWidth * scale), Even(windowHeight * scale));
    }

    /// <summary>The window's size in pixels, which the next recording takes its shape from.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    /// <summary>The recording being written, for the backend and the tests; null when none.</summary>
    public VideoEncoder? Encoder => encoder;

    /// <summary>The last finished recording, once ffmpeg has closed it.</summary>
    public string? LastRecording => lastRecording;

    /// <summary>Ends with the last recording finished (or failed): for the tests and for quitting.</summary>
    public Task Finishing { get; private set; } = Task.CompletedTask;

    public bool IsRecording => encoder != null;

    public bool IsPaused { get; private set; }

    public void Listen(Action<bool> readyForRecording, Action<SharedVideo> uploadCompleted)
    {
        readyListener = readyForRecording;
        uploadListener = uploadCompleted;
        if (codec.IsCompleted) TellReady(codec.Result != null);
    }

    void TellReady(bool ready)
    {
        var listener = readyListener;
        readyListener = null;
        listener?.Invoke(ready);
    }

    public void StartRecording()
    {
        if (encoder != null || codec is not { IsCompletedSuccessfully: true, Result: { } codecArguments }) return;
        Directory.CreateDirectory(recordingsFolder);
        var (width, height) = VideoSize(ScreenSize.Width, ScreenSize.Height);
        recordings++;
        var output = Path.Combine(recordingsFolder, $"recording-{Environment.ProcessId}-{recordings}.mp4");
        if (frames is not { } pool || pool.Width != width || pool.Height != height) frames = pool = new VideoFramePool(width, height);
        encoder = new VideoEncoder(ffmpeg, codecArguments, output, pool, FramesPerSecond);
        IsPaused = false;
        recordedSeconds = 0;
        lastClock = double.NaN;
        Log.Info($"recording {width}x{height} at {FramesPerSecond} fps");
    }

    public void PauseRecording() => IsPaused = encoder != null;

    public void ResumeRecording() => IsPaused = false;

    public void StopRecording()
    {
        if (encoder is not { } stopping) return;
        encoder = null;
        var thumbnail = thumbnailAtEnd ? thumbnailTarget : null;
        thumbnailAtEnd = false;
        IsPaused = false;
        stopping.Finish();
        var last = Path.Combine(recordingsFolder, "last.mp4");
        // After the recording before, so a quick stop, start and stop cannot leave the older video as the last one.
        Finishing = Task.WhenAll(Finishing, stopping.Finished).ContinueWith(_ =>
        {
            try
            {
                if (!stopping.Finished.Result)
                {
                    File.Delete(stopping.Output);
                    return;
                }
                File.Move(stopping.Output, last, overwrite: true);
                lastRecording = last;
                if (thumbnail != null && LastPicture(last, thumbnail.Width, thumbnail.Height) is { } picture)
                    mainThread.Post(() =>
                    {
                        picture.CopyTo(thumbnail.Rgba, 0);
                        thumbnail.Version++;
                    });
                Log.Info($"recording saved: {stopping.FramesSubmitted} frames, {stopping.Skipped} pictures skipped");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"the recording could not be kept: {e.Message}");
            }
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Asks for the screen's picture of this moment (<paramref name="clockSeconds"/>, a steady clock): a buffer to read
    /// the frame back into, at the video's size, or null when no picture is due. Call <see cref="Submit"/> with it.
    /// </summary>
    public VideoFrame? NextFrame(double clockSeconds)
    {
        double step = double.IsNaN(lastClock) ? 0 : clockSeconds - lastClock;
        lastClock = clockSeconds;
        if (encoder is { } current && !IsPaused)
        {
            // A stall (a window dragged, a breakpoint) is not filled with copies of one picture.
            recordedSeconds += Math.Clamp(step, 0, 0.25);
            if (Due(current) > 0 && current.Rent() is { } rented) return rented;
        }
        if (!thumbnailWanted) return null;
        var (width, height) = encoder is { } e ? (e.Width, e.Height) : VideoSize(ScreenSize.Width, ScreenSize.Height);
        if (thumbnailFrame is not { } spare || spare.Width != width || spare.Height != height)
            thumbnailFrame = spare = new VideoFrame(width, height);
        return spare;
    }

    // A hair over, so a clock that adds up to a whole frame in steps counts it.
    int Due(VideoEncoder current) => (int)(recordedSeconds * FramesPerSecond + 1e-6) - current.FramesSubmitted;

    /// <summary>The picture asked for by <see cref="NextFrame"/>, filled.</summary>
    public void Submit(VideoFrame frame)
    {
        if (thumbnailWanted)
        {
            thumbnailWanted = false;
            WriteThumbnail(frame);
        }
        if (frame == thumbnailFrame) return;
        if (encoder is { } current && frame.Width == current.Width && frame.Height == current.Height)
            current.Submit(frame, Math.Max(1, Due(current)));
    }

    /// <summary>
    /// While recording, the thumbnail is the recording's last picture, read from the video once it is closed (so a
    /// recording stopped by a return to the menu shows the run, not the menu); otherwise the next frame's.
    /// </summary>
    public void TakeThumbnail()
    {
        if (thumbnailTarget == null) return;
        if (encoder != null) thumbnailAtEnd = true;
        else thumbnailWanted = true;
    }

    public void SetThumbnail(Texture2D target) => thumbnailTarget = target;

    /// <summary>
    /// Scales the picture (bottom row first) into the thumbnail (top row first), nearest pixel, its middle cut to the
    /// thumbnail's shape.
    /// </summary>
    void WriteThumbnail(VideoFrame frame)
    {
        if (thumbnailTarget is not { } target) return;
        var to = target.Rgba;
        var from = frame.Pixels;
        // The part of the picture with the thumbnail's shape.
        double scale = Math.Min(frame.Width / (double)target.Width, frame.Height / (double)target.Height);
        double left = (frame.Width - target.Width * scale) / 2, top = (frame.Height - target.Height * scale) / 2;
        for (int y = 0; y < target.Height; y++)
        {
            int sourceY = frame.Height - 1 - Math.Min(frame.Height - 1, (int)(top + (y + 0.5) * scale));
            for (int x = 0; x < target.Width; x++)
            {
                int sourceX = Math.Min(frame.Width - 1, (int)(left + (x + 0.5) * scale));
                int s = (sourceY * frame.Width + sourceX) * 4, d = (y * target.Width + x) * 4;
                to[d] = from[s];
                to[d + 1] = from[s + 1];
                to[d + 2] = from[s + 2];
                to[d + 3] = 255;
            }
        }
        target.Version++;
    }

    public void PlayLastRecording()
    {
        if (lastRecording is not { } path || !File.Exists(path))
        {
            Log.Info("there is no recording to play");
            return;
        }
        links.Open(new Uri(path).AbsoluteUri);
    }

    public void SetMetadata(string key, string value)
    {
        // Keys become ffmpeg's "-metadata key=value"; only plain names, so a key can never carry a second one.
        if (key.Length == 0 || !key.All(c => char.IsAsciiLetterOrDigit(c) || c == '_'))
            throw new ArgumentException($"not a tag name: \"{key}\"", nameof(key));
        metadata[key] = value;
    }

    public void ShowShareDialog()
    {
        int id = ++shares;
        var tags = metadata.ToArray();
        var source = lastRecording;
        // The video may still be closing when the player shares it at once.
        var pending = Finishing;
        Task.Run(async () =>
        {
            await pending.ConfigureAwait(false);
            var result = Share(id, source ?? lastRecording, tags);
            mainThread.Post(() => uploadListener?.Invoke(result));
        });
    }

    SharedVideo Share(int id, string? source, KeyValuePair<string, string>[] tags)
    {
        if (source == null || !File.Exists(source)) return new SharedVideo(id, null, "nothing has been recorded");
        var folder = videosFolder();
        if (folder == null) return new SharedVideo(id, null, "there is no videos folder");
        try
        {
            Directory.CreateDirectory(folder);
            var target = VideosFolder.NewFile(folder, DateTime.Now);
            var start = Start("-i", source, "-map", "0", "-c", "copy", "-movflags", "+faststart+use_metadata_tags");
            foreach (var (key, value) in tags)
            {
                start.ArgumentList.Add("-metadata");
                start.ArgumentList.Add($"{key}={value}");
            }
            start.ArgumentList.Add("-n");
            start.ArgumentList.Add(target);
            var (exitCode, _, errors) = RunToEnd(start);
            if (exitCode != 0 || !File.Exists(target))
                return new SharedVideo(id, null, $"ffmpeg exit {exitCode}: {errors.Trim()}");
            Log.Info($"video shared to {target}");
            return new SharedVideo(id, target, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception
                                      or InvalidOperationException)
        {
            return new SharedVideo(id, null, e.Message);
        }
    }

    /// <summary>The video's last picture, its middle cut to the shape asked for, as RGBA rows from the top; null when ffmpeg fails.</summary>
    byte[]? LastPicture(string video, int width, int height)
    {
        try
        {
            return LastPictureOf(video, width, height);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"no thumbnail from the recording: {e.Message}");
            return null;
        }
    }

    byte[]? LastPictureOf(string video, int width, int height)
    {
        var size = $"{width}:{height}";
        var start = Start("-sseof", "-0.1", "-i", video, "-vf", $"scale={size}:force_original_aspect_ratio=increase,crop={size}",
            "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1");
        using var process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        using var pictures = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(pictures);
        process.WaitForExit();
        errors.Wait();
        int frameBytes = width * height * 4;
        if (process.ExitCode != 0 || pictures.Length < frameBytes)
        {
            Log.Warning($"no thumbnail from the recording: {errors.Result.Trim()}");
            return null;
        }
        // Decoding from a little before the end gives a few pictures; the last one is the end.
        var last = new byte[frameBytes];
        Array.Copy(pictures.GetBuffer(), (pictures.Length / frameBytes - 1) * frameBytes, last, 0, frameBytes);
        return last;
    }

    /// <summary>Runs ffmpeg to its end, reading both its outputs at once so neither pipe fills and stalls it.</summary>
    static (int ExitCode, string Output, string Errors) RunToEnd(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
        process.StandardInput.Close();
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, errors.Result);
    }

    /// <summary>An ffmpeg run with these arguments after the quiet ones, its three streams redirected.</summary>
    ProcessStartInfo Start(params string[] arguments)
    {
        var start = new ProcessStartInfo(ffmpeg)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in (string[])["-hide_banner", "-nostdin", "-loglevel", "error"]) start.ArgumentList.Add(argument);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    /// <summary>
    /// Videos an earlier session was still writing when it ended (killed, crashed) can never be played. A game still
    /// running (a second window on the same data folder) keeps its own.
    /// </summary>
    void RemoveUnfinished()
    {
        try
        {
            if (!Directory.Exists(recordingsFolder)) return;
            foreach (var file in Directory.EnumerateFiles(recordingsFolder, "recording-*-*.mp4"))
            {
                var writer = Path.GetFileName(file).Split('-')[1];
                if (int.TryParse(writer, System.Globalization.CultureInfo.InvariantCulture, out int pid) && IsRunning(pid)) continue;
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"unfinished recordings not removed: {e.Message}");
        }
    }

    static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The codec arguments for the best encoder this ffmpeg has, or null when it has none or does not run.</summary>
    string[]? ChooseCodec()
    {
        try
        {
            var (exitCode, encoders, _) = RunToEnd(Start("-encoders"));
            string[]? chosen = HasEncoder(encoders, "libx264")
                ? ["-c:v", "libx264", "-preset", "veryfast", "-crf", "26", "-pix_fmt", "yuv420p"]
                : HasEncoder(encoders, "mpeg4") ? ["-c:v", "mpeg4", "-q:v", "5", "-pix_fmt", "yuv420p"]
                : null;
            if (exitCode != 0 || chosen == null)
            {
                Log.Info("recording is off: this ffmpeg has no H.264 or MPEG-4 encoder");
                return null;
            }
            return chosen;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info($"recording is off: ffmpeg does not run ({e.Message})");
            return null;
        }
    }

    static bool HasEncoder(string list, string name) =>
        list.Split('\n').Any(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var flags, var encoder, ..]
                                     && flags.StartsWith('V') && encoder == name);

    /// <summary>Closes a recording in progress, waiting a little for ffmpeg so the video is whole.</summary>
    public void Dispose()
    {
        StopRecording();
        if (!Finishing.Wait(TimeSpan.FromSeconds(3))) Log.Warning("the last recording was still being written at the end");
    }
}
