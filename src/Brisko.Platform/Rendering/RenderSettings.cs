using System.Numerics;

namespace Brisko.Platform;

/// <summary>One world's scene-wide look: ambient light, fog and the curved-world bend that the game drives.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.5f);

    public bool FogEnabled { get; set; }

    public Color FogColor { get; set; } = new(0.7f, 0.8f, 0.9f);

    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 200f;

    /// <summary>Bends the world away from the camera with distance: x sideways, y downwards, per unit squared.</summary>
    public Vector2 Bend { get; set; }

    public bool BendEnabled { get; set; }

    /// <summary>Distance in front of the camera where bending starts.</summary>
    public float BendStart { get; set; }

    /// <summary>How much further the sideways (x) and the downward (y) bend each start, beyond <see cref="BendStart"/>.</summary>
    public Vector2 BendBias { get; set; }
}
