using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Brisko.Platform;
using Brisko.Protocol;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

// dotnet run -c Release --project bench/Brisko.Bench.Rooms -- [rooms] [seconds]
// Starts the service as its own process on loopback, fills [rooms] rooms of two (default 200) whose players both
// stream live-view frames at the race's rate (ten a second, the size of a real 60 x 80 JPEG frame), for [seconds]
// (default 20). Reports the message rate, the delivery latency (median, p99) and the service process's CPU; then a
// client that floods its opponent, and how much of it the hub let through.
int rooms = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
int seconds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 20;

// A real frame: the game's own encoder on a 60 x 80 picture with some detail.
var pixels = new byte[60 * 80 * 3];
new Random(7).NextBytes(pixels);
for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(pixels[i] / 4 + (i / 180 % 80) * 2);
var frame = PictureCodec.EncodeJpeg(pixels, 60, 80, 3, PictureCodec.DefaultJpegQuality);
Console.WriteLine($"frame: {frame.Length} bytes; {rooms} rooms, {seconds} s");

using var service = ServiceUnderTest.Start();
string hub = service.Address + RoomHubNames.Path;
var latencies = new List<double>[rooms * 2];
for (int i = 0; i < latencies.Length; i++) latencies[i] = new List<double>(seconds * 12);
long received = 0;

var connections = new List<HubConnection>();
for (int r = 0; r < rooms; r++)
{
    var pair = new HubConnection[2];
    for (int side = 0; side < 2; side++)
    {
        int who = r * 2 + side;
        var c = Connect(hub);
        c.On<string, int, byte[]>(RoomHubNames.ObjectState, (_, _, state) =>
        {
            double ms = Stopwatch.GetElapsedTime(BinaryPrimitives.ReadInt64LittleEndian(state)).TotalMilliseconds;
            lock (latencies[who]) latencies[who].Add(ms);
            Interlocked.Increment(ref received);
        });
        await c.StartAsync();
        await c.InvokeAsync<RoomWelcome>(RoomHubNames.Enter, RoomLimits.Versions[0]);
        pair[side] = c;
        connections.Add(c);
    }
    var made = await pair[0].InvokeAsync<RoomAnswer>(RoomHubNames.CreateRoom, $"Load{r}", RoomLimits.MaxPlayers);
    var joined = await pair[1].InvokeAsync<RoomAnswer>(RoomHubNames.JoinRoom, made.Name);
    if (made.Failure != null || joined.Failure != null) throw new InvalidOperationException($"room {r}: {made.Failure} {joined.Failure}");
}
Console.WriteLine($"{connections.Count} players in {rooms} rooms");

var cpuBefore = service.CpuSeconds();
var wall = Stopwatch.StartNew();
using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
long sent = 0;
var senders = connections.Select((c, index) => Task.Run(async () =>
{
    var state = (byte[])frame.Clone();
    // Spread the players over the tick, as real games start at different moments.
    await Task.Delay(index * 100 / connections.Count);
    var next = Stopwatch.GetTimestamp();
    while (!stop.IsCancellationRequested)
    {
        BinaryPrimitives.WriteInt64LittleEndian(state, Stopwatch.GetTimestamp());
        await c.InvokeAsync(RoomHubNames.WriteObject, 1, state);
        Interlocked.Increment(ref sent);
        next += Stopwatch.Frequency / 10;
        var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), next);
        if (wait > TimeSpan.Zero)
        {
            try { await Task.Delay(wait, stop.Token); } catch (OperationCanceledException) { }
        }
    }
})).ToArray();
await Task.WhenAll(senders);
await Task.Delay(500);
double elapsed = wall.Elapsed.TotalSeconds;
double cpu = service.CpuSeconds() - cpuBefore;

var all = latencies.SelectMany(l => l).Order().ToArray();
double Percentile(double p) => all.Length == 0 ? double.NaN : all[Math.Min(all.Length - 1, (int)(p * all.Length))];
Console.WriteLine($"sent {sent} frames, delivered {received} ({received / elapsed:F0} a second; {sent / elapsed:F0} sent a second)");
Console.WriteLine($"latency: median {Percentile(0.5):F2} ms, p99 {Percentile(0.99):F2} ms, max {all.LastOrDefault():F2} ms");
Console.WriteLine($"service CPU: {cpu:F1} s over {elapsed:F1} s = {cpu / elapsed * 100:F0} % of one core ({Environment.ProcessorCount} cores)");

// A client that sends as fast as it can: the hub holds it to its budget and its opponent gets no more than that.
var flooder = connections[0];
long opponentBefore = Interlocked.Read(ref received);
int accepted = 0, refused = 0;
var flood = Stopwatch.StartNew();
var spam = (byte[])frame.Clone();
while (flood.Elapsed < TimeSpan.FromSeconds(3))
{
    try
    {
        BinaryPrimitives.WriteInt64LittleEndian(spam, Stopwatch.GetTimestamp());
        await flooder.InvokeAsync(RoomHubNames.WriteObject, 1, spam);
        accepted++;
    }
    catch (HubException e) when (e.Message.Contains(RoomRefusals.TooFast, StringComparison.Ordinal))
    {
        refused++;
    }
}
await Task.Delay(300);
Console.WriteLine($"flood: {accepted + refused} calls in {flood.Elapsed.TotalSeconds:F1} s, {accepted} relayed, {refused} refused " +
    $"(budget {RoomLimits.CallsPerSecond}/s, burst {RoomLimits.CallBurst}); the opponent received {Interlocked.Read(ref received) - opponentBefore}");

foreach (var c in connections) await c.DisposeAsync();
return 0;

static HubConnection Connect(string hub) => new HubConnectionBuilder()
    .WithUrl(hub, o =>
    {
        o.SkipNegotiation = true;
        o.Transports = HttpTransportType.WebSockets;
    })
    .AddMessagePackProtocol()
    .Build();
