using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>
/// How the pages after a run find each other: every page other than the main screen keeps its page component on
/// its container's child "MainCamera". Opening a page switches its container on and starts it; the main screen
/// comes back through its own reset.
/// </summary>
public static class ResultPages
{
    public const string pageCameraName = "MainCamera";

    /// <summary>The device back key, or the pad's B button, went down this frame.</summary>
    public static bool BackPressed(InputState input) => input.BackPressed || input.GetKeyDown(Key.GamepadB);

    /// <summary>
    /// The back key went down this frame, and is answered here: it is taken from the frame, so the screen that shows
    /// next (the menu, where the back key opens the settings) does not act on the same press.
    /// </summary>
    public static bool TakeBack(InputState input)
    {
        if (!BackPressed(input)) return false;
        input.TakeKeyDown(Key.Escape);
        input.TakeKeyDown(Key.GamepadB);
        return true;
    }

    /// <summary>The page component of a container, or null when the container or the component is missing.</summary>
    public static T? PageOn<T>(GameObject? container) where T : class =>
        container == null ? null : Modules.GetChildGameObject(container, pageCameraName)?.GetComponent<T>();

    /// <summary>Opens the leaderboard page; false when the scene has none.</summary>
    public static bool OpenLeaderboard()
    {
        if (Modules.containAchievement == null) return false;
        Modules.containAchievement.SetActive(true);
        PageOn<IResultPage>(Modules.containAchievement)?.CallStart();
        return true;
    }

    /// <summary>True when the game has a shop page to go to.</summary>
    public static bool ShopExists => PageOn<IResultPage>(Modules.containShopItem) != null;

    /// <summary>Opens the shop page; false when the game has none.</summary>
    public static bool OpenShop()
    {
        var shop = PageOn<IResultPage>(Modules.containShopItem);
        if (shop == null) return false;
        Modules.containShopItem!.SetActive(true);
        shop.CallStart();
        return true;
    }

    /// <summary>
    /// A menu page's play button: off to the main screen, which starts a run at once, reset first when the game is
    /// over (after a run, or after a purchase there that changed what the run is built from).
    /// </summary>
    public static void PlayFrom(GameObject? page)
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay, false);
        Modules.autoTapPlay = true;
        Modules.containMainGame?.SetActive(true);
        page?.SetActive(false);
        var main = IMainScreen.Current;
        if (main == null || main.IsDestroyed) return;
        if (Modules.statusGame == StatusGame.over) main.ResetGame();
        else main.CheckTapNow();
    }

    /// <summary>
    /// Shows the main screen again in place of <paramref name="page"/> and resets it for the next run; with
    /// <paramref name="play"/> the reset starts that run at once.
    /// </summary>
    public static void BackToMainScreen(GameObject? page, bool play)
    {
        if (play) Modules.autoTapPlay = true;
        Modules.containMainGame?.SetActive(true);
        page?.SetActive(false);
        // The main screen of this page's world: another world's screen (a scene since unloaded) is not reset.
        if (IMainScreen.Current is { IsDestroyed: false } main && (page == null || main.World == page.World))
            main.ResetGame();
    }
}
