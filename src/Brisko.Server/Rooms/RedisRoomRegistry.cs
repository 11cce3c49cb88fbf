using Brisko.Protocol;
using StackExchange.Redis;

namespace Brisko.Server.Rooms;

/// <summary>
/// The rooms of every service instance that shares one Redis server. A room is a hash (most players, open flag, its
/// members' connection ids in order); each version's rooms are a sorted set in creation order. Every change is a Lua
/// script, which Redis runs as one step, so instances never see a half-made change.
/// </summary>
public sealed class RedisRoomRegistry(IConnectionMultiplexer redis, string prefix) : IRoomRegistry
{
    const string CreateScript = """
        if redis.call('EXISTS', KEYS[1]) == 1 then return 0 end
        redis.call('HSET', KEYS[1], 'max', ARGV[2], 'open', '1', 'members', ARGV[3])
        redis.call('ZADD', KEYS[2], redis.call('INCR', KEYS[3]), ARGV[1])
        return 1
        """;

    // Returns {'ok', max, open, members} or {reason}.
    const string JoinScript = """
        local r = redis.call('HMGET', KEYS[1], 'max', 'open', 'members')
        if not r[1] then return {'missing'} end
        if r[2] ~= '1' then return {'closed'} end
        local n = 0
        for m in string.gmatch(r[3], '[^,]+') do
          n = n + 1
          if m == ARGV[1] then return {'full'} end
        end
        if n >= tonumber(r[1]) then return {'full'} end
        local members = r[3] .. ',' .. ARGV[1]
        redis.call('HSET', KEYS[1], 'members', members)
        return {'ok', r[1], r[2], members}
        """;

    // Returns {'ok', name, max, open, members} or {'none'}.
    const string JoinRandomScript = """
        local names = redis.call('ZRANGE', KEYS[1], 0, -1)
        for _, name in ipairs(names) do
          local key = ARGV[2] .. name
          local r = redis.call('HMGET', key, 'max', 'open', 'members')
          if r[1] and r[2] == '1' then
            local n = 0
            local mine = false
            for m in string.gmatch(r[3], '[^,]+') do
              n = n + 1
              if m == ARGV[1] then mine = true end
            end
            if not mine and n < tonumber(r[1]) then
              local members = r[3] .. ',' .. ARGV[1]
              redis.call('HSET', key, 'members', members)
              return {'ok', name, r[1], r[2], members}
            end
          end
        end
        return {'none'}
        """;

    // Returns {'ok', max, open, members} or {'gone'}.
    const string LeaveScript = """
        local r = redis.call('HMGET', KEYS[1], 'max', 'open', 'members')
        if not r[1] then return {'gone'} end
        local kept = {}
        for m in string.gmatch(r[3], '[^,]+') do
          if m ~= ARGV[1] then table.insert(kept, m) end
        end
        if #kept == 0 then
          redis.call('DEL', KEYS[1])
          redis.call('ZREM', KEYS[2], ARGV[2])
          return {'gone'}
        end
        local members = table.concat(kept, ',')
        redis.call('HSET', KEYS[1], 'members', members)
        return {'ok', r[1], r[2], members}
        """;

    const string CloseScript = """
        local m = redis.call('HGET', KEYS[1], 'members')
        if not m then return 0 end
        if string.match(m, '^[^,]+') ~= ARGV[1] then return 0 end
        redis.call('HSET', KEYS[1], 'open', '0')
        return 1
        """;

    // Returns name, max, open, members for each listed room, flat.
    const string ListScript = """
        local names = redis.call('ZRANGE', KEYS[1], 0, tonumber(ARGV[2]) - 1)
        local out = {}
        for _, name in ipairs(names) do
          local r = redis.call('HMGET', ARGV[1] .. name, 'max', 'open', 'members')
          if r[1] then
            table.insert(out, name)
            table.insert(out, r[1])
            table.insert(out, r[2])
            table.insert(out, r[3])
          end
        end
        return out
        """;

    IDatabase Db => redis.GetDatabase();

    string RoomPrefix(string version) => $"{prefix}room:{version}:";

    RedisKey RoomKey(string version, string name) => RoomPrefix(version) + name;

    RedisKey ListKey(string version) => $"{prefix}rooms:{version}";

    RedisKey CounterKey => $"{prefix}room-count";

    public async Task<RoomEntryResult> CreateAsync(string version, string name, int maxPlayers, string connection)
    {
        var made = (int)await Db.ScriptEvaluateAsync(CreateScript, [RoomKey(version, name), ListKey(version), CounterKey],
            [name, maxPlayers, connection]);
        return made == 1
            ? new RoomEntryResult(new RoomState(version, name, maxPlayers, true, [connection]), null)
            : new RoomEntryResult(null, RoomFailures.NameTaken);
    }

    public async Task<RoomEntryResult> JoinRandomAsync(string version, string connection)
    {
        var r = (RedisResult[])(await Db.ScriptEvaluateAsync(JoinRandomScript, [ListKey(version)],
            [connection, RoomPrefix(version)]))!;
        if ((string?)r[0] != "ok") return new RoomEntryResult(null, RoomFailures.NoOpenRoom);
        return new RoomEntryResult(Room(version, (string)r[1]!, r[2], r[3], r[4]), null);
    }

    public async Task<RoomEntryResult> JoinAsync(string version, string name, string connection)
    {
        var r = (RedisResult[])(await Db.ScriptEvaluateAsync(JoinScript, [RoomKey(version, name)], [connection]))!;
        return (string?)r[0] switch
        {
            "ok" => new RoomEntryResult(Room(version, name, r[1], r[2], r[3]), null),
            "closed" => new RoomEntryResult(null, RoomFailures.Closed),
            "full" => new RoomEntryResult(null, RoomFailures.Full),
            _ => new RoomEntryResult(null, RoomFailures.NotFound),
        };
    }

    public async Task<RoomState?> LeaveAsync(string version, string name, string connection)
    {
        var r = (RedisResult[])(await Db.ScriptEvaluateAsync(LeaveScript, [RoomKey(version, name), ListKey(version)],
            [connection, name]))!;
        return (string?)r[0] == "ok" ? Room(version, name, r[1], r[2], r[3]) : null;
    }

    public async Task<bool> CloseAsync(string version, string name, string connection) =>
        (int)await Db.ScriptEvaluateAsync(CloseScript, [RoomKey(version, name)], [connection]) == 1;

    public async Task<RoomState?> GetAsync(string version, string name)
    {
        var r = await Db.HashGetAsync(RoomKey(version, name), ["max", "open", "members"]);
        return r[0].IsNull ? null : Room(version, name, RedisResult.Create(r[0]), RedisResult.Create(r[1]), RedisResult.Create(r[2]));
    }

    public async Task<IReadOnlyList<RoomState>> ListAsync(string version, int limit)
    {
        var r = (RedisResult[])(await Db.ScriptEvaluateAsync(ListScript, [ListKey(version)], [RoomPrefix(version), limit]))!;
        var rooms = new List<RoomState>(r.Length / 4);
        for (int i = 0; i + 3 < r.Length; i += 4) rooms.Add(Room(version, (string)r[i]!, r[i + 1], r[i + 2], r[i + 3]));
        return rooms;
    }

    static RoomState Room(string version, string name, RedisResult max, RedisResult open, RedisResult members) =>
        new(version, name, (int)max, (string?)open == "1",
            ((string?)members ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries));
}
