namespace Brisko.Platform;

/// <summary>Where the machine's location service is in finding the machine.</summary>
public enum LocationState
{
    /// <summary>Not started, or stopped again.</summary>
    Stopped,

    /// <summary>Started and still looking: no reading yet.</summary>
    Initializing,

    /// <summary>A reading is there.</summary>
    Running,

    /// <summary>The service refused or broke down; it gives no reading.</summary>
    Failed,
}

/// <summary>A position in degrees: latitude north, longitude east.</summary>
public readonly record struct LocationReading(double Latitude, double Longitude);

/// <summary>
/// The machine's location service. Starting it returns at once; the game polls <see cref="State"/> from the main
/// thread and never waits on the service itself.
/// </summary>
public interface IDeviceLocation
{
    /// <summary>The machine has a location service the game can ask.</summary>
    bool IsAvailable { get; }

    LocationState State { get; }

    /// <summary>The latest reading; null until the service has one.</summary>
    LocationReading? LastReading { get; }

    void Start();

    void Stop();
}

/// <summary>A machine without a location service (and every headless world): never available, never a reading.</summary>
public sealed class NoDeviceLocation : IDeviceLocation
{
    public bool IsAvailable => false;

    public LocationState State => LocationState.Stopped;

    public LocationReading? LastReading => null;

    public void Start()
    {
    }

    public void Stop()
    {
    }
}
