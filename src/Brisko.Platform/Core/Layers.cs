namespace Brisko.Platform;

/// <summary>
/// Named layers. An object has one layer (0..31); cameras, ray casts and overlap queries filter by a mask of layers.
/// </summary>
public static class Layers
{
    public const int Default = 0;
    public const int Hero = 8;
    public const int Barrier = 9;
    public const int Terrain = 10;
    public const int Night = 11;
    public const int UI = 5;

    public const int AllMask = ~0;

    static readonly string[] names = new string[32];

    static Layers()
    {
        names[Default] = "Default";
        names[UI] = "UI";
        names[Hero] = "VRX-Hero";
        names[Barrier] = "VRX-Barrier";
        names[Terrain] = "VRX-Terrain";
        names[Night] = "VRX-Night";
    }

    /// <summary>The layer with this name, or -1 when there is none.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < names.Length; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>A mask holding the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    public static bool InMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
