using Brisko.Protocol;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Brisko.Server.Rooms;

/// <summary>
/// Keeps the shared rooms true while instances come and go: it beats for this instance, and drops from their rooms
/// the players of an instance that stopped beating (killed, cut off), telling the players left in those rooms, who
/// then count their opponent as gone.
/// </summary>
sealed partial class RoomUpkeep(IRoomRegistry registry, IHubContext<RoomHub> hub, ILogger<RoomUpkeep> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(RedisRoomRegistry.BeatSeconds));
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            try
            {
                await registry.BeatAsync();
                foreach (var version in RoomLimits.Versions)
                    foreach (var room in await registry.PruneAsync(version))
                        await hub.Clients.Group(room.Group).SendAsync(RoomHubNames.RoomChanged, room.Members.Count, room.Master,
                            stoppingToken);
            }
            catch (Exception e) when (e is StackExchange.Redis.RedisException or TimeoutException)
            {
                RedisTrouble(log, e.Message);
            }
        }
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "race rooms: the shared rooms could not be kept up: {Reason}")]
    static partial void RedisTrouble(ILogger logger, string reason);
}
