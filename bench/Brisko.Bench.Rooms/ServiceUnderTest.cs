/*
 * Launches the built service as a child process on a loopback port of its own and reads that
 * process's CPU time. Start makes a temporary folder for the settings, data and database, runs the
 * server, and blocks until its standard output names its address. CpuSeconds can then be read
 * before and after a load, and Dispose ends the process and removes the folder.
 */
using System.Diagnostics;
using System.Globalization;

/// <summary>
/// The standalone service in a process of its own, with the address limits lifted (every player of the run comes
/// from one loopback address), so its CPU can be read apart from the clients'.
/// </summary>
sealed class ServiceUnderTest : IDisposable
{
    const string Started = "Brisko service on ";
    readonly Process process;
    readonly string folder;

    ServiceUnderTest(Process process, string address, string folder)
    {
        this.process = process;
        this.folder = folder;
        Address = address;
    }

    public string Address { get; }

    public static ServiceUnderTest Start()
    {
        string folder = Path.Combine(Path.GetTempPath(), "brisko-rooms-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, """{ "requestsPerSecondPerAddress": 1000000 }""");
        // Five levels up from the target framework folder is the repository root. The folder above
        // it names the configuration, so a Release benchmark launches the Release server, which
        // must already be built.
        string server = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Brisko.Server", "bin",
            new DirectoryInfo(AppContext.BaseDirectory.TrimEnd('/')).Parent!.Name, "net10.0", "Brisko.Server.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 lets the system pick a free port, so the address is known only from the server's
        // output.
        foreach (var a in (string[])[Path.GetFullPath(server), "--urls", "http://127.0.0.1:0", "--db", Path.Combine(folder, "service.db"),
                     "--settings", settings])
            start.ArgumentList.Add(a);
        start.Environment["BRISKO_DATA_DIR"] = folder;
        var process = Process.Start(start)!;
        var address = new TaskCompletionSource<string>();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(Started, StringComparison.Ordinal) == true) address.TrySetResult(e.Data[Started.Length..].Split(' ')[0]);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) Console.Error.WriteLine("service: " + e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!address.Task.Wait(TimeSpan.FromSeconds(60))) throw new InvalidOperationException("the service did not start");
        return new ServiceUnderTest(process, address.Task.Result, folder);
    }

    /// <summary>User and system CPU seconds of the service process so far.</summary>
    public double CpuSeconds()
    {
        // Splitting after the command name's ")" makes the state field 0, so 11 and 12 are user
        // and system ticks. At 100 ticks a second, 250 + 50 gives 3.0 s.
        var fields = File.ReadAllText($"/proc/{process.Id}/stat").Split(") ")[1].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        // The process must be gone before its folder, which holds the open database, is deleted.
        process.WaitForExit();
        process.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
