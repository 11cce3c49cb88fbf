using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;

namespace Brisko.Verifier;

/// <summary>
/// One warm verifier process that replays recording after recording: each is written to its standard input with its
/// length, and its answer is the next line on its standard output. Its log (standard error) is drained as it comes,
/// keeping the last line for the message of a failed replay. A worker that fails, or is too slow, is killed and never
/// used again; one whose caller closes it sees its input end and exits.
/// </summary>
public sealed class VerifierWorker : IDisposable
{
    readonly Process process;
    readonly Stream input;
    readonly StreamReader output;
    readonly Task drain;
    volatile string lastLog = "no message";

    VerifierWorker(Process process)
    {
        this.process = process;
        input = process.StandardInput.BaseStream;
        output = process.StandardOutput;
        drain = DrainAsync(process.StandardError);
    }

    /// <summary>Replays done by this worker.</summary>
    public int Replays { get; private set; }

    /// <summary>False once a replay failed or took too long: the worker is finished with.</summary>
    public bool Usable { get; private set; } = true;

    /// <summary>When its last replay ended (or it started), for retiring idle workers.</summary>
    public long IdleSince { get; private set; } = Environment.TickCount64;

    public static VerifierWorker Start(ReplayLimits limits, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = VerifierProcess.StartInfo(limits, VerifierCommandLine.Serve, environment);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the verifier did not start");
        return new VerifierWorker(process);
    }

    /// <summary>
    /// Replays one recording. Past <see cref="ReplayLimits.WallSeconds"/> the worker is killed and the run counts as
    /// refused; a worker that dies or answers nothing is refused with its last log line.
    /// </summary>
    public async Task<VerifierAnswer> ReplayAsync(byte[] recording, ReplayLimits limits, CancellationToken cancel = default)
    {
        if (!Usable) throw new InvalidOperationException("the worker is finished with");
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(TimeSpan.FromSeconds(limits.WallSeconds));
        try
        {
            var length = new byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(length, recording.Length);
            await input.WriteAsync(length, deadline.Token);
            await input.WriteAsync(recording, deadline.Token);
            await input.FlushAsync(deadline.Token);
            string? line = await output.ReadLineAsync(deadline.Token);
            Replays++;
            IdleSince = Environment.TickCount64;
            if (string.IsNullOrWhiteSpace(line)) return Broken("the replay failed: " + lastLog);
            return VerifierAnswer.FromJson(line) ?? Broken("the replay gave no answer");
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return Broken($"the replay took longer than {limits.WallSeconds.ToString("F0", CultureInfo.InvariantCulture)} s");
        }
        catch (IOException)
        {
            // The process went away while it was given its recording.
            return Broken("the replay failed: " + lastLog);
        }
        catch
        {
            Kill();
            throw;
        }
    }

    VerifierAnswer Broken(string why)
    {
        Kill();
        return new VerifierAnswer { Refused = why };
    }

    void Kill()
    {
        Usable = false;
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It exited on its own meanwhile.
        }
    }

    async Task DrainAsync(StreamReader errors)
    {
        try
        {
            while (await errors.ReadLineAsync() is { } line)
                if (line.Trim().Length > 0) lastLog = line.Trim();
        }
        catch (IOException)
        {
        }
        catch (ObjectDisposedException)
        {
        }
    }

    /// <summary>Ends its input, so the worker stops after any replay it is on; one that does not stop soon is killed.</summary>
    public void Dispose()
    {
        try
        {
            input.Dispose();
            if (!process.WaitForExit(2000)) Kill();
        }
        catch (IOException)
        {
            Kill();
        }
        catch (InvalidOperationException)
        {
        }
        drain.Wait(TimeSpan.FromSeconds(1));
        process.Dispose();
    }
}
