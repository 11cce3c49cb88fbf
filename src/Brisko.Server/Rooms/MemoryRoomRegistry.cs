/*
 * Keeps each room as a RoomState under the key GroupOf gives for its version and name, and the
 * same keys in a list by age. A join, leave or close stores a new RoomState in place of the old
 * one, so a state already handed to a caller does not change. CreateAsync adds a key to both
 * collections and LeaveAsync removes it from both with the last member; the walks over the list
 * look keys up unchecked and rely on that.
 */
using Brisko.Protocol;

namespace Brisko.Server.Rooms;

/// <summary>The rooms of one service instance, in its memory, behind one lock.</summary>
public sealed class MemoryRoomRegistry : IRoomRegistry
{
    readonly Dictionary<string, RoomState> rooms = new(StringComparer.Ordinal);
    // Creation order, so the list and a random join look at the oldest rooms first, as Redis does.
    readonly List<string> order = new();
    /// <summary>
    /// Held from check to write, so two joins cannot both take the last place: with 1 of 2 taken,
    /// the later one sees 2 &gt;= 2 and gets Full.
    /// </summary>
    readonly Lock gate = new();

    public Task<RoomEntryResult> CreateAsync(string version, string name, int maxPlayers, string connection)
    {
        lock (gate)
        {
            var group = RoomState.GroupOf(version, name);
            // A closed room still holds its name until its last member leaves.
            if (rooms.ContainsKey(group)) return Task.FromResult(new RoomEntryResult(null, RoomFailures.NameTaken));
            var room = new RoomState(version, name, maxPlayers, true, [connection]);
            rooms[group] = room;
            order.Add(group);
            return Task.FromResult(new RoomEntryResult(room, null));
        }
    }

    public Task<RoomEntryResult> JoinRandomAsync(string version, string connection)
    {
        lock (gate)
        {
            foreach (var group in order)
            {
                var room = rooms[group];
                // A room the connection is already in is passed over, and the search goes on to
                // the next oldest.
                if (room.Version == version && room.Open && room.Members.Count < room.MaxPlayers && !room.Members.Contains(connection))
                    return Task.FromResult(new RoomEntryResult(Add(group, room, connection), null));
            }
            return Task.FromResult(new RoomEntryResult(null, RoomFailures.NoOpenRoom));
        }
    }

    public Task<RoomEntryResult> JoinAsync(string version, string name, string connection)
    {
        lock (gate)
        {
            var group = RoomState.GroupOf(version, name);
            if (!rooms.TryGetValue(group, out var room)) return Task.FromResult(new RoomEntryResult(null, RoomFailures.NotFound));
            if (!room.Open) return Task.FromResult(new RoomEntryResult(null, RoomFailures.Closed));
            // Joining a room twice is answered with Full too, so no connection is listed twice.
            if (room.Members.Count >= room.MaxPlayers || room.Members.Contains(connection))
                return Task.FromResult(new RoomEntryResult(null, RoomFailures.Full));
            return Task.FromResult(new RoomEntryResult(Add(group, room, connection), null));
        }
    }

    /// <summary>
    /// Call with the lock held and the place checked; the newcomer goes last, which keeps members
    /// in joining order.
    /// </summary>
    RoomState Add(string group, RoomState room, string connection)
    {
        var joined = room with { Members = [.. room.Members, connection] };
        rooms[group] = joined;
        return joined;
    }

    public Task<RoomState?> LeaveAsync(string version, string name, string connection)
    {
        lock (gate)
        {
            var group = RoomState.GroupOf(version, name);
            if (!rooms.TryGetValue(group, out var room)) return Task.FromResult<RoomState?>(null);
            // A connection that is not a member changes nothing, and the room is still returned.
            var left = room with { Members = [.. room.Members.Where(m => m != connection)] };
            if (left.Members.Count == 0)
            {
                rooms.Remove(group);
                order.Remove(group);
                return Task.FromResult<RoomState?>(null);
            }
            rooms[group] = left;
            return Task.FromResult<RoomState?>(left);
        }
    }

    public Task<bool> CloseAsync(string version, string name, string connection)
    {
        lock (gate)
        {
            var group = RoomState.GroupOf(version, name);
            if (!rooms.TryGetValue(group, out var room) || room.Master != connection) return Task.FromResult(false);
            // The room stays listed with its members; only joins are refused.
            rooms[group] = room with { Open = false };
            return Task.FromResult(true);
        }
    }

    public Task<RoomState?> GetAsync(string version, string name)
    {
        lock (gate) return Task.FromResult(rooms.GetValueOrDefault(RoomState.GroupOf(version, name)));
    }

    /// <summary>One instance: its players end with it, so there is no one to tell and nothing to prune.</summary>
    public Task BeatAsync() => Task.CompletedTask;

    public Task<IReadOnlyList<RoomState>> PruneAsync(string version) => Task.FromResult<IReadOnlyList<RoomState>>([]);

    public Task<IReadOnlyList<RoomState>> ListAsync(string version, int limit)
    {
        lock (gate)
        {
            // Filtering comes before Take, so other versions' rooms do not use up the limit. The
            // list is built in full under the lock, not lazily after it.
            IReadOnlyList<RoomState> list = [.. order.Select(g => rooms[g]).Where(r => r.Version == version).Take(limit)];
            return Task.FromResult(list);
        }
    }
}
