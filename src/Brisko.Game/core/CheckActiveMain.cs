using Brisko.Platform;

namespace Brisko.Game.Core;

/// <summary>Keeps the course pool showing exactly while the object carrying this is active.</summary>
public sealed class CheckActiveMain : Component
{
    protected override void OnEnable() => SetPool(true);

    protected override void OnDisable() => SetPool(false);

    private static void SetPool(bool active)
    {
        GameObject? pool = Modules.poolTerrains;
        if (pool != null && !pool.IsDestroyed) pool.SetActive(active);
    }
}
