/*
 * Build puts two audio sources and this component on one object; the theme loops by itself, while
 * Update counts down and replays the chime.
 */
using Brisko.Game.Content;
using Brisko.Platform;

namespace Brisko.Desktop.Demo;

/// <summary>The demo's sound: the game's theme and its coin chime, climbing in pitch.</summary>
internal sealed class DemoSounds : Component
{
    private AudioSource? chime;
    private float untilNext = 1f;
    private int streak;

    public static void Build(World world)
    {
        var go = new GameObject("Demo Sounds", world);
        var music = go.AddComponent<AudioSource>();
        music.Clip = Brisko.Game.Content.MusicLoops.Theme();
        music.Loop = true;
        music.Volume = 0.6f;
        var demo = go.AddComponent<DemoSounds>();
        demo.chime = go.AddComponent<AudioSource>();
        demo.chime.Clip = Brisko.Game.Content.GameSounds.Coin;
        music.PlayOnEnable = true;
        music.Play();
    }

    protected override void Update()
    {
        untilNext -= World.Time.DeltaTime;
        // Without Build, chime stays null and nothing plays.
        if (untilNext > 0 || chime is null) return;
        untilNext = 0.8f;
        // Steps through 0 to 5, so pitches run 0.79, 0.83, 0.87, 0.91, 0.95, then drop to 0.75.
        streak = (streak + 1) % 6;
        chime.Pitch = 0.75f + 0.04f * streak;
        chime.Play();
    }
}
