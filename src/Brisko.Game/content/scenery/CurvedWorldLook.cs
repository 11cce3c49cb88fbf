using Brisko.Game.WorldItems;
using Brisko.Platform;

namespace Brisko.Game.Content;

/// <summary>
/// The curved world of the game scene: the course bends away down towards the horizon and swings slowly from side to
/// side as the run goes on, the start of each bend wandering too. The limits keep the three lanes readable for the
/// stretch the hero has to react in: nothing bends nearer than <see cref="Start"/> units in front of the camera.
/// </summary>
public static class CurvedWorldLook
{
    /// <summary>A little past the hero, who runs some 15 units in front of the camera.</summary>
    public const float Start = 22f;

    public static GameObject Build(World world)
    {
        var curved = new GameObject("CurvedWorld", world);
        var view = curved.AddComponent<CurvedWorldController>();
        view.BendStart = Start;
        // Sideways from 12 units left to 12 right at 100 past the start; always down a little, up to 11.
        view.XBend = 0.3f;
        view.YBend = 0.6f;
        view.XBias = 0.5f;
        view.YBias = 0.4f;
        var drift = curved.AddComponent<CurvedController>();
        (drift.minXBend, drift.maxXBend) = (-1.2f, 1.2f);
        (drift.minYBend, drift.maxYBend) = (0.3f, 1.1f);
        // The bends start between 0 and 25 units beyond the start (bias units are 10 world units).
        (drift.minXBias, drift.maxXBias) = (0f, 2.5f);
        (drift.minYBias, drift.maxYBias) = (0f, 1.5f);
        return curved;
    }
}
