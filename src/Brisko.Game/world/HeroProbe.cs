using Brisko.Platform;

namespace Brisko.Game;

/// <summary>The hero's ground height, as the hero's own probe measures it (0 without a hero).</summary>
static class HeroProbe
{
    public static float GroundNear(GameObject? hero) => hero?.GetComponent<HeroController>()?.GetGroundNear() ?? 0f;
}
