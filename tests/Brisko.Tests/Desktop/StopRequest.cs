using System.Runtime.InteropServices;

namespace Brisko.Tests.Desktop;

/// <summary>Asks a process to stop as the system does at shutdown (SIGTERM); gives kill's result, 0 when sent.</summary>
static class StopRequest
{
    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public static int Send(int pid) => kill(pid, SigTerm);
}
