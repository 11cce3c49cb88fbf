using System.Diagnostics;
using System.Globalization;
using Brisko.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Brisko.Bench.Service;

/// <summary>A server the load client sends to, and the processor time it has used so far.</summary>
sealed class BenchServer(string address, Func<TimeSpan> processorTime, Func<Task> stop) : IAsyncDisposable
{
    public string Address { get; } = address;

    public TimeSpan ProcessorTime => processorTime();

    public async ValueTask DisposeAsync() => await stop();
}

/// <summary>
/// The two servers of a run: the game service on a store, and the smallest ASP.NET Core endpoint there is. Either
/// both share the load client's process, or each runs as a process of its own (the service as an operator starts
/// it), so that the client's threads and the server's do not share one thread pool and one garbage collector.
/// </summary>
static class BenchServers
{
    /// <summary>The limits of a load test: one address and a few players make every request, so they are lifted.</summary>
    public static readonly OperatorSettings Lifted = new()
    {
        RequestsPerSecondPerAddress = 10_000_000,
        PostsPerMinutePerPlayer = 10_000_000,
        NewPlayersPerAddressPerDay = 10_000_000,
    };

    /// <summary>The argument that makes this program the minimal endpoint's own process.</summary>
    public const string MinimalEndpointArgument = "--minimal-endpoint";

    const string MinimalListening = "minimal endpoint on ";

    static TimeSpan OwnProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    public static async Task<BenchServer> StartServiceAsync(StoreAddress store, string secrets, bool ownProcess)
    {
        if (!ownProcess)
        {
            var host = await ServiceHost.StartAsync(new ServiceOptions(store, ServiceOptions.EmbeddedUrls)
            {
                HostLog = line => Console.Error.WriteLine(line),
                Settings = Lifted with { SecretsFolder = secrets },
            });
            return new BenchServer(host.Address, OwnProcessorTime, async () => await host.DisposeAsync());
        }
        string settings = Path.Combine(secrets, "bench-settings.json");
        File.WriteAllText(settings, string.Create(CultureInfo.InvariantCulture, $$"""
            { "requestsPerSecondPerAddress": {{Lifted.RequestsPerSecondPerAddress}}, "postsPerMinutePerPlayer": {{Lifted.PostsPerMinutePerPlayer}},
              "newPlayersPerAddressPerDay": {{Lifted.NewPlayersPerAddressPerDay}}, "secretsFolder": {{System.Text.Json.JsonSerializer.Serialize(secrets)}} }
            """));
        return await StartChildAsync(Path.Combine(AppContext.BaseDirectory, "Brisko.Server.dll"), "Brisko service on ",
            ["--urls", ServiceOptions.EmbeddedUrls, "--db", store.ToString(), "--settings", settings]);
    }

    public static async Task<BenchServer> StartMinimalAsync(bool ownProcess)
    {
        if (ownProcess)
            return await StartChildAsync(Path.Combine(AppContext.BaseDirectory, "Brisko.Bench.Service.dll"), MinimalListening,
                [MinimalEndpointArgument]);
        var app = await MinimalAsync();
        return new BenchServer(AddressOf(app), OwnProcessorTime, async () => await app.StopAsync());
    }

    /// <summary>This program as the minimal endpoint's own process: tells its address, serves until SIGTERM.</summary>
    public static async Task<int> RunMinimalAsync()
    {
        var app = await MinimalAsync();
        Console.WriteLine(MinimalListening + AddressOf(app));
        await app.WaitForShutdownAsync();
        return 0;
    }

    /// <summary>A form post answered "ok", with the same quiet logging as the service, and no files watched.</summary>
    static async Task<WebApplication> MinimalAsync()
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = ["--hostBuilder:reloadConfigOnChange=false"],
            ContentRootPath = AppContext.BaseDirectory,
        });
        builder.WebHost.UseUrls(ServiceOptions.EmbeddedUrls);
        builder.Logging.ClearProviders();
        var app = builder.Build();
        app.MapPost("/", () => "ok");
        await app.StartAsync();
        return app;
    }

    static string AddressOf(WebApplication app) =>
        app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');

    /// <summary>A program of this build started beside the load client; its first line naming its address is awaited.</summary>
    static async Task<BenchServer> StartChildAsync(string program, string listening, string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath is { } host && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        var child = Process.Start(start)!;
        string? line;
        while ((line = await child.StandardOutput.ReadLineAsync()) != null && !line.StartsWith(listening, StringComparison.Ordinal))
        {
        }
        if (line == null) throw new InvalidOperationException($"{Path.GetFileName(program)} stopped before it listened");
        // The rest of its output (the game's addresses) is read and dropped, so the pipe never fills.
        _ = child.StandardOutput.ReadToEndAsync();
        string address = line[listening.Length..].Split(' ')[0];
        return new BenchServer(address.TrimEnd('/'), () =>
        {
            child.Refresh();
            return child.TotalProcessorTime;
        }, async () =>
        {
            // SIGTERM, as a service manager stops it: the store is closed properly.
            using (var term = Process.Start("kill", ["-TERM", child.Id.ToString(CultureInfo.InvariantCulture)])) await term.WaitForExitAsync();
            await child.WaitForExitAsync();
            child.Dispose();
        });
    }
}
