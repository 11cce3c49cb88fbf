using System.Diagnostics;

namespace Brisko.Testing;

/// <summary>
/// The probes: small programs of the test tree that run one part of the game in a process of their own, so a test
/// can kill it dead. A test project builds its probe with a reference that copies nothing; the probe's output sits
/// beside the test project's, in the same configuration.
/// </summary>
public static class ProbePrograms
{
    /// <summary>Starts the probe <paramref name="project"/> with its standard output and error read by the caller.</summary>
    /// <exception cref="FileNotFoundException">the probe was not built</exception>
    public static Process Start(string project, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(PathOf(project));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>The dotnet host the tests run on, so a probe runs on the same one.</summary>
    public static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public static string PathOf(string project)
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name, configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string path = Path.Combine(tests, project, "bin", configuration, framework, project + ".dll");
        return File.Exists(path) ? path : throw new FileNotFoundException("probe not built", path);
    }
}
