using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Brisko.Platform.Tests;

/// <summary>
/// The location service client over a real D-Bus: a private bus daemon started as a child process, and on it a
/// stand-in of the desktop's location service that answers as GeoClue does (this machine has none that can find a
/// position without a network).
/// </summary>
public sealed class GeoClueLocationTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each test gets its own folder and its own bus.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "brisko-dbus-" + Guid.NewGuid().ToString("N"));
    Process? daemon;
    string address = "";

    public async Task InitializeAsync()
    {
        // The folder must exist before the daemon starts, because the daemon creates its socket in
        // it.
        Directory.CreateDirectory(folder);
        daemon = Process.Start(new ProcessStartInfo("dbus-daemon",
            ["--session", "--nofork", "--print-address=1", $"--address=unix:path={Path.Combine(folder, "bus")}"])
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        // Reading the printed address also serves as the wait for the daemon's start. A daemon
        // that prints nothing fails the test after ten seconds instead of hanging it.
        address = (await daemon.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)))!.Trim();
    }

    public Task DisposeAsync()
    {
        // The daemon is ended before the folder is deleted, since its socket lies in there. The
        // pattern also covers a daemon that was never started or has already exited.
        if (daemon is { HasExited: false })
        {
            daemon.Kill();
            daemon.WaitForExit(5000);
        }
        daemon?.Dispose();
        Directory.Delete(folder, recursive: true);
        return Task.CompletedTask;
    }

    [Fact]
    public async Task The_service_s_first_position_is_read_and_its_client_is_stopped_again()
    {
        // The delay makes the service answer "/" (no location yet) for the first 600 ms, so the
        // client has to cope with a position that comes later than its start.
        await using var service = await StandInLocationService.StartAsync(address, positionAfter: TimeSpan.FromMilliseconds(600));
        using var location = new GeoClueLocation(address);
        Assert.True(location.IsAvailable);

        location.Start();
        Assert.Equal(LocationState.Initializing, location.State);
        var lines = new List<string>();
        var previous = Log.Sink;
        Log.Sink = line => { lock (lines) lines.Add(line); };
        try
        {
            // Waits for the end of Initializing and not for Running, so that a failed start ends
            // the wait at once and the check below can show the log lines and the calls.
            Assert.True(await Eventually(() => location.State != LocationState.Initializing), "no position came");
        }
        finally
        {
            Log.Sink = previous;
        }
        lock (lines) Assert.True(location.State == LocationState.Running, string.Join("\n", lines.Concat(service.Calls)));
        // The coordinates can be compared exactly: they travel over D-Bus as doubles, with no text
        // form in between.
        Assert.Equal(new LocationReading(52.52, 13.405), location.LastReading);

        location.Stop();
        Assert.Equal(LocationState.Stopped, location.State);
        // State is Stopped as soon as Stop returns, but the call reaches the service over the bus
        // at its own pace, so it is polled for.
        Assert.True(await Eventually(() => service.Calls.Contains("Stop")), "the client was not stopped");
        // Asked for as this game, at a city's accuracy: enough for the country and no more.
        Assert.Equal(["GetClient", "Set DesktopId brisko", "Set RequestedAccuracyLevel 4", "Start"], service.Calls.Take(4));
    }

    [Fact]
    public async Task A_bus_without_the_service_or_no_bus_at_all_turns_the_location_off_with_one_line()
    {
        // The first bus runs but nobody owns the service's name on it; the second has no socket to
        // connect to. Both must end in the same way.
        foreach (var bus in new[] { address, "unix:path=" + Path.Combine(folder, "no-such-bus") })
        {
            var lines = new List<string>();
            var previous = Log.Sink;
            Log.Sink = line => { lock (lines) lines.Add(line); };
            try
            {
                using var location = new GeoClueLocation(bus);
                location.Start();
                Assert.True(await Eventually(() => location.State != LocationState.Initializing), "the start never ended");
                Assert.Equal(LocationState.Failed, location.State);
                Assert.False(location.IsAvailable);
                // After a failure a further Start does nothing: the state stays at the Stopped
                // that Stop set, and the single log line checked below shows that no second
                // attempt was reported.
                location.Stop();
                location.Start();
                Assert.Equal(LocationState.Stopped, location.State);
            }
            finally
            {
                Log.Sink = previous;
            }
            lock (lines)
                Assert.Single(lines, l => l.StartsWith("location: no location service on the system D-Bus", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_machine_without_a_system_bus_socket_has_no_location_service()
    {
        string? before = Environment.GetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS");
        Environment.SetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS", "unix:path=" + Path.Combine(folder, "none"));
        try
        {
            var lines = new List<string>();
            // No client is made at all, and the log line names the socket path taken from the
            // variable, without its "unix:path=" prefix.
            Assert.Null(GeoClueLocation.ForThisMachine(lines.Add));
            Assert.Equal([$"location: no system D-Bus ({Path.Combine(folder, "none")}); location is off"], lines);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DBUS_SYSTEM_BUS_ADDRESS", before);
        }
    }

    /// <summary>
    /// Checks the condition about every 20 ms for up to ten seconds. The result is a last, fresh
    /// evaluation, so the condition should be one that stays true once it is reached.
    /// </summary>
    static async Task<bool> Eventually(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < until) await Task.Delay(20);
        return condition();
    }

    /// <summary>
    /// Answers on the bus under GeoClue's name, with its manager, one client and one location object: the client's
    /// location is "/" until <c>positionAfter</c> has passed since its start.
    /// </summary>
    sealed class StandInLocationService : IPathMethodHandler, IAsyncDisposable
    {
        /// <summary>
        /// These paths are constants because the switch in Handle uses them as patterns.
        /// </summary>
        const string root = "/org/freedesktop/GeoClue2";
        const string clientPath = root + "/Client/1";
        const string locationPath = root + "/Location/1";

        readonly DBusConnection bus;
        readonly TimeSpan positionAfter;
        /// <summary>
        /// Also serves as its own lock: the connection's handlers add to it while the test reads
        /// it.
        /// </summary>
        readonly List<string> calls = [];
        DateTime? startedAt;

        StandInLocationService(DBusConnection bus, TimeSpan positionAfter) => (this.bus, this.positionAfter) = (bus, positionAfter);

        public static async Task<StandInLocationService> StartAsync(string address, TimeSpan positionAfter)
        {
            // Declared before the connection because the OnException callback captures it. Until
            // it is assigned, an exception reported there is dropped by the null check; later ones
            // land in Calls with a leading "!".
            StandInLocationService? service = null;
            var bus = new DBusConnection(new DBusConnectionOptions(address)
            {
                OnException = c => service?.Record("!" + c.Exception),
            });
            await bus.ConnectAsync();
            service = new StandInLocationService(bus, positionAfter);
            // The handler is in place before the name is requested, so a client that finds the
            // name also finds someone to answer.
            bus.AddMethodHandler(service);
            await bus.RequestNameAsync("org.freedesktop.GeoClue2", RequestNameOptions.Default);
            return service;
        }

        public List<string> Calls
        {
            // Hands out a copy, so the caller can search it without the lock while more calls come
            // in.
            get { lock (calls) return [.. calls]; }
        }

        public string Path => root;

        /// <summary>
        /// Lets this one handler, registered at the root path, receive the calls to the manager,
        /// client and location paths below it.
        /// </summary>
        public bool HandlesChildPaths => true;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            Handle(context);
            return ValueTask.CompletedTask;
        }

        /// <summary>
        /// Chooses the answer by object path and member name alone; the interface is not looked at.
        /// Get calls are not recorded, so the list of calls that the test compares does not depend
        /// on how often the client reads its location.
        /// </summary>
        void Handle(MethodContext context)
        {
            var request = context.Request;
            string member = request.MemberAsString ?? "";
            var body = request.GetBodyReader();
            switch (request.PathAsString, member)
            {
                case (root + "/Manager", "GetClient"):
                    Record(member);
                    Reply(context, "o", (ref MessageWriter w) => w.WriteObjectPath(clientPath));
                    break;
                case (clientPath, "Set"):
                    // Set carries the interface, the property name and the value. The reader only
                    // moves forward, so the interface must be read even though it is not used.
                    body.ReadString();
                    string name = body.ReadString();
                    var value = body.ReadVariantValue();
                    // Text is recorded as it is and anything else is read as an unsigned integer,
                    // which gives entries such as "Set DesktopId brisko" and "Set
                    // RequestedAccuracyLevel 4".
                    Record($"Set {name} {(value.Type == VariantValueType.String ? value.GetString() : value.GetUInt32().ToString(System.Globalization.CultureInfo.InvariantCulture))}");
                    Reply(context, null, null);
                    break;
                case (clientPath, "Start"):
                    Record(member);
                    startedAt = DateTime.UtcNow;
                    Reply(context, null, null);
                    break;
                case (clientPath, "Stop"):
                    Record(member);
                    Reply(context, null, null);
                    break;
                case (clientPath, "Get"):
                    // Before Start there is no start time and found is false. With a delay of 600
                    // ms, a read 300 ms after Start gives "/" and one after 700 ms gives the
                    // location's path. The property name is not read.
                    bool found = startedAt is { } at && DateTime.UtcNow - at >= positionAfter;
                    Reply(context, "v", (ref MessageWriter w) => w.WriteVariantObjectPath(found ? locationPath : "/"));
                    break;
                case (locationPath, "Get"):
                    body.ReadString();
                    // Any property other than Latitude is answered with the longitude.
                    double degrees = body.ReadString() == "Latitude" ? 52.52 : 13.405;
                    Reply(context, "v", (ref MessageWriter w) => w.WriteVariantDouble(degrees));
                    break;
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
        }

        void Record(string call)
        {
            lock (calls) calls.Add(call);
        }

        /// <summary>
        /// The writer has to be passed by reference, which Action cannot express, so a delegate
        /// type of its own is needed.
        /// </summary>
        delegate void WriteBody(ref MessageWriter writer);

        /// <summary>
        /// A null signature and body make an empty reply, as Set, Start and Stop need. The body
        /// writes into this very writer through the reference, and the writer is released even if
        /// the body throws.
        /// </summary>
        static void Reply(MethodContext context, string? signature, WriteBody? body)
        {
            var writer = context.CreateReplyWriter(signature);
            try
            {
                body?.Invoke(ref writer);
                context.Reply(writer.CreateMessage());
            }
            finally
            {
                writer.Dispose();
            }
        }

        public ValueTask DisposeAsync()
        {
            bus.Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
