using Brisko.Game.Content;
using Brisko.Game.Presentation;
using Brisko.Platform;

namespace Brisko.Game.Composition;

/// <summary>
/// The pictures the loading scene hands its resource holder (the power-up, reward, goal, shop and no-avatar icons, the language flags)
/// are painted pixel by pixel on the processor, a good part of that scene's build. A host may have them painted on a
/// worker thread while its window opens (<see cref="PaintInBackground"/>); the loading scene waits for that painting
/// before it touches any of them, so the icons' caches are never filled from two threads at once. Without it the
/// scene paints them itself, as headless hosts do.
/// </summary>
public static class LoadingPictures
{
    static Task<List<Texture2D>>? painting;

    /// <summary>Starts painting on a worker thread, once, before the loading scene is built; gives that painting.</summary>
    public static Task<List<Texture2D>> PaintInBackground() => painting ??= Task.Run(Paint);

    /// <summary>
    /// The language flags in column order, with every icon of the loading scene painted: the worker's, waited for, or
    /// painted now on this thread when no painting was started.
    /// </summary>
    internal static List<Texture2D> Take()
    {
        var started = painting;
        painting = null;
        return started is null ? Paint() : started.GetAwaiter().GetResult();
    }

    static List<Texture2D> Paint()
    {
        // Reading an icon paints it into its cache.
        IReadOnlyList<Sprite>[] icons =
        [
            InterfaceIcons.PowerUps, BonusRoadPanels.RewardIcons(), GoalPickupModels.Icons,
            [InterfaceIcons.HeadStart, InterfaceIcons.ScoreBooster, InterfaceIcons.Avatar],
        ];
        GC.KeepAlive(icons);
        return LanguageFlags.DrawAll();
    }
}
