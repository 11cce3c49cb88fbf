using System.Numerics;

namespace Brisko.Platform;

/// <summary>
/// The curved-world look of its world: the world bends away from the camera, sideways and downwards, with the square
/// of the distance past where each bend starts. It holds four values the game drifts and hands them to the world's
/// <see cref="RenderSettings"/> every frame while it is on; switched off, the world is drawn flat.
/// </summary>
/// <remarks>
/// The values are in the units curved-world looks are usually tuned in: a bend of 1 moves a point 100 units past
/// the bend's start 10 units aside (or down), and a bias of 1 starts that bend <see cref="BiasUnit"/> units later.
/// </remarks>
public sealed class CurvedWorldController : Component
{
    /// <summary>The renderer's bend per unit squared for a bend value of 1.</summary>
    public const float BendUnit = 0.001f;

    /// <summary>World units the bend starts later for a bias value of 1.</summary>
    public const float BiasUnit = 10f;

    /// <summary>Distance in front of the camera where the bends start before their bias.</summary>
    public float BendStart { get; set; } = 20f;

    public float XBend { get; set; }
    public float YBend { get; set; }
    public float XBias { get; set; }
    public float YBias { get; set; }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    protected internal override void OnDisable() => World.RenderSettings.BendEnabled = false;

    void Apply()
    {
        var look = World.RenderSettings;
        look.BendEnabled = true;
        look.Bend = new Vector2(XBend, YBend) * BendUnit;
        look.BendStart = BendStart;
        look.BendBias = new Vector2(XBias, YBias) * BiasUnit;
    }
}
