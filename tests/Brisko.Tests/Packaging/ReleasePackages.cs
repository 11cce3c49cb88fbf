using System.Text.RegularExpressions;

namespace Brisko.Tests.Packaging;

/// <summary>
/// The release packages that scripts/package built, found in the folder BRISKO_PACKAGES names (.ci/run builds
/// them first). Without it these tests are skipped: building a package for every system takes minutes.
/// </summary>
internal static class ReleasePackages
{
    private static string? Folder => Environment.GetEnvironmentVariable("BRISKO_PACKAGES") is { Length: > 0 } folder ? folder : null;

    /// <summary>The one package for a target, such as "linux-x64", "osx-arm64" or "service-linux-x64".</summary>
    public static string Find(string target)
    {
        Skip.If(Folder is null, "no release packages to check: run scripts/package, then set BRISKO_PACKAGES=$PWD/artifacts/packages (.ci/run does both)");
        Assert.True(Path.IsPathRooted(Folder) && Directory.Exists(Folder), $"BRISKO_PACKAGES should be the packages' folder by its full path, not \"{Folder}\"");
        var service = target.StartsWith("service-", StringComparison.Ordinal);
        var name = new Regex($@"^brisko-{(service ? "service-" : "")}\d+(\.\d+)+-{Regex.Escape(service ? target["service-".Length..] : target)}\.(tar\.gz|zip)$");
        var found = Directory.GetFiles(Folder!).Where(f => name.IsMatch(Path.GetFileName(f))).ToList();
        Assert.True(found.Count == 1, $"expected one {target} package in {Folder}, found {found.Count}");
        return found[0];
    }

    /// <summary>The version in a package's name, as the package's own files should state it.</summary>
    public static string VersionOf(string archive) => Regex.Match(Path.GetFileName(archive), @"\d+(\.\d+)+").Value;

    /// <summary>Unpacks a .tar.gz with the system's tar, as a player would, and returns the folder it made.</summary>
    public static string Unpack(string archive, string into)
    {
        Directory.CreateDirectory(into);
        var tar = ChildProcess.Run("tar", ["xzf", archive, "-C", into], ChildProcess.Environment(("PATH", "/usr/bin:/bin")), TimeSpan.FromSeconds(60));
        Assert.True(tar.ExitCode == 0, $"tar failed: {tar.Output}");
        return Assert.Single(Directory.GetDirectories(into));
    }
}
