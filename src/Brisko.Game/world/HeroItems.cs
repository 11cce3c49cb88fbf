using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>
/// The one place where a taken pickup calls into the hero, the camera and the main screen. Counting kinds (coins,
/// keys, stock items) are counted here. Starting power-ups, the balloon and the bonus road is the hero's item start,
/// which is not part of the game yet: until it is, those pickups are taken (effect, sound, gone) and start nothing.
/// </summary>
static class HeroItems
{
    public static void Run(GameObject hero, TypeItems kind, float x)
    {
        PickupRewards.Apply(kind);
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
