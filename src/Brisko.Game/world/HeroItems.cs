using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The one place where a taken pickup calls into the hero, the camera and the main screen. The hero applies what it
/// takes (it counts the counting kinds and starts the power-ups); a runner that takes no items only has the
/// counting kinds counted.
/// </summary>
static class HeroItems
{
    public static void Run(GameObject hero, TypeItems kind, float x)
    {
        var taker = hero.GetComponent<IPowerUpHero>();
        if (taker != null) taker.RunFunctionItem(kind, x, false);
        else PickupRewards.Apply(kind);
    }

    /// <summary>The hero remembers the letter it took and its place in the word, for the challenge.</summary>
    public static void RememberLetter(GameObject hero, string letter, int index)
    {
        hero.GetComponent<IHeroOnCourse>()?.RememberLetter(letter, index);
    }

    public static void AllowHoverbike(bool allow) => Modules.SetAllowHoverbike(allow);

    public static void CameraFollow(GameObject? point, float followTime)
    {
        var camera = CameraController.Current;
        if (camera == null || point == null) return;
        camera.SetObjectFollow(point);
        camera.timeFollow = followTime;
    }

    public static void CameraFollowHero()
    {
        var camera = CameraController.Current;
        if (camera == null) return;
        camera.SetObjectFollow(Modules.mainCharacter);
        camera.ResetTimeFollow();
    }
}
