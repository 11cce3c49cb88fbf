using System.Reflection;

namespace Brisko.Game.Core;

/// <summary>
/// The build a run was played on. The game and its content are built in code, so the compiled game and engine are
/// the whole of what decides a run: their module identities (the same for the same source, since builds are
/// deterministic) name the build, and a recording from any other build is refused rather than replayed wrongly.
/// </summary>
public static class ReplayBuild
{
    public static string Version { get; } = Make();

    static string Make()
    {
        var game = typeof(ReplayBuild).Assembly;
        var engine = typeof(Brisko.Platform.World).Assembly;
        string shown = game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0";
        int plus = shown.IndexOf('+', StringComparison.Ordinal);
        if (plus >= 0) shown = shown[..plus];
        return $"{shown}/{Short(game)}{Short(engine)}";
    }

    static string Short(Assembly assembly) => assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];
}
