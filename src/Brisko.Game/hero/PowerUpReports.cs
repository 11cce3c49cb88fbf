using Brisko.Platform;

namespace Brisko.Game.Hero;

/// <summary>Says once per process what a power-up had to do without (a model, an icon) or could not start at all.</summary>
static class PowerUpReports
{
    static readonly HashSet<string> told = [];

    public static void Once(object what, string problem)
    {
        string key = what.ToString() ?? "";
        if (told.Add(key)) Log.Warning($"power-up: {key} {problem}");
    }
}
