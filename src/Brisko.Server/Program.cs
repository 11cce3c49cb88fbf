using Brisko.Server;

// Standalone service: dotnet run --project src/Brisko.Server -- [--urls http://0.0.0.0:5080] [--db path]
string url = "http://127.0.0.1:5080";
string db = Path.Combine(Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg
    ? xdg
    : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"), "Brisko", "service.db");
for (int i = 0; i + 1 < args.Length; i++)
{
    if (args[i] == "--urls") url = args[i + 1];
    if (args[i] == "--db") db = args[i + 1];
}
await using var host = await ServiceHost.StartAsync(db, url, quiet: false);
Console.WriteLine($"Brisko service on {host.Address} (database {db})");
foreach (var (setting, address) in host.GameAddresses()) Console.WriteLine($"  {setting} = {address}");
await host.WaitForShutdownAsync();
