using System.Diagnostics;
using System.Text.Json;

namespace Brisko.Platform.Tests;

/// <summary>
/// The desktop recorder with the real ffmpeg, fed pictures as the window would feed them, on a clock the test moves:
/// three seconds recorded around a paused second come back from ffprobe as a three-second video of the window's shape
/// made small; the thumbnail is the picture of the moment; a share lands in the videos folder with its tags; playing
/// opens the last recording. Skipped only where ffmpeg is not installed (.ci/run installs it).
/// </summary>
public sealed class ScreenRecorderTests : IDisposable
{
    readonly TempFolder folder = new("recorder");
    readonly World world = new();
    readonly List<Uri> opened = [];
    readonly string? ffmpeg = FfmpegScreenRecorder.ProgramOnPath("ffmpeg");
    readonly string? ffprobe = FfmpegScreenRecorder.ProgramOnPath("ffprobe");

    sealed class KeptLinks(List<Uri> opened) : ILinkOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }

    public void Dispose() => folder.Dispose();

    string Videos => folder.File("Videos");

    FfmpegScreenRecorder ReadyRecorder(List<SharedVideo> shares)
    {
        Skip.If(ffmpeg == null || ffprobe == null, "ffmpeg and ffprobe are not installed (apt-get install ffmpeg; .ci/run does this)");
        world.Links.Opener = new KeptLinks(opened);
        var recorder = new FfmpegScreenRecorder(ffmpeg!, folder.File("recordings"), () => Videos, world.MainThread, world.Links);
        bool? ready = null;
        recorder.Listen(answer => ready = answer, shares.Add);
        Assert.True(RealTime.WaitUntil(() =>
        {
            world.Step(1 / 60f);
            return ready != null;
        }, 20f), "ffmpeg never said whether it can encode");
        Assert.True(ready);
        return recorder;
    }

    /// <summary>
    /// One frame of a 60 fps window: the picture asked for, if any, painted in one colour and handed back. The test's
    /// clock runs faster than ffmpeg encodes, so it waits for a free buffer as a real frame's time would.
    /// </summary>
    static void WindowFrame(FfmpegScreenRecorder recorder, ref double clock, byte r, byte g, byte b)
    {
        if (recorder.Encoder is { } encoder) Assert.True(RealTime.WaitUntil(() => encoder.FreeFrames > 0, 10f), "ffmpeg stopped taking frames");
        clock += 1 / 60.0;
        if (recorder.NextFrame(clock) is not { } frame) return;
        for (int i = 0; i < frame.Pixels.Length; i += 4)
        {
            frame.Pixels[i] = r;
            frame.Pixels[i + 1] = g;
            frame.Pixels[i + 2] = b;
            frame.Pixels[i + 3] = 255;
        }
        recorder.Submit(frame);
    }

    JsonElement Probe(string video)
    {
        var start = new ProcessStartInfo(ffprobe!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-v", "error", "-show_entries", "stream=codec_type,width,height,nb_frames,duration:format_tags",
                     "-of", "json", video])
            start.ArgumentList.Add(a);
        using var probe = Process.Start(start)!;
        string json = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        Assert.Equal(0, probe.ExitCode);
        return JsonDocument.Parse(json).RootElement;
    }

    [SkippableFact]
    public void Three_seconds_around_a_pause_come_back_from_ffprobe_as_a_small_video_that_shares_with_its_tags()
    {
        var shares = new List<SharedVideo>();
        var recorder = ReadyRecorder(shares);
        var thumbnail = new Texture2D("thumb", 18, 32, new byte[18 * 32 * 4]);
        recorder.SetThumbnail(thumbnail);
        recorder.ScreenSize = (1280, 720);
        Assert.Equal((540, 304), FfmpegScreenRecorder.VideoSize(1280, 720));

        double clock = 100;
        recorder.StartRecording();
        // The first picture starts the clock: 91 frames of the window make 1.5 s.
        for (int f = 0; f < 91; f++) WindowFrame(recorder, ref clock, 200, 30, 30);
        recorder.PauseRecording();
        Assert.True(recorder.IsPaused);
        // A paused second is left out of the video.
        for (int f = 0; f < 60; f++) WindowFrame(recorder, ref clock, 0, 255, 0);
        recorder.ResumeRecording();
        for (int f = 0; f < 89; f++) WindowFrame(recorder, ref clock, 30, 30, 200);
        WindowFrame(recorder, ref clock, 30, 30, 200);
        Assert.Equal(0, recorder.Encoder!.Skipped);
        // Asked for while recording, the thumbnail is the recording's last picture, once the video is closed.
        recorder.TakeThumbnail();
        recorder.StopRecording();
        Assert.False(recorder.IsRecording);
        Assert.True(recorder.Finishing.Wait(TimeSpan.FromSeconds(30)), "ffmpeg did not close the video");
        world.Step(1 / 60f);
        Assert.Equal(1, thumbnail.Version);
        // Blue, give or take what the video's colour coding does to it.
        Assert.All(thumbnail.Rgba.Chunk(4), px => Assert.True(Math.Abs(px[0] - 30) < 16 && Math.Abs(px[2] - 200) < 16 && px[3] == 255,
            $"({px[0]}, {px[1]}, {px[2]}, {px[3]})"));

        var stream = Probe(recorder.LastRecording!).GetProperty("streams")[0];
        Assert.Equal("video", stream.GetProperty("codec_type").GetString());
        Assert.Equal((540, 304), (stream.GetProperty("width").GetInt32(), stream.GetProperty("height").GetInt32()));
        Assert.Equal("90", stream.GetProperty("nb_frames").GetString());
        Assert.InRange(double.Parse(stream.GetProperty("duration").GetString()!, System.Globalization.CultureInfo.InvariantCulture),
            2.95, 3.05);

        // The tags come from the game; a value with spaces and an equals sign stays one value.
        recorder.SetMetadata("name", "Brisko = run");
        recorder.SetMetadata("score", "1234");
        Assert.Throws<ArgumentException>(() => recorder.SetMetadata("name=x -y", "1"));
        recorder.ShowShareDialog();
        Assert.True(RealTime.WaitUntil(() =>
        {
            world.Step(1 / 60f);
            return shares.Count == 1;
        }, 30f), "the share never ended");
        var shared = shares[0];
        Assert.Null(shared.Problem);
        Assert.Equal(Videos, Path.GetDirectoryName(shared.SavedTo));
        var tags = Probe(shared.SavedTo!).GetProperty("format").GetProperty("tags");
        Assert.Equal(("Brisko = run", "1234"), (tags.GetProperty("name").GetString(), tags.GetProperty("score").GetString()));

        recorder.PlayLastRecording();
        Assert.Equal([new Uri(recorder.LastRecording!)], opened);
        recorder.Dispose();
    }

    [SkippableFact]
    public void With_nothing_recorded_a_share_says_so_and_play_opens_nothing_and_unfinished_videos_of_ended_games_go()
    {
        // A video left by a game that ended while writing it goes; one a running game writes stays.
        using var ended = Process.Start(new ProcessStartInfo("true"))!;
        ended.WaitForExit();
        Directory.CreateDirectory(folder.File("recordings"));
        string left = folder.File($"recordings/recording-{ended.Id}-1.mp4");
        string running = folder.File($"recordings/recording-{Environment.ProcessId}-1.mp4");
        File.WriteAllText(left, "half a video");
        File.WriteAllText(running, "a video being written");
        var shares = new List<SharedVideo>();
        var recorder = ReadyRecorder(shares);
        Assert.False(File.Exists(left));
        Assert.True(File.Exists(running));
        recorder.ShowShareDialog();
        Assert.True(RealTime.WaitUntil(() =>
        {
            world.Step(1 / 60f);
            return shares.Count == 1;
        }, 30f));
        Assert.Equal(new SharedVideo(1, null, "nothing has been recorded"), shares[0]);
        recorder.PlayLastRecording();
        Assert.Empty(opened);
        Assert.False(Directory.Exists(Videos));
        recorder.Dispose();
    }
}
