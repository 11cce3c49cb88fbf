using Brisko.Game.Core;
using Brisko.Game.Online;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// Opens one screen of the menu a second after the game scene starts, with the keyboard focus showing, so it can be
/// looked at (and screenshotted) without clicking through: "--open settings", "languages", "controls", "shop",
/// "hero", "online", "lobby", "rate", "missions", "challenge", "run" (a run started from the menu), "freekeys" and
/// "freeboards" (the free boxes), "advert" (a rewarded advert), "interstitial", "banner" (with a native advert under
/// it) or "recording" (a run, recorded from its start where the machine can record). "--press Down,Down,Enter" then presses those keys one after another, a quarter
/// of a second apart, to reach a state inside the screen. The save is a throwaway one in memory, so a preview never
/// touches the player's.
/// </summary>
public sealed class ScreenPreview : Component
{
    public const string openOption = "--open";
    public const string pressOption = "--press";
    public static readonly string[] screens = ["settings", "languages", "controls", "shop", "hero", "online", "lobby", "rate", "missions", "challenge", "run",
        "freekeys", "freeboards", "advert", "interstitial", "banner", "recording"];

    const float showAfterSeconds = 1f;
    const float pressEverySeconds = 0.25f;

    /// <summary>The screen asked for on the command line, or null.</summary>
    public static string? requested;

    /// <summary>Keys to press once the screen is open.</summary>
    public static List<Key> presses = [];

    int nextPress;
    Key held = Key.None;
    // The presses keep to the real clock: one that pauses a run must not stop the ones meant for the pause box.
    double nextPressAt = double.PositiveInfinity;

    /// <summary>Takes the two options off the command line; the rest is returned for the game's other options.</summary>
    public static string[] ReadCommandLine(IReadOnlyList<string> args)
    {
        var rest = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            if (Value(args, ref i, openOption) is { } screen)
            {
                if (screens.Contains(screen)) requested = screen;
                else Log.Warning($"{openOption} takes one of {string.Join(", ", screens)}, not \"{screen}\"");
            }
            else if (Value(args, ref i, pressOption) is { } keys)
            {
                foreach (var name in keys.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    if (Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None) presses.Add(key);
                    else Log.Warning($"{pressOption}: no key is called \"{name}\"");
                }
            }
            else rest.Add(args[i]);
        }
        if (requested != null)
            Engine.Storage.UseMemory(ResultPagePreview.serviceIsThrowaway || !ServiceSettings.AnyConfigured
                ? Storage.HeadlessDeviceId : ScorePost.noDevice);
        return [.. rest];
    }

    static string? Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (args[i] == option && i + 1 < args.Count) return args[++i];
        return args[i].StartsWith(option + "=", StringComparison.Ordinal) ? args[i][(option.Length + 1)..] : null;
    }

    /// <summary>Adds the preview to a game scene when one was asked for.</summary>
    public static void AddTo(World world)
    {
        if (requested != null) new GameObject("ScreenPreview", world).AddComponent<ScreenPreview>();
    }

    protected override void Start() => Invoke(nameof(Show), showAfterSeconds);

    void Show()
    {
        var main = PageMainGame.Current;
        if (main == null) return;
        (Modules.totalCoin, Modules.totalKey) = (Math.Max(Modules.totalCoin, 26500), Math.Max(Modules.totalKey, 14));
        switch (requested)
        {
            case "settings":
                main.ButtonSettingClick();
                break;
            case "languages":
                main.ButtonSettingClick();
                main.mesSetting?.GetComponent<MessageSetting>()?.ButtonLanguageClick();
                break;
            case "controls":
                main.ButtonSettingClick();
                main.mesSetting?.GetComponent<MessageSetting>()?.ButtonControlsClick();
                break;
            case "shop":
                main.ButtonShopClick();
                break;
            case "hero":
                main.ButtonHeroClick();
                break;
            case "online":
                main.ButtonOnlineClick();
                break;
            case "lobby":
                main.ButtonNetworkClick();
                break;
            case "rate":
                main.ButtonRateClick();
                break;
            case "missions":
                main.ButtonMissionsClick();
                break;
            case "challenge":
                main.ButtonChallengeClick();
                break;
            case "run":
                // A player past the guided first run, whose runs carry the day's goals.
                Modules.gameGuide = GameGuide.done;
                main.ButtonTapToPlayClick();
                break;
            case "freekeys":
                main.ButtonKeyMenuClick();
                break;
            case "freeboards":
                main.ButtonSkisMenuClick();
                break;
            case "advert":
                ADSController.Instance?.RequestRewardBasedVideo(true, null, null);
                break;
            case "interstitial":
                IInterstitialAds.Current?.LoadInterstitial(true);
                break;
            case "banner":
                ADSController.Instance?.RequestBanner();
                ADSController.Instance?.RequestNativeExpressAdView(default);
                break;
            case "recording":
                main.ButtonTapToPlayClick();
                InvokeRepeating(nameof(RecordOnceRunning), 0.1f, 0.1f);
                return;
        }
        // Once the box has popped in, the focus shows where a first key would put it.
        Invoke(nameof(ShowFocus), 0.4f);
    }

    void RecordOnceRunning()
    {
        if (PageMainGame.Current is not { } main || Modules.statusGame != StatusGame.play) return;
        CancelInvoke(nameof(RecordOnceRunning));
        main.ButtonRecord();
        // Keys asked for go to the recorded run (P pauses it).
        if (presses.Count > 0) InvokeRepeating(nameof(PressNext), 1f, pressEverySeconds);
    }

    void ShowFocus()
    {
        UiSystem.Of(World).Input.Navigation.Show();
        if (presses.Count > 0) nextPressAt = World.Time.UnscaledTime + pressEverySeconds;
    }

    protected override void Update()
    {
        if (World.Time.UnscaledTime < nextPressAt) return;
        nextPressAt += pressEverySeconds;
        PressNext();
    }

    void PressNext()
    {
        if (held != Key.None)
        {
            World.Input.ReportKey(held, false);
            held = Key.None;
            return;
        }
        if (nextPress >= presses.Count)
        {
            nextPressAt = double.PositiveInfinity;
            return;
        }
        held = presses[nextPress++];
        World.Input.ReportKey(held, true);
    }
}
