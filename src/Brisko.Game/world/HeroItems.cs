using Brisko.Platform;

namespace Brisko.Game;

/// <summary>
/// The one place where a taken pickup calls into the hero, the camera and the main screen. Counting kinds are
/// counted here; power-ups, the balloon and the bonus road are started by the hero. A call whose receiver is not
/// part of the game yet (the hero's item start, the camera's follow, the hoverbike permission) is left out until it is.
/// </summary>
static class HeroItems
{
    public static void Run(GameObject hero, TypeItems kind, float x)
    {
        PickupRewards.Apply(kind);
    }

    public static void RememberLetter(GameObject hero, string letter, int index)
    {
    }

    public static void AllowHoverbike(bool allow)
    {
    }

    public static void CameraFollow(GameObject? point, float followTime)
    {
    }

    public static void CameraFollowHero()
    {
    }
}
