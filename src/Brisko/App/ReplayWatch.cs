using System.Globalization;
using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Platform;
using Brisko.Protocol;
using Raylib_cs;

namespace Brisko.Desktop.App;

/// <summary>
/// Watching a recorded run in the real renderer: the game boots to its menu on the recording's saved values, then
/// the run plays from its recording, frame by frame with the recorded frame times and commands, while the bar at the
/// bottom pauses it (Space), doubles its speed (F) and closes the window (Escape). Nothing the viewer does reaches the
/// run, and the saved game is never opened.
/// </summary>
internal sealed class ReplayWatch(RunRecording recording) : IFrameDriver
{
    const int barHeight = 96;
    RunReplay? replay;
    bool paused;
    int speed = 1;
    bool quit;

    public bool FeedsInput => false;

    public bool Finished => quit;

    /// <summary>Where the bar's three buttons are this frame.</summary>
    Rectangle pauseButton, speedButton, quitButton;

    public void Step(World world, float frameSeconds)
    {
        ReadControls();
        if (replay == null)
        {
            // The boot and the menu run on the window's own time until a run can be tapped.
            world.Step(frameSeconds);
            if (!HeadlessReplay.MenuReady()) return;
            replay = new RunReplay(recording);
            Modules.runReplay = replay;
            PageMainGame.Current!.RequestRunStart();
            return;
        }
        if (paused) return;
        for (int i = 0; i < speed && !replay.Finished; i++)
        {
            float step = replay.NextFrameSeconds;
            replay.Advance();
            world.Step(step);
        }
    }

    void ReadControls()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.P)) paused = !paused;
        if (Raylib.IsKeyPressed(KeyboardKey.F) || Raylib.IsKeyPressed(KeyboardKey.Right)) speed = speed == 1 ? 2 : 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsKeyPressed(KeyboardKey.Q)) quit = true;
        if (!Raylib.IsMouseButtonPressed(MouseButton.Left)) return;
        var at = Raylib.GetMousePosition();
        if (Raylib.CheckCollisionPointRec(at, pauseButton)) paused = !paused;
        else if (Raylib.CheckCollisionPointRec(at, speedButton)) speed = speed == 1 ? 2 : 1;
        else if (Raylib.CheckCollisionPointRec(at, quitButton)) quit = true;
    }

    public void DrawOverlay(int width, int height)
    {
        int top = height - barHeight;
        Raylib.DrawRectangle(0, top, width, barHeight, new Raylib_cs.Color(12, 16, 28, 255));
        float played = replay == null ? 0f : Seconds(replay.Frame + 1);
        string status = replay == null ? "REPLAY  loading" : replay.Finished ? "REPLAY  over" : paused ? "REPLAY  paused" : speed == 2 ? "REPLAY  2x" : "REPLAY";
        string clock = $"{Clock(played)} / {Clock(Seconds(recording.FrameCount))}   score {recording.Claim.Score.ToString(CultureInfo.InvariantCulture)}";
        Raylib.DrawText(status, 16, top + 12, 22, new Raylib_cs.Color(255, 214, 64, 255));
        Raylib.DrawText(clock, width - 16 - Raylib.MeasureText(clock, 20), top + 14, 20, Raylib_cs.Color.RayWhite);
        // The played part of the run as a thin line along the top of the bar.
        float share = recording.FrameCount == 0 ? 0f : Math.Clamp((replay?.Frame + 1 ?? 0) / (float)recording.FrameCount, 0f, 1f);
        Raylib.DrawRectangle(0, top, (int)(width * share), 4, new Raylib_cs.Color(255, 214, 64, 255));

        // The three buttons share the second line.
        float gap = 10, buttonWidth = (width - 2 * 16 - 2 * gap) / 3f, y = top + 46;
        pauseButton = new Rectangle(16, y, buttonWidth, 38);
        speedButton = new Rectangle(16 + buttonWidth + gap, y, buttonWidth, 38);
        quitButton = new Rectangle(16 + 2 * (buttonWidth + gap), y, buttonWidth, 38);
        Button(pauseButton, paused ? "PLAY (Space)" : "PAUSE (Space)");
        Button(speedButton, speed == 2 ? "1x (F)" : "2x (F)");
        Button(quitButton, "QUIT (Esc)");
    }

    static void Button(Rectangle area, string text)
    {
        Raylib.DrawRectangleRounded(area, 0.3f, 6, new Raylib_cs.Color(58, 110, 220, 255));
        int size = 16;
        int textWidth = Raylib.MeasureText(text, size);
        Raylib.DrawText(text, (int)(area.X + (area.Width - textWidth) / 2), (int)(area.Y + (area.Height - size) / 2), size,
            Raylib_cs.Color.RayWhite);
    }

    float Seconds(int frames)
    {
        double total = 0;
        for (int i = 0; i < frames && i < recording.FrameCount; i++) total += recording.FrameSeconds[i];
        return (float)total;
    }

    static string Clock(float seconds)
    {
        int whole = (int)seconds;
        return $"{(whole / 60).ToString(CultureInfo.InvariantCulture)}:{(whole % 60).ToString("00", CultureInfo.InvariantCulture)}";
    }
}
