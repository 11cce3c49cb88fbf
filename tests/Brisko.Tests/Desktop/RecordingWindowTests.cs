/*
 * Records the game's window from a child process and inspects the finished video with external
 * tools. The test waits for a log line saying that recording has begun, lets three seconds pass,
 * asks the process to stop, and only then opens the file. ffprobe supplies the size, duration and
 * frame count, and ffmpeg extracts one picture for colour checks. It is skipped when either tool
 * or an X server is missing.
 */
using System.Diagnostics;
using System.Text.Json;
using Brisko.Platform;

namespace Brisko.Tests.Desktop;

/// <summary>
/// The real app records its window: a run recorded for three seconds, the game then stopped by the system, leaves a
/// video in the data folder that ffprobe reads as three seconds at the window's shape made small, and a picture from
/// its middle shows the game rather than an empty frame.
/// </summary>
public class RecordingWindowTests
{
    [SkippableFact]
    public void Three_seconds_of_a_run_come_back_from_ffprobe_as_a_video_of_the_window_made_small()
    {
        var ffmpeg = FfmpegScreenRecorder.ProgramOnPath("ffmpeg");
        var ffprobe = FfmpegScreenRecorder.ProgramOnPath("ffprobe");
        Skip.If(ffmpeg is null || ffprobe is null, "ffmpeg and ffprobe are not installed (apt-get install ffmpeg; .ci/run does this)");
        using var display = VirtualDisplay.TryStart(out var whyNot);
        Skip.If(display is null, $"no X server could be started: {whyNot}");
        using var data = new TempFolder("recording-window");

        // The 420x700 window is scaled to a height of 540: 420 * 540 / 700 = 324, which keeps the
        // 3:5 shape.
        var (width, height) = FfmpegScreenRecorder.VideoSize(420, 700);
        Assert.Equal((324, 540), (width, height));
        // Start is used instead of Run because the test has to act while the game is still
        // running.
        using var game = AppProcess.Start(["--open", "recording", "--size", "420x700", "--lang", "en", "--offline"],
            new Dictionary<string, string?> { ["DISPLAY"] = display!.Name, ["BRISKO_DATA_DIR"] = data.Path });
        var recording = new TaskCompletionSource();
        var log = new System.Text.StringBuilder();
        // Called from the readers of both output streams, which may run at the same time, hence
        // the lock around the log. A null line marks the end of a stream, and TrySetResult
        // tolerates a repeated message.
        void Read(string? line)
        {
            if (line is null) return;
            lock (log) log.AppendLine(line);
            if (line.Contains($"recording {width}x{height} at 30 fps", StringComparison.Ordinal)) recording.TrySetResult();
        }
        game.ErrorDataReceived += (_, e) => Read(e.Data);
        game.OutputDataReceived += (_, e) => Read(e.Data);
        // Reading starts after the handlers are attached, so no line is missed. Both streams are
        // drained, because a full pipe would block the game.
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        try
        {
            Assert.True(recording.Task.Wait(TimeSpan.FromSeconds(90)), $"the run was never recorded: {log}");
            // The clock starts at the log line, not at launch, so loading time does not count
            // towards the video's length.
            Thread.Sleep(3000);
            Assert.Equal(0, StopRequest.Send(game.Id));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game kept running after SIGTERM");
            // Exit code 0 shows that the game ended by its own path after the signal, which the
            // video needs in order to be finished properly.
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // Reached with the game still running only when a check above failed; it keeps the
            // process from outliving the test.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }

        var video = Path.Combine(data.Path, "recordings", "last.mp4");
        Assert.True(File.Exists(video), $"no video: {log}");
        var stream = JsonDocument.Parse(Run(ffprobe!, "-v", "error", "-select_streams", "v:0", "-show_entries",
            "stream=codec_type,width,height,duration,nb_frames", "-of", "json", video)).RootElement.GetProperty("streams")[0];
        Assert.Equal("video", stream.GetProperty("codec_type").GetString());
        Assert.Equal((width, height), (stream.GetProperty("width").GetInt32(), stream.GetProperty("height").GetInt32()));
        // ffprobe writes the duration as a JSON string with a decimal point, so it is parsed
        // independently of the machine's culture.
        double seconds = double.Parse(stream.GetProperty("duration").GetString()!, System.Globalization.CultureInfo.InvariantCulture);
        // The three seconds waited, and the time the signal took to end the frame loop.
        Assert.InRange(seconds, 2.8, 4.0);
        // At 30 frames a second, 3.2 s should hold 96 frames, and one more or less is accepted.
        Assert.InRange(int.Parse(stream.GetProperty("nb_frames").GetString()!, System.Globalization.CultureInfo.InvariantCulture),
            (int)(seconds * 30) - 1, (int)(seconds * 30) + 1);

        var middle = data.File("middle.png");
        Run(ffmpeg!, "-v", "error", "-ss", "1.5", "-i", video, "-frames:v", "1", "-update", "1", "-y", middle);
        var picture = new Screenshot(middle);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColours() > 200, "the recorded picture is nearly blank");
        // Sky at the top and the track below: the picture is the right way up.
        static bool Sky((int R, int G, int B) p) => p.B > 200 && p.B > p.R + 20;
        // An upside-down picture would fail both checks, with the sky in the lower band.
        Assert.InRange(picture.Share(0.3, 0.1, 0.7, 0.2, Sky), 0.3, 1.0);
        Assert.InRange(picture.Share(0.3, 0.8, 0.7, 0.9, Sky), 0.0, 0.05);
    }

    /// <summary>
    /// Runs a tool to its end and returns its standard output, failing the test with the tool's
    /// error text on a non-zero exit code.
    /// </summary>
    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Errors are read in the background while output is read to its end; reading one after the
        // other could deadlock once the unread pipe filled up.
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{Path.GetFileName(program)} failed: {errors.Result}");
        return output;
    }
}
