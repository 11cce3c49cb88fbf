using System.Diagnostics;
using System.Runtime.InteropServices;
using Brisko.Platform;
using Raylib_cs;

namespace Brisko.Desktop.Rendering;

/// <summary>
/// Hands the recorder the window's frames: when it asks for one, the finished frame is scaled down on the graphics
/// card into a small render target (a framebuffer blit) and only that is read back, straight into the recorder's
/// pooled buffer, so a frame costs a small read and allocates nothing. Reading the whole window would cost far more.
/// </summary>
internal sealed unsafe partial class ScreenFrames : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const uint ColorBufferBit = 0x4000;
    private const int Linear = 0x2601, Rgba = 0x1908, UnsignedByte = 0x1401;

    private readonly FfmpegScreenRecorder recorder;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> blit;
    private readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> readPixels;
    private RenderTexture2D target;

    private ScreenFrames(FfmpegScreenRecorder recorder, nint blitFunction, nint readFunction)
    {
        this.recorder = recorder;
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)blitFunction;
        readPixels = (delegate* unmanaged<int, int, int, int, int, int, void*, void>)readFunction;
    }

    /// <summary>The frame source for this window, or null (with one log line) when this OpenGL cannot give one.</summary>
    public static ScreenFrames? For(FfmpegScreenRecorder recorder)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryGetExport(gl, "glReadPixels", out var read))
        {
            Log.Info("recording is off: the window's frames cannot be read back here");
            return null;
        }
        var blit = GetProcAddress("glBlitFramebuffer");
        if (blit == 0)
        {
            Log.Info("recording is off: this OpenGL has no framebuffer blit");
            return null;
        }
        return new ScreenFrames(recorder, blit, read);
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddress(string name);

    /// <summary>Time spent in <see cref="Capture"/> and frames read, for --profile.</summary>
    public long CaptureTicks { get; private set; }

    public int Captured { get; private set; }

    /// <summary>Call once the frame is drawn and before it is presented.</summary>
    public void Capture(int screenWidth, int screenHeight)
    {
        recorder.ScreenSize = (screenWidth, screenHeight);
        var frame = recorder.NextFrame(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
        if (frame == null) return;
        long started = Stopwatch.GetTimestamp();
        if (target.Id == 0 || target.Texture.Width != frame.Width || target.Texture.Height != frame.Height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(frame.Width, frame.Height);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        blit(0, 0, screenWidth, screenHeight, 0, 0, frame.Width, frame.Height, ColorBufferBit, Linear);
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        fixed (byte* pixels = frame.Pixels) readPixels(0, 0, frame.Width, frame.Height, Rgba, UnsignedByte, pixels);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        recorder.Submit(frame);
        CaptureTicks += Stopwatch.GetTimestamp() - started;
        Captured++;
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
