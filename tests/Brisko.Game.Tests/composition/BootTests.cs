/*
 * Runs the start of the game and a few small screen components in a headless host, moving time on
 * by frames instead of waiting. The boot tests go through GameScenes.Boot and then step the host
 * until the loading scene has registered its resources or handed over to the main scene. The
 * others build just the objects one component needs and set the static Modules fields it works
 * with, so those fields must be filled before the component acts.
 */
using Brisko.Game.Composition;
using Brisko.Game.Content;
using Brisko.Game.Core;
using Brisko.Game.Presentation;
using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Tests;

public class BootTests : SavedGameFixture
{
    [Fact]
    public void TheLoadingSceneLoadsTheGameRegistersItsResourcesAndMovesOn()
    {
        int gameScenesBuilt = 0;
        // Registers a builder that only counts, so the test ends at the hand-over and can tell a
        // scene built once from one built twice.
        host.World.Scenes.Register(GameScenes.mainGame, _ => gameScenesBuilt++);
        // Starts without an override, so the language index 7 below comes from the --lang
        // argument, territory and encoding suffix included.
        DeviceLanguage.overrideLanguage = null;

        GameScenes.Boot(host.World, ["--lang", "ja_JP.UTF-8"]);
        Assert.Equal(1, Modules.totalUseGame);
        Assert.Equal(7, Modules.indexLanguage);
        Assert.NotNull(Modules.listResources);
        Label wait = host.World.Find("TextWaitMoment")!.GetComponent<Label>()!;

        host.Frame();
        // After one frame the waiting text is already translated, yet the main scene must not
        // exist, because the course pool still needs further steps.
        Assert.Equal(0, gameScenesBuilt);
        Assert.Equal("少々お待ちください...", wait.Text);
        Assert.Equal(LanguageFonts.cjkFont, wait.Font);
        // The loading screen builds the course pool (one segment per physics step) before it moves on.
        Assert.True(host.RunUntil(() => gameScenesBuilt > 0, 60 * 10));

        Assert.Equal(1, gameScenesBuilt);
        Assert.True(Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!.IsBuilt);
        Assert.Equal(GameScenes.mainGame, host.World.Scenes.ActiveScene);
        Assert.False(Modules.listResources!.IsDestroyed);
        // Destroyed players are left out of the count, so this also shows that the sound players
        // outlive the change of scene.
        Assert.Equal(GameScenes.soundEffectPlayers, Modules.audioSource.Count(p => !p.IsDestroyed));
        Assert.NotNull(Modules.audioPoNear);
        Assert.Same(GameSounds.StoreClips["audioBackgrond"], Modules.audioBackgrond);
        Assert.Equal(11, AllLanguages.listIconLang.Count);
        // The pictures shown where a rival has none yet and on the head start and booster buttons.
        Assert.Same(InterfaceIcons.Avatar, Modules.iconAvatarNull);
        Assert.Same(InterfaceIcons.HeadStart, Modules.iconHeadStart);
        Assert.Same(InterfaceIcons.ScoreBooster, Modules.iconScoreBooster);
        Assert.Equal(LanguageFonts.fontB, AllLanguages.listFontLangB);
    }

    [Fact]
    public async Task PicturesPaintedWhileTheWindowOpensAreTheOnesTheLoadingSceneRegisters()
    {
        // The worker gets there on its own: nothing on this thread has to take part in the painting.
        var flags = await LoadingPictures.PaintInBackground().WaitAsync(TimeSpan.FromSeconds(30));

        GameScenes.Boot(host.World, []);
        host.Frame();

        // Compares in order, so each language icon must carry the flag painted for its position.
        Assert.Equal(flags, AllLanguages.listIconLang.Select(s => s.Texture!));
        // Handed over once: the next loading scene paints its own flags, the same pictures.
        var again = LoadingPictures.Take();
        Assert.NotSame(flags[0], again[0]);
        Assert.Equal(flags.Select(t => t.Rgba), again.Select(t => t.Rgba));
    }

    [Fact]
    public void TheLoadingLabelCountsDotsUpToThreeAndStartsAgain()
    {
        Modules.indexLanguage = 1;
        var label = new GameObject("loading", host.World).AddComponent<Label>();
        var loading = label.GameObject.AddComponent<TextLoading>();
        host.Frame();
        loading.CallStart();
        var seen = new List<string>();
        // Sampling one second apart shows a cycle of four: one, two, three and no dots, then one
        // again.
        host.Seconds(0.3f);
        seen.Add(label.Text);
        for (int i = 0; i < 4; i++)
        {
            host.Seconds(1f);
            seen.Add(label.Text);
        }
        Assert.Equal(["Загрузка.", "Загрузка..", "Загрузка...", "Загрузка", "Загрузка."], seen);

        // Starting again cancels the pending update and begins with one dot.
        loading.CallStart();
        host.Seconds(0.3f);
        Assert.Equal("Загрузка.", label.Text);

        // A page can wait for the service a long while: its dots tick without making garbage.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The whole cycle of texts was already shown above, so first-use costs fall outside the
        // measured stretch.
        host.Seconds(4f);
        // The counter covers this thread alone, and expecting exactly zero means that stepping the
        // host's frames may not allocate either.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void ThePoolShowsOnlyWhileTheMainObjectIsActive()
    {
        var pool = new GameObject("pool", host.World);
        pool.SetActive(false);
        Modules.poolTerrains = pool;
        var main = new GameObject("main", host.World);
        // Switched off before the component is added, so the first check shows that adding it to
        // an inactive object leaves the pool hidden.
        main.SetActive(false);
        main.AddComponent<CheckActiveMain>();
        Assert.False(pool.ActiveSelf);
        main.SetActive(true);
        Assert.True(pool.ActiveSelf);
        main.SetActive(false);
        Assert.False(pool.ActiveSelf);
    }

    [Fact]
    public void BannersPlayTheirSoundEachTimeTheyShow()
    {
        var player = new GameObject("players", host.World).AddComponent<AudioSource>();
        Modules.audioSource = [player];
        Modules.audioBonusText = new AudioClip("banner", new float[4410]);
        var banner = new GameObject("banner", host.World);
        // Hidden first, so that the later SetActive(true) is what starts the sound, not the adding
        // of the component.
        banner.SetActive(false);
        banner.AddComponent<PlayAudioOnEnable>();
        banner.SetActive(true);
        Assert.True(player.IsPlaying);
        Assert.Same(Modules.audioBonusText, player.Clip);
    }

    [Fact]
    public void TheDebugOverlayAddsTheFrameRateAndKeepsItsLastLines()
    {
        var label = new GameObject("debug", host.World).AddComponent<Label>();
        var debug = label.GameObject.AddComponent<DebugController>();
        host.Frame();
        Assert.Same(label, Modules.textDebug);

        host.PressKey(Key.F3);
        Assert.True(debug.checkFPS);
        // Just over a second leaves room for one reading; the pattern allows a single FPS line
        // after the empty start.
        host.Seconds(1.05f);
        Assert.Matches(@"^\nFPS:\d+$", label.Text);

        // Stops new readings from adding lines, so only the trimming acts on the text below.
        debug.checkFPS = false;
        label.Text = string.Join('\n', Enumerable.Range(1, 50));
        host.Seconds(3f);
        string[] lines = label.Text.Split('\n');
        Assert.Equal(30, lines.Length);
        Assert.Contains("50", lines);
        Assert.DoesNotContain("20", lines);
    }
}
