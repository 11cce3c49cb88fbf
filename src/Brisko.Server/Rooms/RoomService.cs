using Brisko.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using StackExchange.Redis;

namespace Brisko.Server.Rooms;

/// <summary>
/// Puts the room hub into a service. Without Redis one instance keeps its rooms in memory. With Redis every instance
/// shares the rooms (the registry) and relays room traffic to the players connected to the others (the SignalR
/// backplane), so two players on two instances meet and race.
/// </summary>
public static class RoomService
{
    /// <summary>The prefix of every Redis key and channel of the service; all instances must share it.</summary>
    public const string RedisPrefix = "brisko:";

    /// <param name="redis">HOST:PORT of the shared Redis server, or null for rooms in memory</param>
    public static void AddTo(IServiceCollection services, string? redis)
    {
        var signalR = services.AddSignalR(o =>
        {
            o.MaximumReceiveMessageSize = RoomLimits.MaxMessageBytes;
            o.EnableDetailedErrors = false;
        }).AddMessagePackProtocol();
        if (redis == null)
        {
            services.AddSingleton<IRoomRegistry, MemoryRoomRegistry>();
            return;
        }
        // Connected at start, so a service pointed at a Redis server that is not there says so and does not start.
        var multiplexer = ConnectionMultiplexer.Connect(redis);
        services.AddSingleton<IConnectionMultiplexer>(multiplexer);
        services.AddSingleton<IRoomRegistry>(new RedisRoomRegistry(multiplexer, RedisPrefix));
        services.AddHostedService<RoomUpkeep>();
        signalR.AddStackExchangeRedis(o =>
        {
            o.Configuration.ChannelPrefix = RedisChannel.Literal(RedisPrefix);
            o.ConnectionFactory = _ => Task.FromResult<IConnectionMultiplexer>(multiplexer);
        });
    }

    public static void Map(WebApplication app) => app.MapHub<RoomHub>(RoomHubNames.Path);
}
