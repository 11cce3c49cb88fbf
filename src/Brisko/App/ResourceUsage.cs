using System.Runtime.InteropServices;

namespace Brisko.Desktop.App;

/// <summary>
/// The kernel's account of this thread or of the whole process (Linux's getrusage): processor time, and how often the
/// processor was taken away while the thread could still run (involuntary context switches). Both say how much of a
/// slow moment was the machine's other work: the processor time a step took does not grow with the machine's load,
/// its wall time does, and a long frame with preemptions lost time to other programs. 0 where the kernel does not
/// keep these counts.
/// </summary>
internal static partial class ResourceUsage
{
    private const int Process = 0, Thread = 1;
    // struct rusage on 64-bit Linux: user and system time as timevals (seconds, microseconds), then fourteen longs,
    // ru_nivcsw last.
    private const int Longs = 18, InvoluntarySwitches = 17;

    public static long PreemptionsOfThisThread() => Read(Thread, out _);

    public static long PreemptionsOfProcess() => Read(Process, out _);

    /// <summary>User and system processor time of the calling thread, in milliseconds.</summary>
    public static double ProcessorMsOfThisThread()
    {
        Read(Thread, out var ms);
        return ms;
    }

    private static unsafe long Read(int who, out double processorMs)
    {
        processorMs = 0;
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess) return 0;
        var usage = stackalloc long[Longs];
        if (GetResourceUsage(who, usage) != 0) return 0;
        processorMs = (usage[0] + usage[2]) * 1000.0 + (usage[1] + usage[3]) / 1000.0;
        return usage[InvoluntarySwitches];
    }

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static unsafe partial int GetResourceUsage(int who, long* usage);
}
