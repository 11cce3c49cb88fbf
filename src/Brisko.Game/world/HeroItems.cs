using Brisko.Platform;

namespace Brisko.Game;

/// <summary>
/// The calls a taken pickup makes into the hero, the camera and the main screen. Counting kinds are counted here;
/// power-ups, the balloon and the bonus road are started by the hero.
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
