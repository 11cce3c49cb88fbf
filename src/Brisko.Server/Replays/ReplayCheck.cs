using Brisko.Protocol;
using Brisko.Verifier;

namespace Brisko.Server;

/// <summary>What the service made of a post's recording.</summary>
/// <param name="Refusal">why the recording was refused (it does not replay, is too long or too large); null otherwise</param>
/// <param name="Verified">the replay reached the posted score and coins, for this player</param>
public sealed record ReplayVerdict(string? Refusal, bool Verified, RunRecording? Recording, byte[]? Bytes, VerifierAnswer? Answer)
{
    public static readonly ReplayVerdict None = new(null, false, null, null, null);
}

/// <summary>
/// Replays the recordings that score posts carry, in warm worker processes (the game's simulation runs there
/// headless, so the service itself never loads it), at most <see cref="ReplaySettings.Workers"/> at a time, each within
/// its processor and wall-clock budget. A score is verified only when its replay reaches the posted score and coins
/// and the recording is the posting player's own.
/// </summary>
public sealed class ReplayCheck(ReplaySettings settings) : IDisposable
{
    readonly VerifierPool workers = new(settings.Workers, settings.Limits, settings.IdleWorkerSeconds);

    public ReplaySettings Settings { get; } = settings;

    /// <summary>The largest form a post with a recording may be: the recording in base64 and the other fields.</summary>
    public static int MostFormBytes => RunRecordingFormat.MostBytes / 3 * 4 + 8192;

    /// <summary>
    /// Checks the recording sent in base64 (none: <see cref="ReplayVerdict.None"/>) against the claim of
    /// <paramref name="playerId"/>. Another day than <paramref name="day"/> (a daily race's) is refused too.
    /// </summary>
    public async Task<ReplayVerdict> CheckAsync(string? base64, string playerId, long score, long coins, string day = "",
        CancellationToken cancel = default)
    {
        if (string.IsNullOrEmpty(base64)) return ReplayVerdict.None;
        if (base64.Length > MostFormBytes) return Refused("Replay too large");
        var bytes = new byte[base64.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(base64, bytes, out int length)) return Refused("Bad replay: not base64");
        bytes = bytes[..length];
        RunRecording recording;
        try
        {
            recording = RunRecordingFormat.Read(bytes);
        }
        catch (RecordingRefusedException e)
        {
            return Refused("Bad replay: " + e.Message);
        }
        if (recording.Seconds > Settings.MostRunSeconds) return Refused("Replay too long");
        if (recording.DailyDay != day) return Refused(day.Length == 0 ? "Bad replay: a daily race run" : "Bad replay: another day's run");

        var answer = await workers.ReplayAsync(bytes, cancel);
        if (answer.Refused is { } why) return Refused("Replay refused: " + why);
        bool verified = answer.Reproduces && answer.Score == score && answer.Coins == coins && recording.Player == playerId;
        return new ReplayVerdict(null, verified, recording, bytes, answer);
    }

    static ReplayVerdict Refused(string why) => new(why, false, null, null, null);

    /// <summary>Stops the workers; the service does so when it stops.</summary>
    public void Dispose() => workers.Dispose();
}
