using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// Runs a world with no window: the same frame loop as the desktop app, minus drawing, at a fixed frame time and as
/// fast as the machine allows. Tests and benchmarks script touches and keys through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int? randomSeed = 1, float frameSeconds = 1f / 60f)
    {
        World = new World(randomSeed);
        World.Current = World;
        FrameSeconds = frameSeconds;
    }

    public World World { get; }

    public float FrameSeconds { get; set; }

    public InputState Input => World.Input;

    public void Frame() => World.Step(FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until this much real (unscaled) time has passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Presses a key for one frame and releases it.</summary>
    public void PressKey(Key key)
    {
        Input.ReportKey(key, true);
        Frame();
        Input.ReportKey(key, false);
        Frame();
    }

    public void HoldKey(Key key, bool down) => Input.ReportKey(key, down);

    /// <summary>A finger down at one point, moved in steps to another, and lifted; y grows upwards.</summary>
    public void Swipe(Vector2 from, Vector2 to, int moveFrames = 4, int fingerId = 0)
    {
        Input.ReportTouch(fingerId, true, from);
        Frame();
        for (int i = 1; i <= moveFrames; i++)
        {
            Input.ReportTouch(fingerId, true, Vector2.Lerp(from, to, i / (float)moveFrames));
            Frame();
        }
        Input.ReportTouch(fingerId, false, to);
        Frame();
    }

    /// <summary>A finger down for one frame and lifted.</summary>
    public void Tap(Vector2 at, int fingerId = 0)
    {
        Input.ReportTouch(fingerId, true, at);
        Frame();
        Input.ReportTouch(fingerId, false, at);
        Frame();
    }

    public void TouchDown(Vector2 at, int fingerId = 0) => Input.ReportTouch(fingerId, true, at);

    public void TouchUp(Vector2 at, int fingerId = 0) => Input.ReportTouch(fingerId, false, at);
}
