using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brisko.Verifier;

/// <summary>
/// The one line the verifier prints: either why the recording was refused, or what its replay came to, with the
/// processor time it took. The service reads it; a person can too.
/// </summary>
public sealed record VerifierAnswer
{
    /// <summary>Why the recording could not be replayed; null when it was.</summary>
    public string? Refused { get; init; }

    public long Score { get; init; }
    public int Coins { get; init; }
    public long Distance { get; init; }

    /// <summary>The replay's run ended exactly on the recording's last frame.</summary>
    public bool EndedOnLastFrame { get; init; }

    /// <summary>The replay reached the recording's claimed score and coins.</summary>
    public bool Reproduces { get; init; }

    public int Frames { get; init; }
    public double RunSeconds { get; init; }
    public string FinalState { get; init; } = "";
    public string DailyDay { get; init; } = "";
    public double CpuSeconds { get; init; }

    static readonly JsonSerializerOptions options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public string ToJson() => JsonSerializer.Serialize(this, options);

    public static VerifierAnswer? FromJson(string line) => JsonSerializer.Deserialize<VerifierAnswer>(line, options);
}
