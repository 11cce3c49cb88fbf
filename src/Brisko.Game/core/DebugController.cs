using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>
/// An optional overlay for testers: with <see cref="checkFPS"/> on it adds the frame rate every second, and it
/// keeps only its last lines so it never grows without bound. F3 switches the frame rate on and off.
/// </summary>
public sealed class DebugController : Component
{
    private const int keptLines = 30;
    private const float trimSeconds = 3f;

    public bool checkFPS;
    public Label? text;

    private int frames;
    private float frameSeconds;
    private float sinceTrim;

    protected override void Start()
    {
        text ??= GetComponent<Label>();
        Modules.textDebug = text;
    }

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.F3)) checkFPS = !checkFPS;

        // Real time, so a frozen (paused) game still shows how fast it draws.
        float delta = World.Time.UnscaledDeltaTime;
        frames++;
        frameSeconds += delta;
        sinceTrim += delta;

        if (frameSeconds >= 1f)
        {
            if (checkFPS && text != null) text.Text += "\nFPS:" + MathF.Round(frames / frameSeconds);
            frames = 0;
            frameSeconds = 0;
        }
        if (sinceTrim >= trimSeconds)
        {
            sinceTrim = 0;
            if (text != null) text.Text = LastLines(text.Text, keptLines);
        }
    }

    internal static string LastLines(string value, int count)
    {
        string[] lines = value.Split('\n');
        return lines.Length <= count ? value : string.Join('\n', lines[^count..]);
    }
}
