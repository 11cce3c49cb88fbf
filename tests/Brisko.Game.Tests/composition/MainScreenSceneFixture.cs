using System.Numerics;
using Brisko.Game.Composition;
using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.Tests;

/// <summary>
/// The game scene built as the app builds it, run headless on a 1080 x 1920 screen, with sound players whose clips
/// the tests can read back and a pause box standing where the hero's pause box goes.
/// </summary>
public abstract class MainScreenSceneFixture : StaticStateFixture
{
    protected readonly HeadlessHost host = new();
    protected readonly List<AudioSource> players = new();
    protected PageMainGame page = null!;

    protected MainScreenSceneFixture()
    {
        var speakers = new GameObject("Speakers", host.World);
        speakers.MarkSurvivesSceneLoad();
        for (int i = 0; i < 6; i++) players.Add(speakers.AddComponent<AudioSource>());
        Modules.audioSource = players;
        Modules.audioTapPlay = Clip("tap");
        Modules.audioPoStart = Clip("siren");
        Modules.audioButton = Clip("button");
        Modules.audioSurprise = Clip("surprise");
    }

    static AudioClip Clip(string name) => new(name, new float[44100]);

    /// <summary>Builds the scene; the main screen resets on its first frame.</summary>
    protected void LoadScene(Action<PageMainGame>? beforeStart = null)
    {
        MainGameScene.Register(host.World.Scenes);
        host.World.Scenes.LoadNow(MainGameScene.Name);
        page = PageMainGame.Current!;
        beforeStart?.Invoke(page);
        host.Frame();
    }

    /// <summary>A box that opens like a dialog, standing in for a page this build does not have yet.</summary>
    protected GameObject Box(string name)
    {
        var box = new GameObject(name, host.World);
        DialogAnimation.AddTo(box, DialogAnimation.CreateController(name));
        box.SetActive(false);
        return box;
    }

    /// <summary>The sounds that started since the players were last cleared, in the order they were given.</summary>
    protected List<string> SoundsPlayed() =>
        players.Where(p => p.IsPlaying && p.Clip != null).Select(p => p.Clip!.Name).ToList();

    protected void StopSounds()
    {
        foreach (var p in players) p.Stop();
    }

    /// <summary>Taps the middle of the menu and runs until the run has begun.</summary>
    protected void TapAndStartRun()
    {
        host.Tap(new Vector2(540, 960));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the run did not start");
    }
}
