namespace Brisko.Server;

/// <summary>
/// The service as a program of its own: reads its command line, starts, tells the operator where it listens and
/// which addresses to give the game, and runs until Ctrl+C or SIGTERM. Exit codes: 0 after a stop, 1 when it could
/// not start or had to stop (its database file went away), 2 for a wrong command line.
/// </summary>
public static class StandaloneService
{
    public static async Task<int> RunAsync(string[] args)
    {
        ServiceOptions? options;
        try
        {
            options = ServiceCommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Brisko.Server: {e.Message}");
            Console.Error.WriteLine(ServiceCommandLine.Usage);
            return 2;
        }
        if (options == null)
        {
            Console.WriteLine(ServiceCommandLine.Usage);
            return 0;
        }

        ServiceHost host;
        try
        {
            host = await ServiceHost.StartAsync(options);
        }
        catch (Exception e)
        {
            // Whatever stopped the start (a database that cannot be opened or moved aside, an address in use), the
            // operator gets one line that says so rather than a crash.
            Console.Error.WriteLine($"Brisko.Server: could not start: {e.Message}");
            return 1;
        }
        await using (host)
        {
            Console.WriteLine($"Brisko service on {host.Address} (database {host.StoreDescription})");
            foreach (var (setting, address) in host.GameAddresses()) Console.WriteLine($"  {setting} = {address}");
            Console.WriteLine($"  operator key in {Path.Combine(options.SecretsFolder, ServiceSecrets.OperatorKeyFile)}");
            await host.WaitForShutdownAsync();
            if (host.StoppedBecause is { } reason)
            {
                Console.Error.WriteLine($"Brisko.Server: stopped: {reason}");
                return 1;
            }
        }
        return 0;
    }
}
