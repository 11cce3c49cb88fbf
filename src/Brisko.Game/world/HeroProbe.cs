using Brisko.Game.Core;
using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>The hero's ground height, as the hero's own probe measures it (0 without a hero).</summary>
static class HeroProbe
{
    public static float GroundNear(GameObject? hero) => hero?.GetComponent<IHeroOnCourse>()?.GetGroundNear() ?? 0f;
}
