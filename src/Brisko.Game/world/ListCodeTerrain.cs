



namespace Brisko.Game.WorldItems;

/// <summary>One scene of the course: its segment codes in course order.</summary>
public sealed class ListCodeTerrain
{
    public List<string> listTerrain = new();

    public ListCodeTerrain() { }

    public ListCodeTerrain(IEnumerable<string> codes) => listTerrain.AddRange(codes);
}
