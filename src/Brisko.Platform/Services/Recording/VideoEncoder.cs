using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brisko.Platform;

/// <summary>
/// One recording being encoded: an ffmpeg child process reading raw frames on its standard input, fed by a thread of
/// its own from a small pool of frame buffers (<see cref="VideoFramePool"/>). The game only rents a free buffer, fills it and hands it over; when
/// none is free (the encoder fell behind) it skips the picture, so the game never waits on the encoder.
/// </summary>
public sealed class VideoEncoder
{
    readonly VideoFramePool free;
    readonly ConcurrentQueue<VideoFrame> queued = new();
    // Counts the frames queued and the end asked for; the feeding thread sleeps on it between pictures.
    readonly object signal = new();
    int signals;
    readonly ProcessStartInfo start;
    readonly Task<bool> finished;
    readonly Queue<string> lastErrors = new();
    volatile bool ending;

    /// <param name="ffmpeg">The ffmpeg program.</param>
    /// <param name="codecArguments">How to encode (the codec and its options), before the output file.</param>
    /// <param name="output">The video file written.</param>
    /// <param name="frames">The buffers, at the video's size.</param>
    public VideoEncoder(string ffmpeg, IReadOnlyList<string> codecArguments, string output, VideoFramePool frames,
        int framesPerSecond)
    {
        free = frames;
        int width = Width = frames.Width;
        int height = Height = frames.Height;
        Output = output;
        start = new ProcessStartInfo(ffmpeg)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        // An argument list, never a command line: nothing here is read by a shell.
        foreach (var argument in (string[])["-hide_banner", "-nostdin", "-loglevel", "error", "-f", "rawvideo",
                     "-pix_fmt", "rgba", "-video_size", $"{width}x{height}", "-framerate",
                     framesPerSecond.ToString(System.Globalization.CultureInfo.InvariantCulture), "-i", "pipe:0",
                     // The pictures come bottom row first.
                     "-vf", "vflip"])
            start.ArgumentList.Add(argument);
        foreach (var argument in codecArguments) start.ArgumentList.Add(argument);
        foreach (var argument in (string[])["-movflags", "+faststart", "-y", output]) start.ArgumentList.Add(argument);
        finished = Task.Factory.StartNew(Feed, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public int Width { get; }

    public int Height { get; }

    public string Output { get; }

    /// <summary>Pictures skipped because every buffer was still waiting for the encoder.</summary>
    public int Skipped { get; private set; }

    /// <summary>Video frames handed over (repeats counted).</summary>
    public int FramesSubmitted { get; private set; }

    /// <summary>Buffers free for the next picture.</summary>
    public int FreeFrames => free.FreeCount;

    /// <summary>Ends true once ffmpeg has written the whole video, false when it failed.</summary>
    public Task<bool> Finished => finished;

    /// <summary>A free buffer to draw the next picture into, or null (counted as skipped) when none is free.</summary>
    public VideoFrame? Rent()
    {
        var frame = ending ? null : free.TryRent();
        if (frame == null) Skipped++;
        return frame;
    }

    /// <summary>Hands a rented buffer, filled, to the encoder, to fill <paramref name="repeat"/> frames of the video.</summary>
    public void Submit(VideoFrame frame, int repeat = 1)
    {
        frame.Repeat = Math.Max(1, repeat);
        FramesSubmitted += frame.Repeat;
        queued.Enqueue(frame);
        Signal();
    }

    /// <summary>Gives back a rented buffer that was not filled.</summary>
    public void Return(VideoFrame frame) => free.Return(frame);

    /// <summary>No more pictures: the encoder writes what it has and closes the video (see <see cref="Finished"/>).</summary>
    public void Finish()
    {
        if (ending) return;
        ending = true;
        Signal();
    }

    bool Feed()
    {
        Process? process = null;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("ffmpeg did not start");
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += (_, line) => KeepError(line.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var input = process.StandardInput.BaseStream;
            bool writing = true;
            while (true)
            {
                AwaitSignal();
                if (queued.TryDequeue(out var frame))
                {
                    try
                    {
                        for (int i = 0; i < frame.Repeat && writing; i++) input.Write(frame.Pixels, 0, frame.Pixels.Length);
                    }
                    catch (IOException e)
                    {
                        // ffmpeg has gone; the rest of the pictures only go back to the pool.
                        KeepError(e.Message);
                        writing = false;
                    }
                    free.Return(frame);
                    continue;
                }
                if (ending) break;
            }
            try
            {
                input.Close();
            }
            catch (IOException e)
            {
                KeepError(e.Message);
            }
            process.WaitForExit();
            bool ok = process.ExitCode == 0 && File.Exists(Output);
            if (!ok) Log.Warning($"the recording could not be encoded (ffmpeg exit {process.ExitCode}): {LastErrors()}");
            return ok;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"the recording could not be encoded: {e.Message}");
            return false;
        }
        finally
        {
            process?.Dispose();
        }
    }

    void Signal()
    {
        lock (signal)
        {
            signals++;
            Monitor.Pulse(signal);
        }
    }

    void AwaitSignal()
    {
        lock (signal)
        {
            while (signals == 0) Monitor.Wait(signal);
            signals--;
        }
    }

    void KeepError(string? line)
    {
        if (string.IsNullOrWhiteSpace(line)) return;
        lock (lastErrors)
        {
            lastErrors.Enqueue(line);
            while (lastErrors.Count > 5) lastErrors.Dequeue();
        }
    }

    string LastErrors()
    {
        lock (lastErrors) return string.Join(" | ", lastErrors);
    }
}
