using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Brisko.Rooms.Tests;

/// <summary>
/// A real Redis server for the tests that share rooms between service instances: the one CI starts (its address in
/// BRISKO_TEST_REDIS), or else one started here from redis-server on the PATH, on a free loopback port, keeping
/// nothing on disk. <see cref="WhyNot"/> says why there is none.
/// </summary>
public sealed class RedisServer : IDisposable
{
    public const string AddressVariable = "BRISKO_TEST_REDIS";

    readonly Process? process;

    public RedisServer()
    {
        if (Environment.GetEnvironmentVariable(AddressVariable) is { Length: > 0 } given)
        {
            Address = given;
            return;
        }
        int port = FreePort();
        try
        {
            var start = new ProcessStartInfo("redis-server")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
            };
            foreach (var arg in (string[])["--port", port.ToString(System.Globalization.CultureInfo.InvariantCulture),
                         "--bind", "127.0.0.1", "--save", "", "--appendonly", "no"])
                start.ArgumentList.Add(arg);
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            WhyNot = $"no Redis server: {AddressVariable} is not set and redis-server cannot be started ({e.Message})";
            return;
        }
        process!.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!RealTime.WaitUntil(() => Answers(port), 10))
        {
            WhyNot = "redis-server started but did not answer on its port";
            return;
        }
        Address = $"127.0.0.1:{port}";
    }

    /// <summary>HOST:PORT, or null when there is no server (see <see cref="WhyNot"/>).</summary>
    public string? Address { get; }

    public string WhyNot { get; } = "";

    static bool Answers(int port)
    {
        try
        {
            using var client = new TcpClient();
            client.Connect(IPAddress.Loopback, port);
            var stream = client.GetStream();
            stream.Write("PING\r\n"u8);
            var buffer = new byte[16];
            int read = stream.Read(buffer);
            return read > 0 && buffer[0] == (byte)'+';
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (process == null) return;
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
