using Brisko.Game.Core;
using Brisko.Game.Progression;
using Brisko.Platform;

namespace Brisko.Game.Online;

/// <summary>
/// Shows one result page on its own a second after the game scene starts, with the numbers of a sample run, so the
/// pages can be looked at without playing: "--result-page highscore", "--result-page box" (opened a second and a half later) or
/// "--result-page leaderboard". The save is a throwaway one in memory, so a preview never touches the player's.
/// </summary>
public sealed class ResultPagePreview : Component
{
    public const string commandLineOption = "--result-page";
    /// <summary>The social screens, which the game's composition shows on this preview's throwaway service.</summary>
    public static readonly string[] SocialKinds = ["friends", "login", "share", "invite"];

    public static readonly string[] pages = ["highscore", "box", "leaderboard", .. SocialKinds];

    /// <summary>Shows one of <see cref="SocialKinds"/>; set by the game's composition.</summary>
    public static Action<World, string>? showSocial;

    /// <summary>The page asked for on the command line, or null.</summary>
    public static string? requested;

    /// <summary>
    /// The service the preview talks to was started for it alone and is thrown away with it. Any other service is
    /// the players' own: the preview reads its rankings but posts no made-up score to it.
    /// </summary>
    public static bool serviceIsThrowaway;

    const float showAfterSeconds = 1f;
    const float openBoxAfterSeconds = 1.5f;

    /// <summary>Whether the command line asks for a preview (read before the game takes its options).</summary>
    public static bool IsAskedFor(IReadOnlyList<string> args) =>
        args.Any(a => a == commandLineOption || a.StartsWith(commandLineOption + "=", StringComparison.Ordinal));

    /// <summary>Takes the option off the command line; the rest is returned for the game's other options.</summary>
    public static string[] ReadCommandLine(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            string? value = args[i] == commandLineOption && i + 1 < args.Count ? args[++i]
                : args[i].StartsWith(commandLineOption + "=", StringComparison.Ordinal) ? args[i][(commandLineOption.Length + 1)..]
                : null;
            if (value == null) rest.Add(args[i]);
            else if (pages.Contains(value)) requested = value;
            else Log.Warning($"{commandLineOption} takes one of {string.Join(", ", pages)}, not \"{value}\"");
        }
        if (requested != null)
            Engine.Storage.UseMemory(serviceIsThrowaway || !ServiceSettings.AnyConfigured ? Storage.HeadlessDeviceId : ScorePost.noDevice);
        return [.. rest];
    }

    /// <summary>Adds the preview to a game scene when one was asked for.</summary>
    public static void AddTo(World world)
    {
        if (requested != null) new GameObject("ResultPagePreview", world).AddComponent<ResultPagePreview>();
    }

    protected override void Start() => Invoke(nameof(Show), showAfterSeconds);

    void Show()
    {
        if (SocialKinds.Contains(requested) && showSocial != null)
        {
            showSocial(World, requested!);
            return;
        }
        (Modules.totalScore, Modules.totalCoin, Modules.totalKey) = (4821, 12600, 14);
        (Modules.scorePlayer, Modules.coinPlayer) = (4821, 356);
        Modules.statusGame = StatusGame.over;
        Modules.showScorePlay = true;
        Modules.containMainGame?.SetActive(false);
        switch (requested)
        {
            case "highscore":
                Modules.containHighScore?.SetActive(true);
                ResultPages.PageOn<PageHighScore>(Modules.containHighScore)?.CallStart();
                break;
            case "box":
                Modules.totalMysteryBox = 2;
                Modules.containOpenBox?.SetActive(true);
                var box = ResultPages.PageOn<PageOpenMysteryBox>(Modules.containOpenBox);
                box?.CallStart();
                Invoke(nameof(OpenBox), openBoxAfterSeconds);
                break;
            default:
                StartRoutine(OpenLeaderboardWithAdvert());
                break;
        }
    }

    /// <summary>The leaderboard once a rewarded video has loaded (or a few seconds have passed), so it offers the doubling.</summary>
    System.Collections.IEnumerator OpenLeaderboardWithAdvert()
    {
        for (float waited = 0; waited < 5f && ADSController.IsAvailable && ADSController.Instance?.IsRewardedVideoReady() != true; waited += 0.1f)
            yield return Wait.Seconds(0.1f);
        ResultPages.OpenLeaderboard();
    }

    void OpenBox() => ResultPages.PageOn<PageOpenMysteryBox>(Modules.containOpenBox)?.TapScene();
}
