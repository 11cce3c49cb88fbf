using Brisko.Platform;

namespace Brisko.Game.WorldItems;

/// <summary>One scene's pooled segment instances, in the order and number of its codes.</summary>
public sealed class ListUseTerrain
{
    public List<GameObject?> listTerrain = new();

    /// <summary>The segment component of each instance, looked up once so laying the course does no lookups.</summary>
    public List<TerrainInformation?> listInformation = new();

    public int Count => listTerrain.Count;
}
