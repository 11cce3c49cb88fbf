using Tmds.DBus.Protocol;

namespace Brisko.Platform;

/// <summary>
/// The desktop's location service, GeoClue, over the system D-Bus. Start returns at once: connecting, asking the
/// service for a client, starting it and waiting for its first position all run on a background task, which the
/// game polls through <see cref="State"/>. A bus or a service that is not there fails the start with one log line
/// and turns the location off for the rest of the run, so the game never asks again and never waits.
/// </summary>
public sealed class GeoClueLocation : IDeviceLocation, IDisposable
{
    const string service = "org.freedesktop.GeoClue2";
    const string managerPath = "/org/freedesktop/GeoClue2/Manager";
    const string managerInterface = "org.freedesktop.GeoClue2.Manager";
    const string clientInterface = "org.freedesktop.GeoClue2.Client";
    const string locationInterface = "org.freedesktop.GeoClue2.Location";
    const string propertiesInterface = "org.freedesktop.DBus.Properties";

    /// <summary>
    /// GeoClue's accuracy level "city": the country is all the game wants, and a city's accuracy still places a point
    /// near a border on the right side of it, where the country level would give the country's middle at best.
    /// </summary>
    const uint cityAccuracy = 4;

    /// <summary>How often the client's location is looked at while the service is still looking.</summary>
    static readonly TimeSpan pollInterval = TimeSpan.FromMilliseconds(250);

    /// <summary>The desktop entry GeoClue's agents name the game by when they ask the user.</summary>
    public const string DesktopId = "brisko";

    readonly string busAddress;
    readonly object gate = new();
    CancellationTokenSource? running;
    volatile bool unavailable;
    LocationState state = LocationState.Stopped;
    LocationReading? reading;

    public GeoClueLocation(string busAddress) => this.busAddress = busAddress;

    /// <summary>
    /// The system bus's location service, or null (with one log line) when this machine has no system bus at all;
    /// whether GeoClue itself is there shows at the first start.
    /// </summary>
    public static GeoClueLocation? ForThisMachine(Action<string>? log = null)
    {
        log ??= Log.Info;
        string? address = DBusAddress.System;
        string? socket = address == null ? null : UnixSocketPath(address);
        if (address == null || socket != null && !File.Exists(socket))
        {
            log($"location: no system D-Bus ({socket ?? "no address"}); location is off");
            return null;
        }
        return new GeoClueLocation(address);
    }

    /// <summary>The socket file of a "unix:path=..." address; null for any other kind.</summary>
    static string? UnixSocketPath(string address)
    {
        foreach (var part in address.Split(';')[0].Split(':', 2).Skip(1).SelectMany(p => p.Split(',')))
            if (part.StartsWith("path=", StringComparison.Ordinal)) return part["path=".Length..];
        return null;
    }

    public bool IsAvailable => !unavailable;

    public LocationState State
    {
        get { lock (gate) return state; }
    }

    public LocationReading? LastReading
    {
        get { lock (gate) return reading; }
    }

    public void Start()
    {
        if (unavailable) return;
        CancellationTokenSource cancel;
        lock (gate)
        {
            if (running != null) return;
            running = cancel = new CancellationTokenSource();
            state = LocationState.Initializing;
            reading = null;
        }
        _ = Task.Run(() => Find(cancel.Token));
    }

    public void Stop()
    {
        CancellationTokenSource? cancel;
        lock (gate)
        {
            cancel = running;
            running = null;
            state = LocationState.Stopped;
        }
        cancel?.Cancel();
    }

    public void Dispose() => Stop();

    async Task Find(CancellationToken cancel)
    {
        using var bus = new DBusConnection(busAddress);
        ObjectPath? client = null;
        try
        {
            await bus.ConnectAsync().ConfigureAwait(false);
            client = await Call(bus, managerPath, managerInterface, "GetClient", null, null,
                m => m.GetBodyReader().ReadObjectPath()).ConfigureAwait(false);
            await SetProperty(bus, client.Value, "DesktopId", (ref MessageWriter w) => w.WriteVariantString(DesktopId)).ConfigureAwait(false);
            await SetProperty(bus, client.Value, "RequestedAccuracyLevel", (ref MessageWriter w) => w.WriteVariantUInt32(cityAccuracy))
                .ConfigureAwait(false);
            await Call(bus, client.Value.ToString(), clientInterface, "Start", null, null, _ => true).ConfigureAwait(false);
            while (true)
            {
                cancel.ThrowIfCancellationRequested();
                var location = (await GetProperty(bus, client.Value.ToString(), clientInterface, "Location")
                    .ConfigureAwait(false)).GetObjectPathAsString();
                if (location != "/")
                {
                    double latitude = (await GetProperty(bus, location, locationInterface, "Latitude").ConfigureAwait(false)).GetDouble();
                    double longitude = (await GetProperty(bus, location, locationInterface, "Longitude").ConfigureAwait(false)).GetDouble();
                    lock (gate)
                    {
                        if (cancel.IsCancellationRequested) return;
                        reading = new LocationReading(latitude, longitude);
                        state = LocationState.Running;
                    }
                    break;
                }
                await Task.Delay(pollInterval, cancel).ConfigureAwait(false);
            }
            // The reading is kept; the service is left running until the game stops it.
            await Task.Delay(Timeout.Infinite, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is DBusExceptionBase or IOException or InvalidOperationException or ArgumentException)
        {
            bool missing = e is DBusConnectFailedException ||
                           e is DBusErrorReplyException { ErrorName: "org.freedesktop.DBus.Error.ServiceUnknown" };
            if (missing) unavailable = true;
            Log.Info(missing
                ? $"location: no location service on the system D-Bus ({Reason(e)}); location is off"
                : $"location: the location service gave no position ({Reason(e)})");
            lock (gate)
                if (!cancel.IsCancellationRequested) state = LocationState.Failed;
        }
        finally
        {
            // The client stops looking as soon as the game has its answer or gives up.
            if (client is { } started)
            {
                try
                {
                    await Call(bus, started.ToString(), clientInterface, "Stop", null, null, _ => true)
                        .WaitAsync(TimeSpan.FromSeconds(2), CancellationToken.None).ConfigureAwait(false);
                }
                catch (Exception e) when (e is DBusExceptionBase or TimeoutException or IOException or InvalidOperationException)
                {
                }
            }
        }
    }

    static string Reason(Exception e) => e is DBusErrorReplyException reply ? $"{reply.ErrorName}: {reply.ErrorMessage}" : e.Message;

    /// <summary>Writes a call's arguments; by reference, because the writer is a struct that keeps its place.</summary>
    delegate void WriteBody(ref MessageWriter writer);

    static Task<T> Call<T>(DBusConnection bus, string path, string @interface, string member, string? signature,
        WriteBody? body, Func<Message, T> read)
    {
        var writer = bus.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(service, path, @interface, member, signature, MessageFlags.None);
            body?.Invoke(ref writer);
            return bus.CallMethodAsync(writer.CreateMessage(), (Message m, object? _) => read(m), null);
        }
        finally
        {
            writer.Dispose();
        }
    }

    static Task<bool> SetProperty(DBusConnection bus, ObjectPath client, string name, WriteBody value) =>
        Call(bus, client.ToString(), propertiesInterface, "Set", "ssv", (ref MessageWriter w) =>
        {
            w.WriteString(clientInterface);
            w.WriteString(name);
            value(ref w);
        }, _ => true);

    static Task<VariantValue> GetProperty(DBusConnection bus, string path, string @interface, string name) =>
        Call(bus, path, propertiesInterface, "Get", "ss", (ref MessageWriter w) =>
        {
            w.WriteString(@interface);
            w.WriteString(name);
        }, m => m.GetBodyReader().ReadVariantValue());
}
