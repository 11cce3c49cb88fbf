using System.Numerics;
using Brisko.Game.Content;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The game's start for every host: the loading scene with its data loader and resource holder, then the
/// game scene. The game scene itself is registered by the main screen.
/// </summary>
public static class GameScenes
{
    public const string loading = "Loading";
    public const string mainGame = "MainGame";

    /// <summary>Enough players for a coin, a swipe and a crash to overlap without cutting each other off.</summary>
    public const int soundEffectPlayers = 8;

    /// <summary>Reads the game's own command-line options, registers the loading scene and loads it now.</summary>
    public static void Boot(World world, IReadOnlyList<string> gameArgs)
    {
        DeviceLanguage.ReadCommandLine(ScreenPreview.ReadCommandLine(ResultPagePreview.ReadCommandLine(gameArgs)));
        world.Scenes.Register(loading, BuildLoading);
        world.Scenes.LoadNow(loading);
    }

    /// <summary>Asks for the game scene at the end of this frame.</summary>
    public static void LoadMainGame() => Engine.Scenes.Load(mainGame);

    public static void BuildLoading(World world)
    {
        // Before anything below reads an icon: a worker may still be painting them.
        var flags = LoadingPictures.Take();
        // The holder outlives the loading scene: its sound players and the rival loader on it serve the game scene.
        var resources = new GameObject("ListResources", world);
        resources.MarkSurvivesSceneLoad();

        // The loader first, so the saved game (and with it the language) is in before the holder starts.
        var loaderObject = new GameObject("LoadDataGame", world);
        loaderObject.SetActive(false);
        loaderObject.AddComponent<LoadDataGame>().listResources = resources;
        loaderObject.SetActive(true);

        var holder = resources.AddComponent<ListResourcesGame>();
        resources.AddComponent<FacebookController>();
        resources.AddComponent<LoadListEnemy>();
        resources.AddComponent<GetCountryPlayer>();
        var players = new GameObject("SoundEffects", world, resources.Transform);
        for (int i = 0; i < soundEffectPlayers; i++) holder.audioSource.Add(players.AddComponent<AudioSource>());
        foreach (var (field, clip) in GameSounds.StoreClips) holder.audioClips[field] = clip;
        holder.listIconItem = [.. InterfaceIcons.PowerUps];
        holder.listIconBonus = BonusRoadPanels.RewardIcons();
        holder.iconHeadStart = InterfaceIcons.HeadStart;
        holder.iconScoreBooster = InterfaceIcons.ScoreBooster;
        // A rival's picture shows this until his own has come (or when it never does).
        holder.iconAvatarNull = InterfaceIcons.Avatar;
        // The goal pickups' templates stay switched off; the course borrows copies of them.
        var goalTemplates = new GameObject("GoalTemplates", world, resources.Transform);
        goalTemplates.SetActive(false);
        holder.listMissions = GoalPickupModels.MissionKinds(goalTemplates.Transform);
        holder.listChallenge = GoalPickupModels.Letters(goalTemplates.Transform);
        holder.listIconLang = flags.Select(Sprite.FromTexture).ToList();
        holder.listFontLangA = [.. LanguageFonts.fontA];
        holder.listFontLangB = [.. LanguageFonts.fontB];
        holder.textWaitMoment = WaitLine(world);

        // The loading screen builds the course pool one segment per physics step, then loads the game scene.
        CourseLoadingScreen.AddTo(world);
    }

    private static Label WaitLine(World world)
    {
        var canvasObject = new GameObject("LoadingCanvas", world);
        canvasObject.Layer = Layers.UI;
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<UiRect>();
        var lineObject = new GameObject("TextWaitMoment", world, canvasObject.Transform) { Layer = Layers.UI };
        var rect = lineObject.AddComponent<UiRect>();
        rect.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(900, 120));
        var label = lineObject.AddComponent<Label>();
        label.FontSize = 56;
        label.Alignment = TextAlignment.MiddleCenter;
        label.Color = Color.White;
        return label;
    }
}
