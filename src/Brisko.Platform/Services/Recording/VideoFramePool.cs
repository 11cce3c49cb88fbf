using System.Collections.Concurrent;

namespace Brisko.Platform;

/// <summary>
/// The frame buffers of recordings at one size, made once and shared by every recording at that size, so starting a
/// new recording after each crash creates none. The game takes from it; the encoders' threads give back.
/// </summary>
public sealed class VideoFramePool
{
    readonly ConcurrentQueue<VideoFrame> free = new();

    /// <param name="count">Buffers in flight: enough to ride out the encoder's hiccups, few enough to stay small.</param>
    public VideoFramePool(int width, int height, int count = 8)
    {
        Width = width;
        Height = height;
        for (int i = 0; i < count; i++) free.Enqueue(new VideoFrame(width, height));
    }

    public int Width { get; }

    public int Height { get; }

    public int FreeCount => free.Count;

    public VideoFrame? TryRent() => free.TryDequeue(out var frame) ? frame : null;

    public void Return(VideoFrame frame) => free.Enqueue(frame);
}
