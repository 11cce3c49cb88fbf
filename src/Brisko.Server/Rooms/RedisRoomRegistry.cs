using Brisko.Protocol;
using StackExchange.Redis;

namespace Brisko.Server.Rooms;

/// <summary>
/// The rooms of every service instance that shares one Redis server. A room is a hash (most players, open flag, its
/// members' connection ids in order); each version's rooms are a sorted set in creation order. Every change is a Lua
/// script, which Redis runs as one step, so instances never see a half-made change.
/// </summary>
public sealed class RedisRoomRegistry : IRoomRegistry
{
    /// <summary>How long an instance counts as alive after its last beat; it beats every <see cref="BeatSeconds"/>.</summary>
    public const int AliveSeconds = 15, BeatSeconds = 5;

    // Every script gets the key prefix and this instance's id as its last two arguments. A member is alive while the
    // instance it is connected to beats. Only the upkeep's prune drops dead members, so every room that loses one is
    // told (the others count them for the few seconds until then); an instance that died without saying goodbye
    // does not leave its players in rooms for good.
    const string Prelude = """
        local P = ARGV[#ARGV - 1]
        local ME = ARGV[#ARGV]
        local function alive(m)
          local s = redis.call('GET', P .. 'member:' .. m)
          return s and redis.call('EXISTS', P .. 'server:' .. s) == 1
        end
        local function living(text)
          local kept = {}
          local changed = false
          for m in string.gmatch(text or '', '[^,]+') do
            if alive(m) then table.insert(kept, m) else changed = true; redis.call('DEL', P .. 'member:' .. m) end
          end
          return kept, changed
        end
        local function keep(key, list, name, kept, changed)
          if #kept == 0 then
            redis.call('DEL', key)
            redis.call('ZREM', list, name)
            return nil
          end
          local text = table.concat(kept, ',')
          if changed then redis.call('HSET', key, 'members', text) end
          return text
        end
        """;

    readonly IConnectionMultiplexer redis;
    readonly string prefix;
    readonly string serverId = Guid.NewGuid().ToString("N")[..12];

    public RedisRoomRegistry(IConnectionMultiplexer redis, string prefix)
    {
        this.redis = redis;
        this.prefix = prefix;
        // Alive before the first player joins, not only from the first beat on.
        Db.StringSet(ServerKey, "1", TimeSpan.FromSeconds(AliveSeconds));
    }

    RedisKey ServerKey => $"{prefix}server:{serverId}";

    const string CreateScript = Prelude + "\n" + """
        if redis.call('EXISTS', KEYS[1]) == 1 then return 0 end
        redis.call('HSET', KEYS[1], 'max', ARGV[2], 'open', '1', 'members', ARGV[3])
        redis.call('SET', P .. 'member:' .. ARGV[3], ME)
        redis.call('ZADD', KEYS[2], redis.call('INCR', KEYS[3]), ARGV[1])
        return 1
        """;

    // Returns {'ok', max, open, members} or {reason}.
    const string JoinScript = Prelude + "\n" + """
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
        redis.call('SET', P .. 'member:' .. ARGV[1], ME)
        return {'ok', r[1], r[2], members}
        """;

    // Returns {'ok', name, max, open, members} or {'none'}.
    const string JoinRandomScript = Prelude + "\n" + """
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
              redis.call('SET', P .. 'member:' .. ARGV[1], ME)
              return {'ok', name, r[1], r[2], members}
            end
          end
        end
        return {'none'}
        """;

    // Returns {'ok', max, open, members} or {'gone'}.
    const string LeaveScript = Prelude + "\n" + """
        redis.call('DEL', P .. 'member:' .. ARGV[1])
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

    // The rooms that lost a dead member and still have a living one, as name, max, open, members, flat.
    const string PruneScript = Prelude + "\n" + """
        local names = redis.call('ZRANGE', KEYS[1], 0, -1)
        local out = {}
        for _, name in ipairs(names) do
          local key = ARGV[1] .. name
          local r = redis.call('HMGET', key, 'max', 'open', 'members')
          if r[1] then
            local kept, changed = living(r[3])
            local text = keep(key, KEYS[1], name, kept, changed)
            if text and changed then
              table.insert(out, name)
              table.insert(out, r[1])
              table.insert(out, r[2])
              table.insert(out, text)
            end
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
        var made = (int)await Run(CreateScript, [RoomKey(version, name), ListKey(version), CounterKey],
            [name, maxPlayers, connection]);
        return made == 1
            ? new RoomEntryResult(new RoomState(version, name, maxPlayers, true, [connection]), null)
            : new RoomEntryResult(null, RoomFailures.NameTaken);
    }

    public async Task<RoomEntryResult> JoinRandomAsync(string version, string connection)
    {
        var r = (RedisResult[])(await Run(JoinRandomScript, [ListKey(version)],
            [connection, RoomPrefix(version)]))!;
        if ((string?)r[0] != "ok") return new RoomEntryResult(null, RoomFailures.NoOpenRoom);
        return new RoomEntryResult(Room(version, (string)r[1]!, r[2], r[3], r[4]), null);
    }

    public async Task<RoomEntryResult> JoinAsync(string version, string name, string connection)
    {
        var r = (RedisResult[])(await Run(JoinScript, [RoomKey(version, name), ListKey(version)], [connection, name]))!;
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
        var r = (RedisResult[])(await Run(LeaveScript, [RoomKey(version, name), ListKey(version)],
            [connection, name]))!;
        return (string?)r[0] == "ok" ? Room(version, name, r[1], r[2], r[3]) : null;
    }

    public async Task<bool> CloseAsync(string version, string name, string connection) =>
        (int)await Run(CloseScript, [RoomKey(version, name)], [connection]) == 1;

    public async Task<RoomState?> GetAsync(string version, string name)
    {
        var r = await Db.HashGetAsync(RoomKey(version, name), ["max", "open", "members"]);
        return r[0].IsNull ? null : Room(version, name, RedisResult.Create(r[0]), RedisResult.Create(r[1]), RedisResult.Create(r[2]));
    }

    public async Task<IReadOnlyList<RoomState>> ListAsync(string version, int limit)
    {
        var r = (RedisResult[])(await Run(ListScript, [ListKey(version)], [RoomPrefix(version), limit]))!;
        var rooms = new List<RoomState>(r.Length / 4);
        for (int i = 0; i + 3 < r.Length; i += 4) rooms.Add(Room(version, (string)r[i]!, r[i + 1], r[i + 2], r[i + 3]));
        return rooms;
    }

    /// <summary>This instance is alive: beaten every few seconds, or its players count as gone.</summary>
    public Task BeatAsync() => Db.StringSetAsync(ServerKey, "1", TimeSpan.FromSeconds(AliveSeconds));

    public async Task<IReadOnlyList<RoomState>> PruneAsync(string version)
    {
        var r = (RedisResult[])(await Run(PruneScript, [ListKey(version)], [RoomPrefix(version)]))!;
        var rooms = new List<RoomState>(r.Length / 4);
        for (int i = 0; i + 3 < r.Length; i += 4) rooms.Add(Room(version, (string)r[i]!, r[i + 1], r[i + 2], r[i + 3]));
        return rooms;
    }

    Task<RedisResult> Run(string script, RedisKey[] keys, RedisValue[] values) =>
        Db.ScriptEvaluateAsync(script, keys, [.. values, prefix, serverId]);

    static RoomState Room(string version, string name, RedisResult max, RedisResult open, RedisResult members) =>
        new(version, name, (int)max, (string?)open == "1",
            ((string?)members ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries));
}
