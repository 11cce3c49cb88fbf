namespace Brisko.StoreProbe;

/// <summary>The keys and values the probe writes; the tests check them with the same rules.</summary>
public static class ProbeValues
{
    public static string Key(string prefix, int i) => prefix + i;

    // Long enough that a few hundred writes spread over many database pages.
    public static string Text(string prefix, int i) => $"{prefix}:{i}:" + new string('v', 300);
}
