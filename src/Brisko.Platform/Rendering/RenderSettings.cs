using System.Numerics;

namespace Brisko.Platform;

/// <summary>Scene-wide look: ambient light, fog and the curved-world bend that the game drives.</summary>
public static class RenderSettings
{
    public static Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public static bool FogEnabled { get; set; }

    public static Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    public static float FogStart { get; set; } = 60f;

    public static float FogEnd { get; set; } = 200f;

    /// <summary>Bends the world away from the camera with distance: x sideways, y downwards, per unit squared.</summary>
    public static Vector2 Bend { get; set; }

    public static bool BendEnabled { get; set; }

    /// <summary>Distance in front of the camera where bending starts.</summary>
    public static float BendStart { get; set; }
}
